/*
 * Checks the rules that keep colliders apart: ignored pairs, groups, the layer matrix and excluded
 * layers, and also the contact filter, which only selects among existing contacts. Most tests
 * build a box above a ground and judge by height after some steps: a box that may touch comes to
 * rest, one that may not falls through. Scene only places the two, and RestsOnGround is what
 * advances the world, so rules set between the two calls apply from the first step.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class FilterTests : PhysicsScene
{
    private const int GroundLayer = 8;
    private const int Parts = 9;
    private const int Bullet = 10;

    public FilterTests()
    {
        Layers.Define(GroundLayer, "Ground");
        Layers.Define(Parts, "CharacterParts");
        Layers.Define(Bullet, "Bullet");
    }

    /// <summary>A box on <paramref name="layer"/> dropped onto a ground box on the "Ground" layer; true when it comes to rest on it.</summary>
    private bool RestsOnGround(Rigidbody2D box)
    {
        // Each call moves the world on by 0.6 s, enough for a free fall of about 1.8 m. A box that
        // passes through goes from 0.6 to about -1.2, or from rest at 0.5 to about -1.3, while a
        // supported one stays near 0.5, so the sign of Y decides.
        Steps(30);
        return box.Position.Y > 0f;
    }

    private (Rigidbody2D Box, BoxCollider2D Ground) Scene(int boxLayer)
    {
        var ground = Ground();
        ground.GameObject.Layer = GroundLayer;
        var box = BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        box.GameObject.Layer = boxLayer;
        return (box, ground);
    }

    [Fact]
    public void An_ignored_pair_passes_through_and_can_collide_again()
    {
        var (box, ground) = Scene(Parts);
        Physics2D.IgnoreCollision(box.GetComponent<BoxCollider2D>()!, ground);
        // Asked with the arguments the other way round, since an ignored pair has no order.
        Assert.True(Physics2D.GetIgnoreCollision(ground, box.GetComponent<BoxCollider2D>()!));
        Assert.False(RestsOnGround(box));

        Physics2D.IgnoreCollision(box.GetComponent<BoxCollider2D>()!, ground, ignore: false);
        // The box is below the ground by now and falling at nearly 6 m/s, so both its place and
        // its speed must be reset before the second drop.
        box.Position = new Vector2(0f, 0.6f);
        box.Velocity = Vector2.Zero;
        Assert.True(RestsOnGround(box));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_either_collider_drops_its_ignored_pairs(bool destroyFirst)
    {
        var a = BoxBody("a", new Vector2(-3f, 1f), Vector2.One).GetComponent<BoxCollider2D>()!;
        var b = BoxBody("b", new Vector2(0f, 1f), Vector2.One).GetComponent<BoxCollider2D>()!;
        var c = BoxBody("c", new Vector2(3f, 1f), Vector2.One).GetComponent<BoxCollider2D>()!;
        Physics2D.IgnoreCollision(a, b);
        Physics2D.IgnoreCollision(b, c);
        Physics2D.IgnoreCollision(a, c);

        EngineObject.Destroy((destroyFirst ? a : b).GameObject);
        Steps(1);

        // Each collider is in two of the three pairs, so one pair must survive: b-c when a is
        // destroyed, a-c when b is. Between them the two runs remove a collider that was passed
        // first and one that was passed second.
        Assert.Equal(1, World.IgnoredPairCount);
        Assert.True(destroyFirst ? Physics2D.GetIgnoreCollision(b, c) : Physics2D.GetIgnoreCollision(a, c));
    }

    /// <summary>A 1 m box body in <paramref name="group"/>, made inactive and switched on only once it is in the group (as a character is built).</summary>
    private static BoxCollider2D GroupedBox(string name, Vector2 at, ColliderGroup? group)
    {
        var gameObject = new GameObject(name);
        gameObject.SetActive(false);
        gameObject.Transform.Position = new Vector3(at, 0f);
        gameObject.AddComponent<Rigidbody2D>();
        var box = gameObject.AddComponent<BoxCollider2D>();
        box.Group = group;
        gameObject.SetActive(true);
        return box;
    }

    /// <summary>Ground and two members of one group placed half inside each other, as a ragdoll's parts meet at their joints, after their first step.</summary>
    private (BoxCollider2D Lower, BoxCollider2D Upper) OverlappingMembers()
    {
        Ground();
        var group = new ColliderGroup();
        var lower = GroupedBox("lower", new Vector2(0f, 0.5f), group);
        var upper = GroupedBox("upper", new Vector2(0f, 1f), group);
        Steps(1);
        return (lower, upper);
    }

    [Fact]
    public void Members_of_a_group_pass_through_each_other_and_touch_everything_else()
    {
        var (lower, upper) = OverlappingMembers();
        var outsider = GroupedBox("outsider", new Vector2(0f, 2.5f), null);

        Assert.False(lower.HasContactWith(upper), "no contact is made between members, even overlapping at their first step");
        // Nobody ignored this pair by hand; sharing a group is enough for the query to report it.
        Assert.True(Physics2D.GetIgnoreCollision(upper, lower));
        Assert.False(Physics2D.GetIgnoreCollision(upper, outsider));
        Assert.Equal(1, World.ColliderGroupCount);

        // Both members sink to the ground and share the same place at 0.5, while the outsider,
        // touching them as usual, comes to rest on top at 1.5.
        Steps(60);
        Assert.InRange(lower.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(upper.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(outsider.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void Joining_a_group_parts_resting_colliders_and_leaving_it_makes_them_touch_again()
    {
        Ground();
        var lower = GroupedBox("lower", new Vector2(0f, 0.5f), null);
        var upper = GroupedBox("upper", new Vector2(0f, 1.5f), null);
        Steps(30);
        Assert.True(upper.IsTouching(lower));

        var group = new ColliderGroup();
        lower.Group = group;
        // Only now do the two share a group. They are already in contact, so that contact has to
        // end for the upper box to drop from 1.5 to 0.5.
        upper.Group = group;
        Steps(60);
        Assert.InRange(upper.Transform.Position.Y, 0.45f, 0.55f);

        upper.Group = null;
        // Both boxes are at 0.5 by now, so the upper one is lifted clear before they may touch
        // again; at 1.6 it starts 0.1 m above the lower one's top.
        upper.AttachedRigidbody!.Position = new Vector2(0f, 1.6f);
        Steps(30);
        Assert.True(upper.IsTouching(lower));
        Assert.InRange(upper.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void A_group_counts_while_a_member_is_in_the_world_and_keeps_them_apart_when_they_return()
    {
        var (lower, upper) = OverlappingMembers();

        // The members leave in two different ways, by an inactive object and by a disabled
        // collider. The group counts until the last one is out, and the count is right at once,
        // without a step.
        lower.GameObject.SetActive(false);
        Assert.Equal(1, World.ColliderGroupCount);
        upper.Enabled = false;
        Assert.Equal(0, World.ColliderGroupCount);

        lower.GameObject.SetActive(true);
        upper.Enabled = true;
        Steps(60);
        Assert.Equal(1, World.ColliderGroupCount);
        Assert.InRange(upper.Transform.Position.Y, 0.45f, 0.55f);
        Assert.False(lower.HasContactWith(upper));
    }

    [Fact]
    public void A_pair_ignored_while_resting_together_comes_apart()
    {
        var (box, ground) = Scene(Parts);
        Assert.True(RestsOnGround(box));
        Physics2D.IgnoreCollision(box.GetComponent<BoxCollider2D>()!, ground);
        // The box is already at rest, so the rule must end a running contact as well as prevent
        // new ones.
        Assert.False(RestsOnGround(box));
    }

    /// <summary>
    /// The third row turns off the Parts layer but drops a box on Bullet, which must still rest: an
    /// entry affects only its own pair of layers.
    /// </summary>
    public static TheoryData<int, int, bool> Matrix => new()
    {
        // box layer, layer whose contacts with "Ground" the matrix turns off (-1: none), the box rests on the ground
        { Parts, -1, true },
        { Parts, Parts, false },
        { Bullet, Parts, true },
    };

    [Theory]
    [MemberData(nameof(Matrix))]
    public void The_layer_matrix_decides_which_layers_touch(int boxLayer, int ignoredWithGround, bool rests)
    {
        if (ignoredWithGround >= 0) Physics2D.IgnoreLayerCollision(ignoredWithGround, GroundLayer);
        var (box, _) = Scene(boxLayer);
        Assert.Equal(rests, RestsOnGround(box));
        // With -1 there is no layer to ask about, so layer 0, which the test never turned off,
        // stands in and must read as not ignored.
        Assert.Equal(ignoredWithGround >= 0, Physics2D.GetIgnoreLayerCollision(GroundLayer, ignoredWithGround < 0 ? 0 : ignoredWithGround));
    }

    [Fact]
    public void Changing_a_layer_at_run_time_refilters_an_existing_contact()
    {
        // Set before the box has this layer, so that the later change of layer is the only thing
        // that can end the contact.
        Physics2D.IgnoreLayerCollision(Bullet, GroundLayer);
        var (box, ground) = Scene(Parts);
        var log = ground.GameObject.AddComponent<ContactLog>();
        Assert.True(RestsOnGround(box));
        Assert.Equal(1, log.Count("enter"));

        box.GameObject.Layer = Bullet;
        Steps(30);
        Assert.Equal(1, log.Count("exit"));
        Assert.True(box.Position.Y < -1f, "the box falls through once its layer ignores the ground");
    }

    [Fact]
    public void A_body_touches_only_what_the_contact_filter_admits()
    {
        var (box, _) = Scene(Parts);
        Assert.True(RestsOnGround(box));
        // The mask has one bit per layer, so layer 8 is 1 << 8 = 256. The same resting contact is
        // found with the ground's bit, missed with another layer's bit and found with a filter
        // that sets no mask.
        Assert.True(box.IsTouching(new ContactFilter2D(1 << GroundLayer)));
        Assert.False(box.IsTouching(new ContactFilter2D(1 << Bullet)));
        Assert.True(box.IsTouching(new ContactFilter2D()));
    }

    [Fact]
    public void Excluded_layers_of_one_collider_keep_it_off_those_layers()
    {
        var (box, _) = Scene(Parts);
        var collider = box.GetComponent<BoxCollider2D>()!;
        // Only the box's collider names the ground's layer; the ground excludes nothing, so one
        // side is enough.
        collider.ExcludeLayers = new LayerMask(1 << GroundLayer);
        Assert.False(RestsOnGround(box));
    }
}
