namespace Sandbox.Language;

/// <summary>
/// Stand-in for the localisation layer until the game services land: the English phrases of the
/// menu and level screens by key; a key without a phrase reads as the key itself. It has no
/// Russian table, no language switch and no refresh of labels.
/// </summary>
public static class PhraseStandIn
{
    private static readonly Dictionary<string, string> english = new()
    {
        ["LevelsScreen/LevelTitle"] = "Level",
        ["DailyRewardsScreen/Day"] = "Day",
        ["DailyRewardsScreen/Skin"] = "Skin",
    };

    public static string GetPhrase(string key) => english.TryGetValue(key, out var phrase) ? phrase : key;
}
