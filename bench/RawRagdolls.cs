/*
 * Supplies the reference side of the comparison in PhysicsBenchmark, with no engine objects or
 * frame loop around the solver. The constructor fills one World with a static ground and a rig per
 * index, reading the same RagdollLayout table as OurRagdolls so that both sides simulate matching
 * scenes. Step advances that World directly, and Dispose empties it.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Bench;

/// <summary>The same ragdoll scene built straight in the physics library: same bodies, shapes, masses, damping and joints.</summary>
internal sealed class RawRagdolls : IRagdollScene
{
    private readonly World world = new(new AVector2(0f, -9.81f));

    public RawRagdolls(int rigs)
    {
        var ground = world.CreateBody(new AVector2(RagdollLayout.GroundWidth(rigs) * 0.5f - 5f, -RagdollLayout.GroundThickness * 0.5f), 0f, BodyType.Static);
        ground.CreateRectangle(RagdollLayout.GroundWidth(rigs), RagdollLayout.GroundThickness, 1f, AVector2.Zero).Friction = 0.4f;
        // Fixtures sharing a negative group never collide, so each rig needs its own number: rig 0
        // gets -1, rig 1 gets -2. Zero would mean no group.
        for (int r = 0; r < rigs; r++) BuildRig(world, RagdollLayout.RigX(r), (short)-(r + 1));
    }

    public void Step() => world.Step(0.02f);

    public void Dispose() => world.Clear();

    private static void BuildRig(World world, float x, short group)
    {
        var bodies = new Body[RagdollLayout.Bones.Length];
        for (int i = 0; i < bodies.Length; i++)
        {
            var bone = RagdollLayout.Bones[i];
            var body = world.CreateBody(new AVector2(x + bone.Centre.X, bone.Centre.Y), 0f, BodyType.Dynamic);
            body.AngularDamping = 0.05f;
            float radius = bone.Size.X * 0.5f;
            // A capsule is a rectangle with a circle at each end: the pelvis, 0.30 by 0.40, gets
            // radius 0.15, a straight part of 0.10 and circles at +0.05 and -0.05.
            float straight = bone.Size.Y - bone.Size.X;
            body.CreateRectangle(bone.Size.X, straight, 1f, AVector2.Zero);
            body.CreateCircle(radius, 1f, new AVector2(0f, straight * 0.5f));
            body.CreateCircle(radius, 1f, new AVector2(0f, -straight * 0.5f));
            foreach (var fixture in body.FixtureList)
            {
                fixture.CollisionGroup = group; // a rig's parts never collide
                fixture.Friction = 0.4f; // our colliders' default
            }
            // Inertia grows in proportion to mass, so dividing by the mass the shapes gave
            // rescales it to a body of mass 1.
            float shapeMass = body.Mass;
            float inertia = body.Inertia;
            body.Mass = 1f;
            body.Inertia = inertia / shapeMass;
            bodies[i] = body;
            if (bone.Parent < 0) continue;
            var hinge = new AVector2(x + bone.Hinge.X, bone.Hinge.Y);
            // Both anchors are the same world point, which the final true declares.
            var joint = new RevoluteJoint(body, bodies[bone.Parent], hinge, hinge, true) { LimitEnabled = true };
            joint.SetLimits(bone.Lower * MathF.PI / 180f, bone.Upper * MathF.PI / 180f);
            world.Add(joint);
        }
    }
}
