/*
 * Checks streams whose values are delivered while the host steps frames, timed by game time unless
 * real time is asked for. Subscribers append to the shared list, often with the time or frame
 * number, so one comparison covers which values came, when and in what order. Nothing is delivered
 * without a step, even when another thread scheduled the work.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Engine.Hosting;
using Engine.Reactive;

namespace Engine.Tests.Reactive;

public sealed class FrameStreamTests : IDisposable
{
    // Frames of a tenth of a second keep the expected times round.
    private readonly HeadlessHost host = new(frameDelta: 0.1f);
    private readonly List<string> heard = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One decimal hides the rounding error that adds up over the frames, so the fifth step reads
    /// 0.5.
    /// </summary>
    private static string Now => Time.TimeSinceStart.ToString("0.0");

    [Fact]
    public void A_timer_fires_once_after_its_game_time_delay_and_stands_still_at_time_scale_zero()
    {
        using var timer = FrameStreams.Timer(0.5f).Subscribe(v => heard.Add($"{v} at {Now}"), () => heard.Add("done"));
        host.Step(2);
        Time.TimeScale = 0f;
        // Only 0.2 of the 0.5 seconds has passed. These twenty frames would be two seconds of real
        // time, so a timer that ignored the time scale would fire here.
        host.Step(20);
        Assert.Empty(heard);

        Time.TimeScale = 1f;
        // Game time reaches 0.4, still too early; the single step after it brings 0.5.
        host.Step(2);
        Assert.Empty(heard);
        host.Step(1);
        Assert.Equal(new[] { "0 at 0.5", "done" }, heard);
    }

    [Fact]
    public void A_real_time_timer_fires_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        using var timer = FrameStreams.Timer(0.3f, realTime: true).Subscribe(_ => heard.Add("fired at frame " + Time.FrameCount));
        host.Step(5);
        Assert.Equal(new[] { "fired at frame 3" }, heard);
    }

    [Fact]
    public void An_interval_counts_each_period_and_catches_up_within_a_long_frame()
    {
        var fastPerFrame = new List<long>();
        using var slow = FrameStreams.Interval(0.2f).Subscribe(v => heard.Add($"{v} at {Now}"));
        // The period is half a frame, so each frame owes two values: six frames give 0 to 11. The
        // slow interval fires on every second frame.
        using var fast = FrameStreams.Interval(0.05f).Subscribe(v => fastPerFrame.Add(v));
        host.Step(6);

        Assert.Equal(new[] { "0 at 0.2", "1 at 0.4", "2 at 0.6" }, heard);
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (long)i), fastPerFrame);
    }

    [Fact]
    public void Disposing_a_subscription_stops_it_at_once()
    {
        IDisposable? interval = null;
        interval = FrameStreams.Interval(0.05f).Subscribe(v =>
        {
            heard.Add("interval " + v);
            // Frame one gives 0 and 1, frame two starts with 2. Value 3 is due in that same frame
            // and must not arrive once the callback has disposed its own subscription.
            if (v == 2) interval!.Dispose();
        });
        var timer = FrameStreams.Timer(0.3f).Subscribe(_ => heard.Add("timer"));
        host.Step(2);
        // Disposed at 0.2, before the 0.3 it waits for; the seven steps that follow go well past
        // that time.
        timer.Dispose();
        host.Step(5);

        Assert.Equal(new[] { "interval 0", "interval 1", "interval 2" }, heard);
    }

    [Fact]
    public void The_every_frame_stream_starts_the_frame_after_subscribing_and_filters_like_any_stream()
    {
        using var even = FrameStreams.EveryFrame().Where(f => f % 2 == 0).Subscribe(f => heard.Add("frame " + f));
        host.Step(5);
        Assert.Equal(new[] { "frame 2", "frame 4" }, heard);
    }

    [Fact]
    public void A_frame_subscriber_disposed_by_an_earlier_one_hears_nothing_more_that_frame()
    {
        IDisposable? second = null;
        using var first = FrameStreams.EveryFrame().Subscribe(f =>
        {
            heard.Add("first " + f);
            // The second subscriber comes later in the frame, so on frame 2 it is disposed just
            // before its turn and "second 2" is never heard.
            if (f == 2) second!.Dispose();
        });
        second = FrameStreams.EveryFrame().Subscribe(f => heard.Add("second " + f));
        host.Step(3);

        Assert.Equal(new[] { "first 1", "second 1", "first 2", "first 3" }, heard);
    }

    [Fact]
    public void Reactive_operators_given_the_game_time_scheduler_follow_game_time()
    {
        using var delayed = Observable.Return("late").Delay(TimeSpan.FromSeconds(0.4), FrameStreams.GameTime)
            .Subscribe(v => heard.Add($"{v} at {Now}"));
        host.Step(1);
        Time.TimeScale = 0.5f;
        // One full frame gives 0.1 and six at half speed give 0.3, so the delay of 0.4 ends only
        // with the last step.
        host.Step(6);
        Assert.Equal(new[] { "late at 0.4" }, heard);
    }

    [Fact]
    public async Task Work_scheduled_from_another_thread_runs_on_the_main_thread_during_a_frame()
    {
        int ranOn = -1;
        var scheduler = FrameStreams.GameTime;
        int worker = await Task.Run(() =>
        {
            scheduler.Schedule(() => ranOn = Environment.CurrentManagedThreadId);
            return Environment.CurrentManagedThreadId;
        });
        Assert.Equal(-1, ranOn);

        // Read after the await, because the test may continue on a different thread from the one
        // it began on; the thread that calls Step is the one to compare.
        int frameThread = Environment.CurrentManagedThreadId;
        host.Step();
        Assert.Equal(frameThread, ranOn);
        Assert.NotEqual(worker, ranOn);
    }
}
