/*
 * Tests how one body part turns bullets, collisions and joint breaks into damage, blood and death
 * for its whole character. The constructor builds a root with an arm and a hand below it and steps
 * once, so each test starts with a living character of 100 hit points. Bullets arrive through
 * BulletData.SendTo, while collisions are fed straight to TakeImpact with made-up contacts, so no
 * real crash has to be simulated. Results are read from the character's state, the bone hierarchy
 * and the blood markers left in the scene.
 */
using Engine;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Game.Tests.Body;

public sealed class CharacterPartTests : BodyScene
{
    private readonly GameObject root;
    private readonly CharacterBehaviour character;
    private readonly CharacterPart arm;
    private readonly CharacterPart hand;

    public CharacterPartTests()
    {
        root = CharacterRoot();
        character = root.GetComponent<CharacterBehaviour>()!;
        // The arm must exist before the hand, whose hinge connects to the arm's body. The root has
        // no body, so the arm itself is hinged to the world. The hand sits 0.6 lower, at the end
        // of the arm's capsule.
        arm = Bone("Arm", root.Transform, new Vector2(0f, 3f));
        hand = Bone("Hand", arm.Transform, new Vector2(0f, 2.4f));
        Host.Step();
    }

    private static ContactPoint2D Contact(float x, float y, Vector2 normal, float normalImpulse, float tangentImpulse = 0f) =>
        new(new Vector2(x, y), normal, normalImpulse, tangentImpulse);

    private static GameObject Other(string tag = GameObject.Untagged, int layer = 0) => new("other") { Tag = tag, Layer = layer };

    /// <summary>
    /// The host isn't stepped between hits, so damage, status and blood must all be applied within
    /// SendTo. The hits land at heights -1, 0, 1 and 2, and death comes when the points reach
    /// exactly 0.
    /// </summary>
    [Fact]
    public void Four_hits_of_25_take_100_hit_points_down_to_death_and_each_bleeds_where_it_landed()
    {
        var weapon = new WeaponData { bulletDamage = 25 };
        var hp = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            var bullet = new BulletData { weaponData = weapon, hit = new RaycastHit2D(arm.partCol, new Vector2(3.5f, -1f + i), Vector2.UnitY, 1f, 0.1f) };
            bullet.SendTo(arm.GameObject);
            hp.Add(character.currentHP);
            Assert.Equal(i < 3 ? CharacterStatus.Alive : CharacterStatus.Dead, character.Status);
        }

        Assert.Equal(new[] { 75, 50, 25, 0 }, hp);
        var marks = Marks("hit");
        Assert.Equal(4, marks.Count);
        Assert.Equal(new Vector3(3.5f, -1f, 0f), marks[0].Transform.Position);
        // Hit blood stays in the world where the bullet landed; it neither hangs on the arm nor
        // turns with the hit normal.
        Assert.All(marks, m => Assert.Null(m.Transform.Parent));
        Assert.All(marks, m => Assert.Equal(0f, m.Transform.Rotation));
    }

    /// <summary>
    /// 100 - 10 - 30 = 60. A bullet that copied its damage when it was created would leave 80.
    /// </summary>
    [Fact]
    public void Damage_is_read_from_the_shared_tuning_when_the_hit_lands()
    {
        var weapon = new WeaponData { bulletDamage = 10 };
        var first = new BulletData { weaponData = weapon };
        var second = new BulletData { weaponData = weapon };
        first.SendTo(arm.GameObject);
        weapon.bulletDamage = 30;
        second.SendTo(arm.GameObject);

        Assert.Equal(60, character.currentHP);
    }

    [Fact]
    public void A_hit_on_an_object_without_a_receiver_does_nothing()
    {
        var prop = new GameObject("crate");
        new BulletData { weaponData = new WeaponData { bulletDamage = 50 } }.SendTo(prop);
        Host.Step();

        Assert.Equal(100, character.currentHP);
        Assert.Empty(Marks("hit"));
    }

    /// <summary>
    /// The first two cases reach the part as bullet hits, the last two as collisions.
    /// </summary>
    public enum BadInput { HitWithoutPayload, HitWithoutTuning, ImpactWithoutObject, ImpactWithoutContacts }

    [Theory]
    [InlineData(BadInput.HitWithoutPayload)]
    [InlineData(BadInput.HitWithoutTuning)]
    [InlineData(BadInput.ImpactWithoutObject)]
    [InlineData(BadInput.ImpactWithoutContacts)]
    public void Bad_input_to_a_part_is_logged_and_ignored(BadInput input)
    {
        switch (input)
        {
            case BadInput.HitWithoutPayload: arm.GameObject.SendMessage(BulletData.HitMessage, null); break;
            case BadInput.HitWithoutTuning: new BulletData { weaponData = null! }.SendTo(arm.GameObject); break;
            // An impulse of 30 would kill and tear off the part if it came from a vehicle, so an
            // unharmed character shows that the call was dropped.
            case BadInput.ImpactWithoutObject: arm.TakeImpact(null, new[] { Contact(0f, 0f, Vector2.UnitY, 30f) }); break;
            case BadInput.ImpactWithoutContacts: arm.TakeImpact(Other(CharacterPart.VehicleTag), null); break;
        }
        Host.Step();

        Assert.Equal(100, character.currentHP);
        Assert.Equal(CharacterStatus.Alive, character.Status);
        Assert.Contains(Host.LogLines.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.PlainMessage.Contains("ignored", StringComparison.Ordinal));
        // The bad input must be caught by a check; an exception that the engine caught and logged
        // would also leave the character unharmed.
        Assert.DoesNotContain(Host.LogLines.Entries, e => e.Exception is not null);
    }

    /// <summary>
    /// The rows sit on and around the limits of 10 and 20, both inclusive. Two contacts of 7.5 kill
    /// only because they are added up, and the tangent row has no normal impulse, so sideways force
    /// must count as well. A normal pointing down gives the same strength as one pointing up.
    /// </summary>
    public static TheoryData<string, ContactPoint2D[], bool, bool> VehicleImpacts() => new()
    {
        { "9.9 along the normal", new[] { Contact(0, 2, Vector2.UnitY, 9.9f) }, false, false },
        { "exactly 10", new[] { Contact(0, 2, Vector2.UnitY, 10f) }, true, false },
        { "15 over two points", new[] { Contact(0, 2, Vector2.UnitY, 7.5f), Contact(0.1f, 2, Vector2.UnitY, 7.5f) }, true, false },
        { "tangent impulse 10 on a side normal", new[] { Contact(0, 2, Vector2.UnitX, 0f, 10f) }, true, false },
        { "exactly 20", new[] { Contact(0, 2, -Vector2.UnitY, 20f) }, true, true },
        { "25 at an angle", new[] { Contact(0, 2, Vector2.Normalize(new Vector2(3, 4)), 25f) }, true, true },
    };

    [Theory]
    [MemberData(nameof(VehicleImpacts))]
    public void A_vehicle_kills_from_a_total_impulse_of_10_and_tears_the_part_off_from_20(string _, ContactPoint2D[] contacts, bool dies, bool tornOff)
    {
        hand.TakeImpact(Other(CharacterPart.VehicleTag), contacts);

        Assert.Equal(dies ? CharacterStatus.Dead : CharacterStatus.Alive, character.Status);
        Assert.Equal(tornOff, hand.Transform.Parent is null);
        // A stream appears only when the part comes off; an impact from 10 to just under 20 kills
        // without one.
        Assert.Equal(tornOff ? 1 : 0, Marks("stream").Count);
    }

    [Fact]
    public void Traps_and_bullets_bleed_at_every_contact_and_twice_at_the_first()
    {
        Layers.Define(9, CharacterPart.BulletLayer);
        var three = new[] { Contact(1, 1, Vector2.UnitY, 1f), Contact(2, 1, Vector2.UnitY, 1f), Contact(3, 1, Vector2.UnitY, 1f) };

        arm.TakeImpact(Other(CharacterPart.TrapTag), three);
        // Three contacts leave four marks: one at each contact and a second at x = 1, the first of
        // them.
        Assert.Equal(new[] { 1f, 1f, 2f, 3f }, Marks("hit").Select(m => m.Transform.Position.X).Order());

        // The bullet is recognised by its layer, as its tag is the untagged default. One contact
        // bleeds twice, which brings the total from 4 to 6; the empty trap contact and the plain
        // object add nothing.
        arm.TakeImpact(Other(layer: 9), three[..1]);
        arm.TakeImpact(Other(CharacterPart.TrapTag), Array.Empty<ContactPoint2D>());
        arm.TakeImpact(Other("Untagged"), three);
        Assert.Equal(6, Marks("hit").Count);
        Assert.Equal(CharacterStatus.Alive, character.Status);
    }

    [Fact]
    public void A_joint_broken_by_the_physics_and_a_forced_break_both_leave_the_part_loose_and_the_character_dead()
    {
        // So low a limit gives way under the bone's own load within two steps, which takes the
        // path of a physics break instead of a direct call.
        hand.partJoint!.BreakForce = 0.01f;
        Host.Step(2);

        Assert.Null(hand.Transform.Parent);
        Assert.False(hand.copyScript!.Enabled);
        Assert.Equal(CharacterStatus.Dead, character.Status);
        Assert.Single(Marks("stream"));
        Assert.Same(hand.bleedPoints[0].Transform, Marks("stream")[0].Transform.Parent);

        int deaths = 0;
        // Subscribed after the status has already become Dead, and still called once: the event
        // comes later than the status change. The second break, on the arm, must not raise it
        // again.
        character.OnCharacterDeath += () => deaths++;
        arm.ForceBreakJoint();
        Assert.Null(arm.Transform.Parent);
        // A forced break switches the joint off but keeps the component, and also stops the pose
        // follower so that it no longer drives the loose part.
        Assert.False(arm.partJoint!.Enabled);
        Assert.False(arm.copyScript!.Enabled);
        Assert.Equal(2, Marks("stream").Count);
        Host.StepSeconds(6f);
        Assert.Equal(1, deaths);
    }

    /// <summary>
    /// Only the broken part leaves its parent. The hand stays below the arm, so a torn limb falls
    /// as one piece.
    /// </summary>
    [Fact]
    public void A_forced_break_keeps_the_child_bones_on_the_loose_part()
    {
        arm.ForceBreakJoint();

        Assert.Null(arm.Transform.Parent);
        Assert.Same(arm.Transform, hand.Transform.Parent);
    }

    [Fact]
    public void Resetting_the_joints_puts_the_bone_back_at_its_creation_pose()
    {
        // Moves and turns the bone without stepping, so only the reset can bring it back. The
        // expected height is 2.4 - 3 = -0.6, relative to the arm.
        hand.Transform.LocalPosition += new Vector3(0.3f, 0.2f, 0f);
        hand.Transform.LocalRotation = 70f;

        hand.UpdateJointsNew();

        // Built 0.6 below the arm, unturned.
        Assert.Equal(-0.6f, hand.Transform.LocalPosition.Y, 4);
        Assert.Equal(0f, hand.Transform.LocalPosition.X, 4);
        Assert.Equal(0f, hand.Transform.LocalRotation);
    }
}
