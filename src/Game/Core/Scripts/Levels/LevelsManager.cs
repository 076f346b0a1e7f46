using Engine.Diagnostics;
using Engine.Storage;

namespace Sandbox.Levels;

/// <summary>
/// The campaign: the levels in play order, the key of the level being played, and the player's
/// progress in the preference store ("UnlockedLevel": the first N levels are open; level key +
/// "_Finished": the level was finished at least once). The first manager created stays for the
/// rest of the process with its list and current key; a later one destroys its own object, so
/// every level scene can carry one and the first scene that holds one authors the list.
/// </summary>
public class LevelsManager : Singleton<LevelsManager>
{
    public const string UnlockedLevelKey = "UnlockedLevel";
    public const string FinishedSuffix = "_Finished";

    /// <summary>The key of the level being played or last chosen; none until a level is chosen (a developer launch has none).</summary>
    public string? currentLevelKey;

    private List<LevelData> levelsDatas = new();

    public string? CurrentLevelKey => currentLevelKey;

    /// <summary>The campaign in play order (the list itself).</summary>
    public List<LevelData> GetLevelsDatas => levelsDatas;

    /// <summary>The current level key of the manager in play, without making a manager when there is none.</summary>
    public static string? CurrentKeyOrNone => HasInstance ? Instance.currentLevelKey : null;

    /// <summary>
    /// What a restart loads: the current level, or the level on screen when none was chosen (a
    /// developer launch by name), which would otherwise ask the loader for a scene named "".
    /// </summary>
    public static string LevelToRestart => CurrentKeyOrNone is { Length: > 0 } key ? key : Engine.GameRuntime.Current.Scenes.ActiveScene.Name;

    protected override void OnCreate() => SetDontDestroy();

    /// <summary>Authors the campaign list; content calls it on the manager it places in a scene.</summary>
    public void SetLevels(IEnumerable<LevelData> levels)
    {
        levelsDatas = levels.ToList();
    }

    public int GetUnlockedLevels() => Prefs.GetInt(UnlockedLevelKey, 1);

    public void UnlockNextLevel() => Prefs.SetInt(UnlockedLevelKey, GetUnlockedLevels() + 1);

    public void SaveCurrentLevelFinished() => Prefs.SetInt(currentLevelKey + FinishedSuffix, 1);

    public bool CheckLevelFinished(string key) => Prefs.GetInt(key + FinishedSuffix, 0) != 0;

    /// <summary>Only a first completion unlocks.</summary>
    public bool CanUnlockNextLevel() => !CheckLevelFinished(currentLevelKey ?? "");

    public void SetKeyCurrentLevel(string key) => currentLevelKey = key;

    /// <summary>Position of the first level with exactly this key; 0 when none matches.</summary>
    public int GetIndexLevelDataByKey(string? key)
    {
        int index = levelsDatas.FindIndex(level => string.Equals(level.Key, key, StringComparison.Ordinal));
        return index < 0 ? 0 : index;
    }

    public bool IsLastLevel() => GetIndexLevelDataByKey(currentLevelKey) + 1 == levelsDatas.Count;

    /// <summary>The key of the level after the current one; only asked for when the current one is not the last.</summary>
    public string GetNextLevelKey() => levelsDatas[GetIndexLevelDataByKey(currentLevelKey) + 1].Key;

    /// <summary>
    /// The progress a finished play earns: a first completion marks the level finished and, unless
    /// it is the last level, opens the next one; a repeated completion changes nothing. A play with
    /// no current level (a developer launch) or with a key that is not in the campaign saves nothing.
    /// </summary>
    public void SaveFinishProgress()
    {
        if (string.IsNullOrEmpty(currentLevelKey))
        {
            Log.Info("Level finished without a current level (a developer launch): no progress saved.");
            return;
        }
        if (!levelsDatas.Exists(level => level.Key == currentLevelKey))
        {
            Log.Warning($"Level '{currentLevelKey}' finished but it is not in the campaign: no progress saved.");
            return;
        }
        if (!CanUnlockNextLevel()) return;
        if (!IsLastLevel()) UnlockNextLevel();
        SaveCurrentLevelFinished();
    }
}
