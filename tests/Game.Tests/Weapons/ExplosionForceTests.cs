using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

public sealed class ExplosionForceTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly HeadlessHost host = new(frameDelta: Step);

    public ExplosionForceTests() => PhysicsWorld.AddTo(host.Runtime);

    public void Dispose() => host.Dispose();

    private sealed class Ragdoll : IExplodableRagdoll
    {
        public int Explosions;

        public void ExplodeRagdoll() => Explosions++;
    }

    public static TheoryData<float, ForceMode2D, float, int> Pushes => new()
    {
        // distance from the centre (m), mode, push expected (N or N s), ragdoll explosions
        { 2f, ForceMode2D.Force, 250f, 0 },
        { 1.25f, ForceMode2D.Force, 400f, 1 },
        { 0.5f, ForceMode2D.Force, 1000f, 1 },
        // nearer than a quarter unit the push is that of a quarter unit; tearing reads the true distance
        { 0.01f, ForceMode2D.Force, 2000f, 1 },
        { 10f, ForceMode2D.Impulse, 50f, 0 },
        { 0f, ForceMode2D.Force, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void The_push_falls_off_as_one_over_the_distance_and_tears_ragdolls_from_400(float distance, ForceMode2D mode, float expected, int explosions)
    {
        var part = new GameObject("part");
        part.Transform.Position = new Vector3(distance, 0f, 0f);
        var body = part.AddComponent<Rigidbody2D>();
        part.AddComponent<BoxCollider2D>();
        body.GravityScale = 0f;
        var ragdoll = new Ragdoll();
        host.Step();

        float applied = body.AddExplosionForce(500f, Vector2.Zero, ragdoll, mode);
        host.Step();

        Assert.Equal(expected, applied, 2);
        Assert.Equal(explosions, ragdoll.Explosions);
        // 1 kg: a force acts over one 0.02 s step, an impulse at once; the push points away from the centre.
        float speed = mode == ForceMode2D.Force ? expected * Step : expected;
        Assert.Equal(speed, body.Velocity.X, 2);
        Assert.Equal(new Vector2(distance, 0f), Rigidbody2DExt.tmpDistanceVector);
    }
}
