/*
 * Tests the seven-cell daily reward calendar across dates by replacing the wall clock.
 * OpenCalendar loads a fresh menu scene each time, which stands for the player coming back, while
 * the preferences carry the progress from one opening to the next: DailyIndex counts claims, and
 * DailyDay and DailyDate record when the last one was made. A test sets the clock or the store,
 * opens the calendar, claims through the cell's button and reads statuses, money and preferences.
 */
using Content.Phrases;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Tests.LevelScreens;
using Sandbox.Daily;
using Sandbox.Skins;
using Sandbox.UI;
using Status = Sandbox.UI.DailyView.EnDailyStatus;

namespace Game.Tests.Daily;

public sealed class DailyRewardsTests : IDisposable
{
    private const int SkinRewardIndex = 7;

    private readonly ScreenWorld world = new();
    /// <summary>
    /// The last day of a 365-day year: tomorrow's day of the year falls from 365 to 1, so a check
    /// that only looks for a larger day number would fail.
    /// </summary>
    private readonly SettableClock clock = new(new DateTime(2026, 12, 31, 18, 0, 0));
    private DailyRewardsScreen screen = null!;

    /// <summary>
    /// Field initializers have already built the world here, and no calendar has been opened yet,
    /// so every scene sees this clock.
    /// </summary>
    public DailyRewardsTests() => WallClock.Provider = clock;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Read through screen on each use. OpenCalendar replaces screen, so a list kept from before a
    /// reopening would hold the cells of the old scene.
    /// </summary>
    private List<DailyView> Views => screen.views.Select(p => p.view!).ToList();

    /// <summary>Opens the calendar in a newly loaded menu scene: six coin days of 100 x day, then a skin.</summary>
    private void OpenCalendar<TView>() where TView : DailyView, new()
    {
        // The type parameter lets a test put its own kind of DailyView into the cells. The fields
        // and rewards are set inside the load callback, so they are in place before the two steps
        // run.
        world.Load(() =>
        {
            var canvas = UINode.Canvas("Daily");
            screen = canvas.Get<DailyRewardsScreen>();
            screen.comeBackText = canvas.Child("Come back").GameObject;
            for (int i = 0; i < 7; i++)
            {
                var cell = canvas.Child("Day " + (i + 1)).Image(Color.White).Button();
                var view = cell.Get<TView>();
                view.getReward = cell.Child("Claim").GameObject;
                view.lockCell = cell.Child("Lock").GameObject;
                view.dayText = cell.Child("Day").Label("", 30f).Get<Text>();
                view.descriptionText = cell.Child("Reward").Label("", 30f).Get<Text>();
                // Index 0 pays 100 and index 5 pays 600; index 6 is the skin.
                var reward = i < 6
                    ? new DailyRewardData { rewardType = DailyRewardData.EnRewardType.MONEY, reward = 100 * (i + 1) }
                    : new DailyRewardData { rewardType = DailyRewardData.EnRewardType.SKIN, skinViewData = new SkinViewData { spriteIndex = SkinRewardIndex } };
                screen.views.Add(new DailyRewardsScreen.DailyPair { view = view, reward = reward });
            }
        });
        world.Host.Step(2);
    }

    private void OpenCalendar() => OpenCalendar<DailyView>();

    private void Claim(int cell) => ScreenWorld.Click(Views[cell].GetComponent<Button>());

    private Status[] Statuses => Views.Select(v => v.CurrentStatus).ToArray();

    [Fact]
    public void On_first_start_cell_1_is_claimable_the_note_hidden_and_the_labels_run_1_to_6_then_7_plus()
    {
        OpenCalendar();

        Assert.Equal([Status.SELECTED, Status.DEFAULT, Status.DEFAULT, Status.DEFAULT, Status.DEFAULT, Status.DEFAULT, Status.DEFAULT], Statuses);
        Assert.False(screen.comeBackText!.ActiveSelf);
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7+"], Views.Select(v => v.dayText!.Value));
        Assert.Equal(["100", "200", "300", "400", "500", "600", "Skin"], Views.Select(v => v.descriptionText!.Value));
    }

    /// <summary>
    /// A visible cell keeps its old text after the language change; hiding and showing the screen
    /// again is what refreshes the labels.
    /// </summary>
    [Fact]
    public void The_day_labels_follow_a_language_change_the_next_time_the_cells_are_shown()
    {
        OpenCalendar();
        world.Localization.SetLanguage(GamePhrases.Russian);
        Assert.Equal("Day 1", Views[0].dayText!.Value);

        screen.GameObject.SetActive(false);
        screen.GameObject.SetActive(true);

        Assert.Equal(["День 1", "День 7+"], new[] { Views[0].dayText!.Value, Views[6].dayText!.Value });
    }

    [Fact]
    public void A_claim_pays_then_stores_and_reopening_the_same_day_offers_nothing_until_the_next_date()
    {
        OpenCalendar();
        Claim(0);
        // Cell 2 is not claimable on the same day, so this click must pay nothing: the money stays
        // at 100 instead of 300.
        Claim(1);

        Assert.Equal(100, Prefs.GetInt("Money"));
        Assert.Equal(1, Prefs.GetInt("DailyIndex"));
        Assert.Equal(365, Prefs.GetInt("DailyDay"));
        Assert.True(screen.comeBackText!.ActiveSelf);

        // 23:59 is still the claim's date, and the 00:01 that follows is the next one. The two
        // minutes between them unlock cell 2, so the calendar date counts and not 24 elapsed
        // hours.
        clock.LocalNow = new DateTime(2026, 12, 31, 23, 59, 0);
        OpenCalendar();
        Assert.Equal([Status.COMPLETED, Status.DEFAULT], Statuses[..2]);
        Assert.True(screen.comeBackText!.ActiveSelf);

        clock.LocalNow = new DateTime(2027, 1, 1, 0, 1, 0);
        OpenCalendar();
        Assert.Equal([Status.COMPLETED, Status.SELECTED, Status.DEFAULT], Statuses[..3]);
        Assert.False(screen.comeBackText!.ActiveSelf);
        Claim(1);
        // 100 from the first day plus 200 from the second.
        Assert.Equal(300, Prefs.GetInt("Money"));
        Assert.Equal(1, Prefs.GetInt("DailyDay"));
    }

    /// <summary>
    /// A long absence still unlocks just cell 2, never cell 3 as well. The case a year later has
    /// the same day of the year, 365, so it passes only if the full date is compared; a clock set
    /// back offers nothing.
    /// </summary>
    [Theory]
    [InlineData("2027-03-05", true)]  // ten weeks later: one cell, nothing skipped
    [InlineData("2027-12-31", true)]  // the same day of the year, a year later
    [InlineData("2026-12-30", false)] // the clock set back a day
    [InlineData("2026-12-31", false)] // the same day
    public void The_next_cell_is_offered_on_any_later_date_and_only_then(string today, bool offered)
    {
        OpenCalendar();
        Claim(0);

        // Noon keeps the time of day clear of either midnight.
        clock.LocalNow = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(12);
        OpenCalendar();

        Assert.Equal(offered ? Status.SELECTED : Status.DEFAULT, Views[1].CurrentStatus);
        Assert.Equal(Status.DEFAULT, Views[2].CurrentStatus);
        Assert.Equal(!offered, screen.comeBackText!.ActiveSelf);
    }

    /// <summary>
    /// Only DailyIndex and DailyDay are stored, with no DailyDate. Day 365 equals the clock's day,
    /// so cell 3 is not offered; on 1 January the day is 1, which differs, and it is.
    /// </summary>
    [Fact]
    public void A_store_from_before_the_full_date_was_kept_is_judged_by_its_day_of_the_year()
    {
        Prefs.SetInt("DailyIndex", 2);
        Prefs.SetInt("DailyDay", 365);
        OpenCalendar();
        Assert.Equal(Status.DEFAULT, Views[2].CurrentStatus);

        clock.LocalNow = new DateTime(2027, 1, 1, 9, 0, 0);
        OpenCalendar();
        Assert.Equal(Status.SELECTED, Views[2].CurrentStatus);
    }

    [Fact]
    public void After_every_cell_the_last_one_pays_its_skin_again_once_a_day()
    {
        // Seven claims cover all the cells. The stored date is yesterday's day number, so a claim
        // is due today.
        Prefs.SetInt("DailyIndex", 7);
        Prefs.SetInt("DailyDate", DateOnly.FromDateTime(clock.LocalNow).DayNumber - 1);
        OpenCalendar();

        Assert.Equal([.. Enumerable.Repeat(Status.COMPLETED, 6), Status.SELECTED], Statuses);
        Claim(6);
        Assert.Equal(1, Prefs.GetInt("Skin " + SkinRewardIndex));
        // The count goes on past the number of cells, so code that uses it as an index must limit
        // it to the last one.
        Assert.Equal(8, Prefs.GetInt("DailyIndex"));

        OpenCalendar();
        Assert.Equal(Status.COMPLETED, Views[6].CurrentStatus);
    }

    /// <summary>
    /// Payment has to come before the claim is stored. If the order were turned round, the
    /// exception would leave the day marked as claimed and the player without the reward.
    /// </summary>
    [Fact]
    public void A_fault_while_paying_stores_no_claim_so_the_reward_is_offered_again()
    {
        OpenCalendar<FailingPaymentView>();
        // Calls the cell directly, not through its button, so that the exception arrives at the
        // assertion.
        Assert.Throws<IOException>(() => Views[0].OnClick());

        Assert.Equal(0, Prefs.GetInt("DailyIndex"));
        Assert.False(Prefs.HasKey("DailyDay"));
        OpenCalendar();
        Assert.Equal(Status.SELECTED, Views[0].CurrentStatus);
    }

    /// <summary>
    /// Replaces only the payment step, so the rest of the claim runs as in a normal cell.
    /// </summary>
    private sealed class FailingPaymentView : DailyView
    {
        protected override void GetDailyReward() => throw new IOException("the reward could not be paid");
    }
}
