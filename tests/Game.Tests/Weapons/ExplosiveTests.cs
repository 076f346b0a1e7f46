using Content.Setup;
using Engine;
using Engine.Physics;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>How explosives are set off, whom their blast reaches, and chains.</summary>
public sealed class ExplosiveTests : WeaponScene
{
    private static readonly LayerMask Reach = new((1 << Layers.Default) | (1 << GameLayers.Ground));

    private static Explosive2D Explosive(string name, Vector2 at, ExplosiveType type = ExplosiveType.LandMine, float gravity = 0f)
    {
        var body = FreeBox(name, at, new Vector2(0.5f, 0.5f), mass: 1f);
        body.GravityScale = gravity;
        var explosive = body.GameObject.AddComponent<Explosive2D>();
        explosive.explosiveType = type;
        explosive.explosionAffectLayers = Reach;
        explosive.groundLayerName = "Ground";
        return explosive;
    }

    [Fact]
    public void The_blast_pushes_by_one_over_the_distance_and_wheels_by_an_impulse()
    {
        var mine = Explosive("Mine", Vector2.Zero);
        var two = FreeBox("Crate", new Vector2(2f, 0f), new Vector2(0.2f, 0.2f));
        var one = FreeBox("Crate", new Vector2(0f, 1f), new Vector2(0.2f, 0.2f));
        var wheel = FreeBox("Front Wheel", new Vector2(-2f, 0f), new Vector2(0.2f, 0.2f), mass: 10f);
        Host.Step();

        mine.Explosion();
        Host.Step();

        // 500 / 2 = 250 N and 500 / 1 = 500 N for one 0.02 s step on 1 kg; the wheel takes 250 N s at once on 10 kg.
        Assert.Equal(5f, two.Velocity.X, 1);
        Assert.Equal(10f, one.Velocity.Y, 1);
        Assert.Equal(-25f, wheel.Velocity.X, 1);
        Assert.True(mine.IsDestroyed);
    }

    [Fact]
    public void A_chain_goes_off_a_quarter_second_per_link()
    {
        // 3 apart with a 5 radius: each blast reaches only its neighbours.
        var barrels = new[] { 0f, 3f, 6f }.Select(x => Explosive("Barrel", new Vector2(x, 0f), ExplosiveType.Barrel)).ToArray();
        var went = new[] { -1, -1, -1 };
        Host.Step();
        int start = Frame;
        barrels[0].MakeExplosion();
        for (int frame = 0; frame < 60; frame++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (went[i] < 0 && barrels[i].HasExploded) went[i] = Frame - start;
            }
            Host.Step();
        }

        // A quarter second is 12.5 frames of 0.02 s: the wait ends in the 13th frame after the blast.
        Assert.Equal(new[] { 0, 13, 26 }, went);
    }

    public static TheoryData<string, bool> BarrelStrikes => new()
    {
        // what falls on the barrel, whether the barrel goes off at once
        { "box", false },
        { "barrel", false },
        { "mine", true },
        { "grenade", true },
    };

    [Theory]
    [MemberData(nameof(BarrelStrikes))]
    public void A_barrel_is_set_off_by_touch_only_by_a_mine_grenade_or_rocket(string striker, bool explodes)
    {
        Ground();
        var barrel = Explosive("Barrel", new Vector2(0f, 0.25f), ExplosiveType.Barrel, gravity: 1f);
        barrel.isDelayed = true;
        var falling = new Vector2(0f, 2f);
        _ = striker switch
        {
            "box" => (Component)FreeBox("Box", falling, new Vector2(0.5f, 0.5f)),
            "barrel" => Explosive("Other barrel", falling, ExplosiveType.Barrel),
            "mine" => Explosive("Mine", falling),
            _ => Explosive("Grenade", falling, ExplosiveType.Grenade),
        };
        var body = EngineObject.FindAllOfType<Rigidbody2D>().Single(b => b.Transform.Position.Y > 1f);
        body.GravityScale = 1f;
        body.Velocity = new Vector2(0f, -8f);
        Host.StepSeconds(0.3f);

        Assert.Equal(explodes, barrel.HasExploded);
    }

    [Fact]
    public void Ground_contacts_never_set_an_explosive_off()
    {
        Ground();
        var mine = Explosive("Mine", new Vector2(0f, 1f), gravity: 1f);
        mine.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0f, -10f);
        Host.StepSeconds(1f);

        Assert.False(mine.HasExploded);
        Assert.NotNull(Physics2D.OverlapCircle(mine.Transform.Position.ToVector2(), 0.3f, LayerMask.GetMask("Ground")));
    }

    [Fact]
    public void An_explosive_reached_through_two_of_its_colliders_explodes_once()
    {
        // The barrel has two colliders on its own object: the blast pushes and messages it twice.
        var first = Explosive("First", Vector2.Zero);
        var second = Explosive("Second", new Vector2(3f, 0f), ExplosiveType.Barrel);
        second.GameObject.AddComponent<CircleCollider2D>().Radius = 0.2f;
        // Beyond the first blast's radius, within the second's: it counts the second barrel's blasts.
        var probe = FreeBox("Probe", new Vector2(7f, 0f), new Vector2(0.2f, 0.2f)).GameObject.AddComponent<BlastProbe>();
        Host.Step();

        first.Explosion();
        Host.StepSeconds(0.6f);

        Assert.True(second.HasExploded);
        Assert.Equal(1, probe.Messages);
    }
}
