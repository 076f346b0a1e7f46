/*
 * Checks how a LevelsManager finds levels by key, what a finish writes to Prefs, and that a second
 * manager gives way to the first. The constructor makes the manager under test and gives it three
 * levels, whose order decides which finish unlocks the next one and which level is last. Tests
 * name a current level with SetKeyCurrentLevel before they call SaveFinishProgress, then read the
 * result through the manager and through the raw keys.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Sandbox.Levels;

namespace Game.Tests.Campaign;

public sealed class LevelsManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LevelsManager levels;

    public LevelsManagerTests()
    {
        levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(new[] { new LevelData("Forest", "Forest", null), new LevelData("Mine", "Mine", null), new LevelData("Tower", "Tower", null) });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fresh_store_opens_the_first_level_and_none_is_finished()
    {
        Assert.Equal(1, levels.GetUnlockedLevels());
        Assert.All(levels.GetLevelsDatas, level => Assert.False(levels.CheckLevelFinished(level.Key)));
        // The count of 1 above is a default for a missing key: neither setting the levels nor
        // reading the count may store it.
        Assert.False(Prefs.HasKey(LevelsManager.UnlockedLevelKey));
    }

    /// <summary>
    /// A first finish of Forest raises the count from 1 to 2, while a repeated one leaves it at 1.
    /// Tower is last, so its finish is stored but unlocks nothing. A null key or one outside the
    /// list, such as Swamp, stores nothing.
    /// </summary>
    [Theory]
    // current key, finished before, "UnlockedLevel" after, the level's "_Finished" after (0 = absent)
    [InlineData("Forest", false, 2, 1)]
    [InlineData("Forest", true, 1, 1)]
    [InlineData("Mine", false, 2, 1)]
    [InlineData("Tower", false, 1, 1)]
    [InlineData("Tower", true, 1, 1)]
    [InlineData(null, false, 1, 0)]
    [InlineData("Swamp", false, 1, 0)]
    public void A_finish_saves_the_progress_it_earns(string? key, bool finishedBefore, int unlockedAfter, int finishedAfter)
    {
        if (key is not null) levels.SetKeyCurrentLevel(key);
        if (finishedBefore) Prefs.SetInt(key + LevelsManager.FinishedSuffix, 1);
        // Taken after the earlier finish is stored, so the comparison at the end sees only what
        // SaveFinishProgress changes.
        string before = ProgressKeys();

        levels.SaveFinishProgress();

        Assert.Equal(unlockedAfter, levels.GetUnlockedLevels());
        Assert.Equal(finishedAfter, Prefs.GetInt(key + LevelsManager.FinishedSuffix, 0));
        // The values alone can't tell a missing key from a stored default, as an absent count also
        // reads as 1. Comparing the snapshots shows that nothing was written when the finish earns
        // nothing.
        if (finishedBefore || finishedAfter == 0) Assert.Equal(before, ProgressKeys());
    }

    /// <summary>Every progress key a finish could write, with its value or "-" when absent.</summary>
    private static string ProgressKeys()
    {
        var keys = new[] { LevelsManager.UnlockedLevelKey, "_Finished", "Forest_Finished", "Mine_Finished", "Tower_Finished", "Swamp_Finished" };
        return string.Join(" ", keys.Select(k => Prefs.HasKey(k) ? $"{k}={Prefs.GetInt(k)}" : $"{k}=-"));
    }

    [Fact]
    public void Level_positions_come_from_the_first_matching_key()
    {
        // Mine stands at positions 1 and 2, and the lookup gives 1. The match is case-sensitive,
        // and a key that isn't found gives 0, the same answer as for the first level.
        levels.SetLevels(new[] { new LevelData("Forest", "a", null), new LevelData("Mine", "b", null), new LevelData("Mine", "c", null) });
        Assert.Equal(1, levels.GetIndexLevelDataByKey("Mine"));
        Assert.Equal(0, levels.GetIndexLevelDataByKey("mine"));
        Assert.Equal(0, levels.GetIndexLevelDataByKey(null));

        levels.SetKeyCurrentLevel("Forest");
        Assert.False(levels.IsLastLevel());
        Assert.Equal("Mine", levels.GetNextLevelKey());
    }

    [Fact]
    public void A_later_manager_destroys_itself_and_the_first_keeps_its_key_across_loads()
    {
        levels.SetKeyCurrentLevel("Mine");
        host.LoadScene("Next", () => new GameObject("Second levels").AddComponent<LevelsManager>());
        host.Step();

        Assert.True(levels.IsAlive());
        Assert.Same(levels, LevelsManager.Instance);
        Assert.Equal("Mine", LevelsManager.CurrentKeyOrNone);
        // Inactive objects are included, so a second manager that was only switched off would
        // still fail this check.
        Assert.Single(host.Runtime.Scenes.FindAll<LevelsManager>(includeInactive: true));
    }
}
