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
/// it, the body kept awake), so that the copy keeps standing as the characters do; otherwise the copy falls limp.
/// The library has no gravity scale of its own (our bodies with one ignore the world's gravity and
/// are pushed by their scaled weight each step), so the copy pushes the same bodies the same way,
/// and its hinges keep their motors (a limp joint's friction).
/// </summary>
internal sealed class RawCharacterWorld
{
    private readonly World world;
    private readonly List<(Body Body, float Angle)> held = new();
    private readonly List<(Body Body, float Scale)> scaledGravity = new();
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
        var scaled = new List<(Body, float)>();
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
            if (original.IgnoreGravity && original.Tag is Rigidbody2D { GravityScale: not 0f and not 1f } scaledBody) scaled.Add((body, scaledBody.GravityScale));
        }
        foreach (var original in source.JointList)
        {
            if (original is not RevoluteJoint hinge || !bodies.TryGetValue(hinge.BodyA, out var a) || !bodies.TryGetValue(hinge.BodyB, out var b)) continue;
            var joint = new RevoluteJoint(a, b, hinge.LocalAnchorA, hinge.LocalAnchorB)
            {
                ReferenceAngle = hinge.ReferenceAngle,
                LimitEnabled = hinge.LimitEnabled,
                CollideConnected = hinge.CollideConnected,
                MotorEnabled = hinge.MotorEnabled,
                MotorSpeed = hinge.MotorSpeed,
                MaxMotorTorque = hinge.MaxMotorTorque,
            };
            joint.SetLimits(hinge.LowerLimit, hinge.UpperLimit);
            copy.Add(joint);
        }
        var raw = new RawCharacterWorld(copy, new float[held.Count]);
        raw.held.AddRange(held);
        raw.scaledGravity.AddRange(scaled);
        return raw;
    }

    public int BodyCount => world.BodyList.Count;

    /// <summary>One step with the rotation moves around it; returns its milliseconds.</summary>
    public double Step(float deltaTime)
    {
        long start = Stopwatch.GetTimestamp();
        var gravity = world.Gravity;
        for (int i = 0; i < scaledGravity.Count; i++)
        {
            var (body, scale) = scaledGravity[i];
            if (body.Awake) body.ApplyForce(gravity * (scale * body.Mass));
        }
        for (int i = 0; i < held.Count; i++)
        {
            var (body, angle) = held[i];
            savedSpin[i] = body.AngularVelocity;
            body.AngularVelocity = (angle - body.Rotation) / deltaTime;
            // A rotation move keeps its body awake, as ours does: a held copy left to sleep would cost nothing.
            body.Awake = true;
        }
        world.Step(deltaTime);
        for (int i = 0; i < held.Count; i++) held[i].Body.AngularVelocity = savedSpin[i];
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
