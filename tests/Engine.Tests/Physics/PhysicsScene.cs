using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless world with physics, stepping one 0.02 s physics step per frame, and small builders for bodies.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected const float Step = 0.02f;

    protected PhysicsScene()
    {
        Host = new HeadlessHost(frameDelta: Step);
        World = PhysicsWorld.AddTo(Host.Runtime);
    }

    protected HeadlessHost Host { get; }

    protected PhysicsWorld World { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>Runs <paramref name="steps"/> frames of one physics step each.</summary>
    protected void Steps(int steps = 1) => Host.Step(steps);

    /// <summary>A static box collider with no body, 20 m wide, its top at y = 0.</summary>
    protected BoxCollider2D Ground(string name = "ground")
    {
        var ground = new GameObject(name);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20f, 1f);
        return box;
    }

    protected static Rigidbody2D Body(string name, Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic, Transform? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent is not null) gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.Transform.Position = new Vector3(at, 0f);
        var body = gameObject.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    protected static Rigidbody2D BoxBody(string name, Vector2 at, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = Body(name, at, type);
        body.GameObject.AddComponent<BoxCollider2D>().Size = size;
        return body;
    }

    protected static Rigidbody2D CircleBody(string name, Vector2 at, float radius, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = Body(name, at, type);
        body.GameObject.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    protected static Vector2 Flat(Vector3 value) => new(value.X, value.Y);
}
