/*
 * Supplies the engine side of the comparison that PhysicsBenchmark times. The constructor adds the
 * physics system to a headless host, lays the ground and instantiates one template per rig, with
 * BuildRig turning the RagdollLayout table into bones, hinges and ignored pairs. Step then
 * advances the host by one frame, so the measured time includes the frame loop around the solver.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Bench;

/// <summary>The ragdoll scene built from our components and stepped through the engine's frame loop, one physics step a frame.</summary>
internal sealed class OurRagdolls : IRagdollScene
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);

    public OurRagdolls(int rigs)
    {
        PhysicsWorld.AddTo(host.Runtime);

        var ground = new GameObject("ground");
        // The ground's top lies at y = 0 and its left edge 5 m before the first rig: 10 rigs give
        // a width of 35, a centre at 12.5 and a span from -5 to 30.
        ground.Transform.Position = new Vector3(RagdollLayout.GroundWidth(rigs) * 0.5f - 5f, -RagdollLayout.GroundThickness * 0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(RagdollLayout.GroundWidth(rigs), RagdollLayout.GroundThickness);

        // Characters come from a template, as the game spawns them: the objects are built first, the bodies made on placement.
        var character = new Template("character", () => BuildRig(0f));
        for (int r = 0; r < rigs; r++) EngineObject.Instantiate(character, new Vector3(RagdollLayout.RigX(r), 0f, 0f));
    }

    public void Step() => host.Step();

    public void Dispose() => host.Dispose();

    private static GameObject BuildRig(float x)
    {
        var root = new GameObject("character");
        root.Transform.Position = new Vector3(x, 0f, 0f);
        var bones = new Rigidbody2D[RagdollLayout.Bones.Length];
        var colliders = new List<Collider2D>();
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = RagdollLayout.Bones[i];
            var gameObject = new GameObject(bone.Name);
            // The table must list a parent before its children, since its body is looked up here.
            gameObject.Transform.SetParent(bone.Parent < 0 ? root.Transform : bones[bone.Parent].Transform, worldPositionStays: false);
            gameObject.Transform.Position = new Vector3(x + bone.Centre.X, bone.Centre.Y, 0f);
            var body = gameObject.AddComponent<Rigidbody2D>();
            var capsule = gameObject.AddComponent<CapsuleCollider2D>();
            capsule.Size = bone.Size;
            colliders.Add(capsule);
            bones[i] = body;
            if (bone.Parent < 0) continue;
            var hinge = gameObject.AddComponent<HingeJoint2D>();
            // Hinge points are given in rig space but anchors in the bone's own: the torso's hinge
            // at 1.20 under a centre at 1.45 becomes -0.25. The bone must already be in position.
            var local = gameObject.Transform.InverseTransformPoint(new Vector3(x + bone.Hinge.X, bone.Hinge.Y, 0f));
            hinge.Anchor = new Vector2(local.X, local.Y);
            hinge.ConnectedBody = bones[bone.Parent];
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(bone.Lower, bone.Upper);
        }
        // No part of a character collides with another part of it.
        for (int a = 0; a < colliders.Count; a++)
        {
            // Starting at a + 1 visits each pair once, 55 for eleven bones.
            for (int b = a + 1; b < colliders.Count; b++) Physics2D.IgnoreCollision(colliders[a], colliders[b]);
        }
        return root;
    }
}
