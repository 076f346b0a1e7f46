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

        Steps(100);

        Assert.Equal(awakeAfter, box.IsAwake);
    }

    public static TheoryData<string, Action<Rigidbody2D>> Wakers => new()
    {
        { "wake up", body => body.WakeUp() },
        { "force", body => body.AddForce(new Vector2(0f, 50f)) },
        { "impulse", body => body.AddForce(new Vector2(0f, 5f), ForceMode2D.Impulse) },
        { "velocity", body => body.Velocity = new Vector2(1f, 0f) },
        { "move", body => body.MovePosition(new Vector2(0.5f, 0.5f)) },
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void A_body_put_to_sleep_stops_and_wakes_when_pushed_or_told(string _, Action<Rigidbody2D> wake)
    {
        Ground();
        var box = BoxBody("box", new Vector2(0f, 0.5f), Vector2.One);
        Steps(1);
        box.Velocity = new Vector2(3f, 0f);

        box.Sleep();
        Steps(5);
        Assert.False(box.IsAwake);
        Assert.Equal(Vector2.Zero, box.Velocity);

        wake(box);
        Steps(1);
        Assert.True(box.IsAwake);
    }
}
