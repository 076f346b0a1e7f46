/*
 * Checks friction and bounciness by letting bodies move on the static ground and comparing where
 * they end up with hand-worked distances and heights.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class MaterialTests : PhysicsScene
{
    public static TheoryData<float, float, float> Slides => new()
    {
        // friction of box and ground, speed given (m/s), distance slid after 2 s (range low..high is checked)
        { 0f, 4f, 8f },
        { 0.4f, 4f, 2.04f }, // v^2 / (2 mu g) = 16 / 7.85
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Friction_slows_a_sliding_box(float friction, float speed, float expected)
    {
        var ground = Ground();
        ground.Friction = friction;
        var box = BoxBody("box", new Vector2(-5f, 0.5f), Vector2.One);
        box.GetComponent<BoxCollider2D>()!.Friction = friction;
        // The box settles first, so it rests on the ground before it gets its speed. With friction
        // 0.4 it stops after about 4 / 3.92 = 1.02 s, well inside the 100 steps (2 s).
        Steps(5);
        box.Velocity = new Vector2(speed, 0f);
        Steps(100);
        Assert.InRange(box.Position.X + 5f, expected * 0.9f, expected * 1.1f);
    }

    [Fact]
    public void A_bouncy_ball_comes_back_up_and_a_dull_one_does_not()
    {
        Ground();
        var bouncy = CircleBody("bouncy", new Vector2(-2f, 3f), 0.25f);
        bouncy.GetComponent<CircleCollider2D>()!.Bounciness = 1f;
        var dull = CircleBody("dull", new Vector2(2f, 3f), 0.25f);
        float highestAfterBounce = 0f;
        bool bounced = false;
        // Falling 2.75 m takes about 0.75 s, so 75 steps cover the fall and the climb back.
        // Heights count only after upward motion, or the start at y = 3 would pass as a bounce.
        for (int i = 0; i < 75; i++)
        {
            Steps(1);
            if (bouncy.Velocity.Y > 0f) bounced = true;
            if (bounced) highestAfterBounce = MathF.Max(highestAfterBounce, bouncy.Position.Y);
        }
        Assert.InRange(highestAfterBounce, 2.5f, 3.1f);
        Assert.InRange(dull.Position.Y, 0.2f, 0.3f);
    }
}
