using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class MirroredBodyTests : PhysicsScene
{
    [Fact]
    public void Mirroring_a_body_with_two_colliders_rebuilds_both_and_keeps_it_on_the_ground()
    {
        Ground();
        var body = Body("turning body", new Vector2(0f, 1f));
        body.Transform.LocalRotation = 90f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var foot = body.GameObject.AddComponent<CapsuleCollider2D>();
        foot.Size = new Vector2(1f, 0.8f);
        foot.Offset = new Vector2(-0.5f, 0.3f);
        body.GameObject.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Steps(20);

        body.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        Steps(20);

        Assert.True(foot.IsAttached);
        Assert.InRange(body.Position.Y, 0.95f, 1.05f);
        Assert.InRange(body.Position.X, -0.05f, 0.05f);
    }
}
