/*
 * Checks three scripts that steer a bone's angle: copyAnim turns it toward a twin, BoneScript
 * takes its target's world angle, and Balance aims at a resting angle that depends on the
 * character's facing. FreeBone supplies a body without gravity, so the script under test is what
 * turns it. Each test sets its angles, steps the host and compares the body's rotation, modulo 360
 * where whole turns do not matter.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Body;
using Sandbox.Character;

namespace Game.Tests.Ragdoll;

public sealed class PoseFollowingTests : BodyScene
{
    private static Rigidbody2D FreeBone(string name, float rotation)
    {
        var bone = new GameObject(name);
        bone.Transform.Rotation = rotation;
        var body = bone.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        bone.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.2f, 0.6f);
        bone.AddComponent<SpriteRenderer>();
        return body;
    }

    /// <summary>
    /// Force times 0.02 s acts as the share of the gap closed in one step, capped at all of it: 500
    /// gives 10, so the full 20 degrees are turned, while 25 gives 0.5, so 10 degrees.
    /// </summary>
    public static TheoryData<float, float, float, bool, float> Turns() => new()
    {
        // bone at, twin at, force (× 0.02 s), twin mirrored, turn expected
        { 350f, 10f, 500f, false, 20f },
        { 10f, 350f, 500f, false, -20f },
        { 350f, 10f, 25f, false, 10f },
        { 0f, 30f, 500f, true, -30f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_bone_turns_toward_its_twin_the_short_way(float boneAt, float twinAt, float force, bool mirrored, float expectedTurn)
    {
        var body = FreeBone("bone", boneAt);
        var twinRoot = new GameObject("twin root");
        // The mirroring sits on the twin's parent, so the twin's own local scale does not show it.
        if (mirrored) twinRoot.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var twin = new GameObject("twin");
        twin.Transform.SetParent(twinRoot.Transform, worldPositionStays: false);
        twin.Transform.LocalRotation = twinAt;
        var follower = body.GameObject.AddComponent<copyAnim>();
        follower.target = twin;
        follower.force = force;

        Host.Step();

        // Compared without wrapping: from 350 the bone goes on to 370, and from 10 down to -10,
        // which proves the short way was taken.
        Assert.Equal(boneAt + expectedTurn, body.Rotation, 1);
        Assert.Equal(mirrored, body.GetComponent<SpriteRenderer>()!.FlipX);
    }

    [Fact]
    public void A_bone_script_takes_its_targets_world_angle_outright_each_step_and_stops_with_the_target()
    {
        var body = FreeBone("bone", 0f);
        var targetRoot = new GameObject("target root");
        targetRoot.Transform.Rotation = 100f;
        var target = new GameObject("target");
        target.Transform.SetParent(targetRoot.Transform, worldPositionStays: false);
        // 100 from the root plus 70 gives 170 in the world; with the root at -40 it becomes 30.
        // The local angle stays 70 throughout.
        target.Transform.LocalRotation = 70f;
        body.GameObject.AddComponent<BoneScript>().targetBone = target;

        // 170 degrees away, reached in one step; a pose follower would still be turning.
        Host.Step();
        Assert.Equal(0f, MathF.IEEERemainder(body.Rotation - 170f, 360f), 1);

        targetRoot.Transform.Rotation = -40f;
        Host.Step();
        Assert.Equal(0f, MathF.IEEERemainder(body.Rotation - 30f, 360f), 1);

        EngineObject.Destroy(targetRoot);
        Host.Step(3);
        Assert.Equal(0f, MathF.IEEERemainder(body.Rotation - 30f, 360f), 1);
    }

    private sealed class Facing : Behaviour, ICharacterFacing
    {
        public float Flip { get; set; } = 1f;
    }

    /// <summary>
    /// The facing sits on "Main Body" and the part under "Rig", two branches of the same root, so
    /// the facing is not found on the part's own parents.
    /// </summary>
    private (GameObject Root, Facing Facing, Rigidbody2D Part) Character(string name, float restingAngle, float x)
    {
        var root = CharacterRoot(name);
        var main = new GameObject("Main Body");
        main.Transform.SetParent(root.Transform);
        var facing = main.AddComponent<Facing>();
        var rig = new GameObject("Rig");
        rig.Transform.SetParent(root.Transform);
        var part = FreeBone("Head", 0f);
        part.Transform.SetParent(rig.Transform);
        part.Transform.Position = new Vector3(x, 0f, 0f);
        part.GameObject.AddComponent<Balance>().restingAngle = restingAngle;
        return (root, facing, part);
    }

    /// <summary>
    /// Facing -1 turns the aim by half a turn: 30 - 180 = -150, and -30 + 180 = 150.
    /// </summary>
    public static TheoryData<float, float, float> Balancing() => new()
    {
        { 30f, 1f, 30f },
        { 30f, -1f, -150f },
        { -30f, 1f, -30f },
        { -30f, -1f, 150f },
    };

    [Theory]
    [MemberData(nameof(Balancing))]
    public void Balance_aims_by_the_facing_of_its_own_character(float restingAngle, float flip, float expected)
    {
        var (_, mine, part) = Character("Mine", restingAngle, 0f);
        // The second character faces the opposite way, so a Balance that read the wrong facing
        // would end up 180 degrees off.
        var (otherRoot, other, _) = Character("Other", restingAngle, 5f);
        mine.Flip = flip;
        other.Flip = -flip;
        // The physics turns a body at most a quarter turn per step: give it a few.
        Host.Step(5);

        Assert.Equal(0f, MathF.IEEERemainder(part.Rotation - expected, 360f), 1);

        // The character created last going away changes nothing for the others.
        EngineObject.Destroy(otherRoot);
        Host.Step(3);
        Assert.Equal(0f, MathF.IEEERemainder(part.Rotation - expected, 360f), 1);
    }
}
