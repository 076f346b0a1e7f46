using Engine;
using Engine.Storage;

namespace Sandbox.Daily;

/// <summary>
/// The daily calendar's progress in the preference store and its one rule: a claim per local
/// calendar day. "DailyIndex" counts the claims; "DailyDay" keeps the day of the year of the last
/// claim, and "DailyDate" the full date (days since 1 January of year 1), by which the rule is
/// judged: a new day is any date after the last claim's, so the same day a year later counts as
/// new and a clock set back does not. A store written before the date was kept falls back to the
/// day of the year. The date comes from <see cref="WallClock"/>.
/// </summary>
public static class DailyProgress
{
    public const string IndexKey = "DailyIndex";
    public const string DayKey = "DailyDay";
    public const string DateKey = "DailyDate";

    /// <summary>How many claims were made; it keeps counting past the number of cells.</summary>
    public static int ClaimCount => Prefs.GetInt(IndexKey, 0);

    /// <summary>Whether today's claim is done: the last claim was today (or on a later date, when the clock was set back).</summary>
    public static bool ClaimedToday()
    {
        var today = WallClock.LocalToday;
        if (Prefs.HasKey(DateKey)) return today.DayNumber <= Prefs.GetInt(DateKey);
        return Prefs.GetInt(DayKey, -1) == today.DayOfYear;
    }

    /// <summary>Records a claim made today. Call it after the reward was paid.</summary>
    public static void SaveClaim()
    {
        var today = WallClock.LocalToday;
        Prefs.SetInt(DayKey, today.DayOfYear);
        Prefs.SetInt(DateKey, today.DayNumber);
        Prefs.SetInt(IndexKey, ClaimCount + 1);
    }
}
