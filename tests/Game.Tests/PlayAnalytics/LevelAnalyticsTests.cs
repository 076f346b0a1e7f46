/*
 * Checks the events sent for level starts, wins and play time, and the Prefs marks that tell a
 * first time from a repeat. StartLevel and StartCounter each load a scene with one component; the
 * tests then call it or step the host and compare world.Events(). Stored values have to be written
 * before the component is created.
 */
using Engine;
using Engine.Storage;
using Game.Tests.LevelScreens;
using Sandbox.Analytics;

namespace Game.Tests.PlayAnalytics;

public sealed class LevelAnalyticsTests : IDisposable
{
    private readonly ScreenWorld world = new(levels: 5);

    public void Dispose() => world.Dispose();

    private AnalyticsLog StartLevel(string key)
    {
        AnalyticsLog log = null!;
        world.Load(() => log = new GameObject("Analytics Log").AddComponent<AnalyticsLog>(), currentLevel: key);
        world.Host.Step();
        return log;
    }

    /// <summary>
    /// A key that is no campaign level is reported as level 1.
    /// </summary>
    [Theory]
    [InlineData("Level 3", "3")]
    [InlineData("Not a campaign level", "1")]
    public void The_first_start_and_win_are_told_apart_from_repeats(string key, string number)
    {
        // The frame stepped in StartLevel already sends the first start, so the ShowStartLevelLog
        // call below counts as the repeat.
        var log = StartLevel(key);
        log.ShowFinishLog();
        log.ShowStartLevelLog();
        log.ShowFinishLog();

        Assert.Equal(["First_start_" + number, "First_win_" + number, "Re_start_" + number, "Re_win_" + number], world.Events());
        Assert.Equal(1, Prefs.GetInt("First_start_" + number));
        Assert.Equal(1, Prefs.GetInt("First_win_" + number));
    }

    private TimeCounter StartCounter(TimeCounterType type)
    {
        TimeCounter counter = null!;
        world.Load(() => counter = new GameObject("Time Counter").AddComponent<TimeCounter>());
        counter.type = type;
        return counter;
    }

    [Fact]
    public void Play_time_counts_in_real_time_through_a_pause_and_sends_one_event_per_10_s_step()
    {
        StartCounter(TimeCounterType.InCampagn);
        Time.TimeScale = 0f;
        world.Host.StepSeconds(9.9f);
        Assert.Empty(world.Events());

        // 9.9 + 20.2 = 30.1 s, which passes the steps 10, 20 and 30, hence three events.
        world.Host.StepSeconds(20.2f);

        Assert.Equal(["Time_InCampagn", "Time_InCampagn", "Time_InCampagn"], world.Events());
        Assert.Equal(30, Prefs.GetInt("Time_InCampagn"));
        Assert.All(new[] { 10, 20, 30 }, step => Assert.Equal(1, Prefs.GetInt("Time_InCampagn_IsSend_" + step)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_stored_95_s_plus_a_period_of_10_s_is_105_s_in_step_100_sent_once(bool step100SentBefore, int events)
    {
        Prefs.SetInt("Time_InCampagn", 95);
        if (step100SentBefore) Prefs.SetInt("Time_InCampagn_IsSend_100", 1);
        StartCounter(TimeCounterType.InCampagn);

        // 95 + 10 = 105, rounded down to step 100. With that step marked as sent the total still
        // grows, but no event goes out.
        world.Host.StepSeconds(10.01f);

        Assert.Equal(105, Prefs.GetInt("Time_InCampagn"));
        Assert.Equal(1, Prefs.GetInt("Time_InCampagn_IsSend_100"));
        Assert.Equal(events, world.Events().Count);
    }

    [Fact]
    public void A_counter_of_no_mode_counts_nothing()
    {
        StartCounter(TimeCounterType.None);
        world.Host.StepSeconds(25f);
        Assert.Empty(world.Events());
        Assert.False(Prefs.HasKey("Time_None"));
    }
}
