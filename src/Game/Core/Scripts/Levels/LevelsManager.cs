using Engine.Diagnostics;
using Engine.Storage;

namespace Sandbox.Levels;

/// <summary>
/// Stand-in for the campaign manager until the campaign lands: the level list in play order, the
/// current level key and the progress keys ("UnlockedLevel", level key + "_Finished") that the
/// menu and the finish screen read and write. It does not load levels or count limes.
/// </summary>
public class LevelsManager : Singleton<LevelsManager>
{
    public const string UnlockedLevelKey = "UnlockedLevel";
    public const string FinishedSuffix = "_Finished";

    public string? currentLevelKey;

    private List<LevelData> levelsDatas = new();

    public List<LevelData> GetLevelsDatas => levelsDatas;

    public static string? CurrentKeyOrNone => HasInstance ? Instance.currentLevelKey : null;

    protected override void OnCreate() => SetDontDestroy();

    public void SetLevels(IEnumerable<LevelData> levels) => levelsDatas = levels.ToList();

    public int GetUnlockedLevels() => Prefs.GetInt(UnlockedLevelKey, 1);

    public void UnlockNextLevel() => Prefs.SetInt(UnlockedLevelKey, GetUnlockedLevels() + 1);

    public void SaveCurrentLevelFinished() => Prefs.SetInt(currentLevelKey + FinishedSuffix, 1);

    public bool CheckLevelFinished(string key) => Prefs.GetInt(key + FinishedSuffix, 0) != 0;

    public bool CanUnlockNextLevel() => !CheckLevelFinished(currentLevelKey ?? "");

    public int GetIndexLevelDataByKey(string? key)
    {
        int index = levelsDatas.FindIndex(level => string.Equals(level.Key, key, StringComparison.Ordinal));
        return index < 0 ? 0 : index;
    }

    public bool IsLastLevel() => GetIndexLevelDataByKey(currentLevelKey) + 1 == levelsDatas.Count;

    public string GetNextLevelKey() => levelsDatas[GetIndexLevelDataByKey(currentLevelKey) + 1].Key;

    /// <summary>A first completion marks the level finished and, unless it is the last, opens the next; a play without a campaign level saves nothing.</summary>
    public void SaveFinishProgress()
    {
        if (string.IsNullOrEmpty(currentLevelKey) || !levelsDatas.Exists(level => level.Key == currentLevelKey))
        {
            Log.Info($"Level '{currentLevelKey}' is not a campaign level: no progress saved.");
            return;
        }
        if (!CanUnlockNextLevel()) return;
        if (!IsLastLevel()) UnlockNextLevel();
        SaveCurrentLevelFinished();
    }
}
