using Engine;
using Engine.Physics;

namespace Game.Tests.Sandbox;

/// <summary>Whatever is flung in the developer sandbox stays in the map, where the camera can still reach it.</summary>
public sealed class DevSandboxBoundsTests : DevSandboxMap
{
    [Theory]
    [InlineData(80f, 60f, 60f)]
    [InlineData(-50f, -60f, 60f)]
    [InlineData(15f, 0f, 99f)]
    [InlineData(60f, 99f, 20f)]
    public void A_flung_body_comes_down_inside_the_map(float x, float speedX, float speedY)
    {
        var crate = new GameObject("Flung");
        crate.Transform.Position = new Vector3(x, 2f, 0f);
        var body = crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        body.Velocity = new Vector2(speedX, speedY);

        Host.StepSeconds(12f);

        Assert.InRange(body.Position.X, -64f, 94f);
        Assert.InRange(body.Position.Y, -0.5f, 40f);
    }
}
