using System.Diagnostics;
using System.Reflection;
using Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Bench;

/// <summary>
/// The bodies, shapes and hinges of a running game world rebuilt straight in the physics library,
/// with nothing of ours around them: the reference a game frame is compared with. Each character's
/// parts share a negative collision group (they never collide, as in the game). When asked, every
/// dynamic bone that may turn is held at the angle it had when copied by the same kind of rotation
/// move the pose followers make (the velocity that reaches the angle in one step, given back after
/// it), so that the copy keeps standing as the characters do; otherwise the copy falls limp.
/// </summary>
internal sealed class RawCharacterWorld
{
    private readonly World world;
    private readonly List<(Body Body, float Angle)> held = new();
    private readonly float[] savedSpin;

    private RawCharacterWorld(World world, float[] savedSpin)
    {
        this.world = world;
        this.savedSpin = savedSpin;
    }

    /// <summary>Copies every body and revolute joint of <paramref name="physics"/>; <paramref name="groupOf"/> names each body's character (0 for none).</summary>
    public static RawCharacterWorld CopyOf(PhysicsWorld physics, Func<Body, int> groupOf, bool holdPose)
    {
        var source = (World)typeof(PhysicsWorld).GetProperty("Aether", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(physics)!;
        var copy = new World(source.Gravity);
        var bodies = new Dictionary<Body, Body>();
        var held = new List<(Body, float)>();
        foreach (var original in source.BodyList)
        {
            if (!original.Enabled) continue;
            var body = copy.CreateBody(original.Position, original.Rotation, original.BodyType);
            foreach (var fixture in original.FixtureList)
            {
                var clone = body.CreateFixture(fixture.Shape.Clone());
                clone.Friction = fixture.Friction;
                clone.Restitution = fixture.Restitution;
                clone.IsSensor = fixture.IsSensor;
                clone.CollisionGroup = (short)-groupOf(original);
            }
            body.FixedRotation = original.FixedRotation;
            if (original.BodyType == BodyType.Dynamic)
            {
                body.Mass = original.Mass;
                body.Inertia = original.Inertia;
                body.LocalCenter = original.LocalCenter;
            }
            body.LinearDamping = original.LinearDamping;
            body.AngularDamping = original.AngularDamping;
            body.IgnoreGravity = original.IgnoreGravity;
            body.LinearVelocity = original.LinearVelocity;
            body.AngularVelocity = original.AngularVelocity;
            body.Awake = original.Awake;
            bodies[original] = body;
            if (holdPose && original.BodyType == BodyType.Dynamic && !original.FixedRotation) held.Add((body, original.Rotation));
        }
        foreach (var original in source.JointList)
        {
            if (original is not RevoluteJoint hinge || !bodies.TryGetValue(hinge.BodyA, out var a) || !bodies.TryGetValue(hinge.BodyB, out var b)) continue;
            var joint = new RevoluteJoint(a, b, hinge.LocalAnchorA, hinge.LocalAnchorB)
            {
                ReferenceAngle = hinge.ReferenceAngle,
                LimitEnabled = hinge.LimitEnabled,
                CollideConnected = hinge.CollideConnected,
            };
            joint.SetLimits(hinge.LowerLimit, hinge.UpperLimit);
            copy.Add(joint);
        }
        var raw = new RawCharacterWorld(copy, new float[held.Count]);
        raw.held.AddRange(held);
        return raw;
    }

    public int BodyCount => world.BodyList.Count;

    /// <summary>One step with the rotation moves around it; returns its milliseconds.</summary>
    public double Step(float deltaTime)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < held.Count; i++)
        {
            var (body, angle) = held[i];
            savedSpin[i] = body.AngularVelocity;
            body.AngularVelocity = (angle - body.Rotation) / deltaTime;
        }
        world.Step(deltaTime);
        for (int i = 0; i < held.Count; i++) held[i].Body.AngularVelocity = savedSpin[i];
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
