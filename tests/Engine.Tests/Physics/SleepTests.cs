/*
 * Checks when bodies fall asleep and what wakes them, by stepping the world and reading IsAwake.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class SleepTests : PhysicsScene
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_resting_body_falls_asleep_unless_sleeping_is_off(bool sleepingAllowed, bool awakeAfter)
    {
        Ground();
        var box = BoxBody("box", new Vector2(0f, 0.5f), Vector2.One);
        box.SleepingAllowed = sleepingAllowed;
        Steps(1);
        Assert.True(box.IsAwake);

        // 100 steps are 2 s of lying still, enough for the box to fall asleep if it may.
        Steps(100);

        Assert.Equal(awakeAfter, box.IsAwake);
    }

    /// <summary>
    /// Each action disturbs the sleeping box in a different way: through forces, velocity, moves or
    /// its transform. All must have it awake after one step.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody2D>> Wakers => new()
    {
        { "wake up", body => body.WakeUp() },
        { "force", body => body.AddForce(new Vector2(0f, 50f)) },
        { "impulse", body => body.AddForce(new Vector2(0f, 5f), ForceMode2D.Impulse) },
        { "velocity", body => body.Velocity = new Vector2(1f, 0f) },
        { "move", body => body.MovePosition(new Vector2(0.5f, 0.5f)) },
        { "placed in the air", body => body.Position = new Vector2(0f, 3f) },
        { "turned", body => body.Rotation = 30f },
        { "its object moved", body => body.Transform.Position = new Vector3(0f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_body_put_to_sleep_stops_and_wakes_when_pushed_or_told(string _, Action<Rigidbody2D> wake)
    {
        Ground();
        var box = BoxBody("box", new Vector2(0f, 0.5f), Vector2.One);
        Steps(1);
        // The box gets a speed first, so the zero velocity checked below must come from Sleep and
        // not from a box that was already at rest.
        box.Velocity = new Vector2(3f, 0f);

        box.Sleep();
        Steps(5);
        Assert.False(box.IsAwake);
        Assert.Equal(Vector2.Zero, box.Velocity);

        wake(box);
        Steps(1);
        Assert.True(box.IsAwake);
    }

    /// <summary>
    /// A move leaves no velocity behind, so a sleep rule that looked at velocity alone would take
    /// the arm for resting. The loop lasts 2 s, as long as a resting box is given to fall asleep,
    /// and checks every step so that a failure names the first bad one.
    /// </summary>
    [Fact]
    public void A_body_moved_every_step_stays_awake_though_the_move_gives_its_velocity_back()
    {
        var arm = BoxBody("arm", new Vector2(0f, 2f), new Vector2(0.2f, 1f));
        // There is no ground here, so without gravity the arm stays in place and turning is its
        // only motion.
        arm.GravityScale = 0f;
        float angle = 0f;

        for (int i = 0; i < 100; i++)
        {
            angle += 0.5f; // 25 degrees a second, as a slow pose would turn a bone
            arm.MoveRotation(angle);
            Steps(1);
            Assert.True(arm.IsAwake, $"asleep after {i + 1} steps");
        }
    }
}
