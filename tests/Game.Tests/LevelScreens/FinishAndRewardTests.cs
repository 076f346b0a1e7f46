/*
 * Plays a level to its finish and checks what that leaves behind: saved progress, analytics
 * events, money and the state of the finish screen. StartLevel stores the limes and loads the
 * level, Finish raises the static finish event, and the tests then read Prefs, the event log and
 * the screen. The level field is filled by the build callback, so it can be used only after
 * StartLevel. Tests that go on to an ad wait for one to be ready before they click the double
 * button.
 */
using Engine.Storage;
using Sandbox.Audio;
using Sandbox.Currency;
using Sandbox.Finish;
using static Game.Tests.LevelScreens.ScreenWorld;

namespace Game.Tests.LevelScreens;

public sealed class FinishAndRewardTests : IDisposable
{
    private ScreenWorld world = new(levels: 4);
    private LevelScreensScene level = null!;

    public void Dispose() => world.Dispose();

    private void StartLevel(string key, int limesThisPlay, int multiplier = 2)
    {
        // Stored under the level's own key before the scene is built, so the count is there
        // whenever the level's components read it.
        Prefs.SetInt(key + " CollectedLimesPerSession", limesThisPlay);
        world.Load(() => level = LevelScreensScene.Build(multiplier), currentLevel: key);
        world.Host.Step();
    }

    private void Finish()
    {
        // With no subscriber this does nothing, so a level must have been started first.
        FinishLevel.OnFinishLevel?.Invoke();
        world.Host.Step(2);
    }

    [Fact]
    public void A_first_completion_saves_progress_logs_the_win_and_pays_50_plus_100_per_lime_of_this_play()
    {
        StartLevel("Level 2", limesThisPlay: 3);
        Finish();

        Assert.False(level.PlayControls.ActiveSelf);
        Assert.True(level.FinishObject.ActiveSelf);
        Assert.Equal(2, Prefs.GetInt("UnlockedLevel"));
        Assert.Equal(1, Prefs.GetInt("Level 2_Finished"));
        Assert.Equal(["First_start_2", "First_win_2"], world.Events());
        // 50 for the level and 3 x 100 for the limes.
        Assert.Equal("+ 350", level.RewardText.Value);
        Assert.Equal(350, Prefs.GetInt("Money"));
        // The default of -1 tells a count stored as 0 from a key that is missing.
        Assert.Equal(0, Prefs.GetInt("Level 2 CollectedLimesPerSession", -1));
        Assert.True(level.NextButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_repeated_win_changes_no_progress_and_a_play_without_limes_pays_exactly_the_level_reward()
    {
        // These four values make the win a repeated one. Level 3 is already open, and a win of
        // level 2 must not lower that.
        Prefs.SetInt("UnlockedLevel", 3);
        Prefs.SetInt("Level 2_Finished", 1);
        Prefs.SetInt("First_start_2", 1);
        Prefs.SetInt("First_win_2", 1);
        StartLevel("Level 2", limesThisPlay: 0);
        Finish();

        Assert.Equal(3, Prefs.GetInt("UnlockedLevel"));
        Assert.Equal(["Re_start_2", "Re_win_2"], world.Events());
        Assert.Equal("+ 50", level.RewardText.Value);
        Assert.Equal(50, Prefs.GetInt("Money"));
    }

    [Fact]
    public void The_last_level_hides_next_opens_nothing_more_and_is_saved_as_finished()
    {
        StartLevel("Level 4", limesThisPlay: 1);
        // The world has four levels, so 4 is as far as the unlocking may go, and the win must
        // leave it there.
        Prefs.SetInt("UnlockedLevel", 4);
        Finish();

        Assert.False(level.NextButton.GameObject.ActiveSelf);
        Assert.Equal(4, Prefs.GetInt("UnlockedLevel"));
        Assert.Equal(1, Prefs.GetInt("Level 4_Finished"));
        Assert.Equal(150, Prefs.GetInt("Money"));
    }

    [Fact]
    public void The_finish_flies_the_coins_in_once()
    {
        StartLevel("Level 1", limesThisPlay: 0);
        Finish();

        // Single also fails on a second coin sound, so it checks that the animation started only
        // once.
        Assert.Equal(level.Coins.maxMoney, level.Coins.CoinsInFlight);
        Assert.Single(AudioManager.Instance.PlayingSources, p => p.key == CurrencyView.AddCurrencySound);
    }

    /// <summary>
    /// The amounts are totals, not what the ad adds: 3 limes pay 350 at the finish, and a
    /// multiplier of 3 brings the balance to 1050, so the ad itself adds 700.
    /// </summary>
    [Theory]
    [InlineData(1, 350)]
    [InlineData(2, 700)]
    [InlineData(3, 1050)]
    public void After_the_ad_the_label_shows_what_the_level_paid_in_all(int multiplier, int paidInAll)
    {
        StartLevel("Level 2", limesThisPlay: 3, multiplier);
        Finish();
        world.WaitForRewarded();

        Click(level.DoubleButton);
        world.WatchAd();

        Assert.Equal("+ " + paidInAll, level.RewardText.Value);
        Assert.Equal(paidInAll, Prefs.GetInt("Money"));
        Assert.Equal("AD_x2_coins", world.Events()[^1]);
        Assert.False(level.DoubleButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Coins_paid_for_by_an_ad_are_paid_even_when_the_reward_arrives_after_the_level_is_gone()
    {
        StartLevel("Level 2", limesThisPlay: 1);
        Finish();
        world.WaitForRewarded();
        Click(level.DoubleButton);

        // Replaces the level while the ad is still running, then steps as long as WatchAd does for
        // a full viewing.
        world.Host.LoadScene("Menu", () => { });
        world.Host.StepSeconds(2.2f);

        // One lime pays 50 + 100 = 150, doubled by the default multiplier of 2.
        Assert.Equal(300, Prefs.GetInt("Money"));
    }

    [Fact]
    public void With_no_ad_ready_the_notice_slides_in_and_the_offer_stays()
    {
        // How ads load is fixed when a world is made, so this test swaps the world. The first is
        // disposed before the second is built, and Dispose later closes the one the field then
        // holds.
        world.Dispose();
        world = new ScreenWorld(levels: 4, Engine.Services.Ads.AdLoadBehaviour.FailLoad);
        StartLevel("Level 1", limesThisPlay: 0);
        Finish();

        Click(level.DoubleButton);

        Assert.True(world.NoAdPanel.ActiveSelf);
        Assert.True(level.DoubleButton.GameObject.ActiveSelf);
        Assert.Equal(50, Prefs.GetInt("Money"));
    }
}
