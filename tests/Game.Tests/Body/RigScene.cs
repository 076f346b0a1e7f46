using Content.Characters.Rig;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Tests.Body;

/// <summary>
/// A headless world with flat ground and the real human rig hanging from a plain main body (a
/// dynamic body turned so its x axis points up, rotation frozen, a capsule down to the soles), the
/// way the full character template carries it.
/// </summary>
public abstract class RigScene : IDisposable
{
    protected const float Step = 0.02f;

    protected RigScene()
    {
        Host = new HeadlessHost(frameDelta: Step);
        World = PhysicsWorld.AddTo(Host.Runtime);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 1f);
    }

    protected HeadlessHost Host { get; }

    protected PhysicsWorld World { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Instantiates a character standing with its soles on the ground at x.</summary>
    protected (GameObject Root, Rigidbody2D Main, HumanRigParts Rig) SpawnCharacter(float x = 0f)
    {
        HumanRigParts? parts = null;
        Rigidbody2D? main = null;
        var template = new Template("Human", () =>
        {
            var root = new GameObject("Human");
            var mainObject = new GameObject("Main Body");
            mainObject.Transform.SetParent(root.Transform, worldPositionStays: false);
            mainObject.Transform.LocalPosition = new Vector3(0f, HumanRig.WaistHeight, 0f);
            mainObject.Transform.LocalRotation = 90f;
            main = mainObject.AddComponent<Rigidbody2D>();
            main.Constraints = RigidbodyConstraints2D.FreezeRotation;
            var capsule = mainObject.AddComponent<CapsuleCollider2D>();
            capsule.Direction = CapsuleDirection2D.Horizontal;
            capsule.Size = new Vector2(1f, 0.6f);
            capsule.Offset = new Vector2(-(HumanRig.WaistHeight - 0.5f), 0f);
            parts = HumanRig.Build(root, main);
            return root;
        });
        var character = template.Instantiate(new Vector3(x, 0f, 0f), 0f);
        return (character, main!, parts!);
    }
}
