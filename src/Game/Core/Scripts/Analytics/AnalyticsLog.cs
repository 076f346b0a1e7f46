using System.Globalization;
using Engine;
using Engine.Storage;
using Sandbox.Levels;

namespace Sandbox.Analytics;

/// <summary>
/// Reports a campaign level's start (at its first frame) and its win (asked by the finish screen),
/// telling a first time apart from a repeat: the first start of level n sends "First_start_" + n
/// and remembers it in the preference of that name, later ones send "Re_start_" + n; wins alike.
/// n is the level's place in the campaign plus one; a key outside the campaign counts as level 1.
/// </summary>
public class AnalyticsLog : Behaviour
{
    public const string START_LEVEL = "First_start_";
    public const string FINISH_LEVEL = "First_win_";
    public const string RESTART_LEVEL = "Re_start_";
    public const string RESTART_FINISH = "Re_win_";

    protected override void OnStart() => ShowStartLevelLog();

    public void ShowStartLevelLog() => SendFirstOrRepeat(START_LEVEL, RESTART_LEVEL);

    public void ShowFinishLog() => SendFirstOrRepeat(FINISH_LEVEL, RESTART_FINISH);

    private static void SendFirstOrRepeat(string first, string repeat)
    {
        var levels = LevelsManager.Instance;
        string number = (levels.GetIndexLevelDataByKey(levels.currentLevelKey) + 1).ToString(CultureInfo.InvariantCulture);
        if (Prefs.HasKey(first + number))
        {
            AnalyticsEventer.AddLog(repeat + number);
            return;
        }
        AnalyticsEventer.AddLog(first + number);
        Prefs.SetInt(first + number, 1);
    }
}
