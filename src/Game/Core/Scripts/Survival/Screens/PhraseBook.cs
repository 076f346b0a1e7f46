using System.Globalization;
using Engine;
using Engine.Diagnostics;

namespace Sandbox.Survival;

/// <summary>
/// Stand-in for the game's localisation layer until it is built: phrase tables by language that
/// content adds, the current language, and the culture numbers are written in. It does not yet
/// keep the language in the preferences or refresh labels when the language changes; a phrase
/// missing from the current language falls back to English, then to the key itself.
/// </summary>
public static class PhraseBook
{
    public const string English = "en";
    public const string Russian = "ru";

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new();
    private static readonly HashSet<string> missingReported = new();

    static PhraseBook() => WorldStatics.ResetOnWorldEnd(() =>
    {
        Language = English;
        missingReported.Clear();
    });

    public static string Language { get; set; } = English;

    /// <summary>The culture numbers are shown in for the current language.</summary>
    public static CultureInfo Culture => CultureInfo.GetCultureInfo(Language == Russian ? "ru-RU" : "en-US");

    /// <summary>Adds (or replaces) the phrases of one language.</summary>
    public static void AddTable(string language, IReadOnlyDictionary<string, string> phrases) => tables[language] = phrases;

    public static string Get(string key)
    {
        if (Lookup(Language, key) is { } phrase) return phrase;
        if (Lookup(English, key) is { } english) return english;
        if (missingReported.Add(key)) Log.Warning($"PhraseBook: no phrase for '{key}'; the key is shown.");
        return key;
    }

    private static string? Lookup(string language, string key)
        => tables.TryGetValue(language, out var table) && table.TryGetValue(key, out var phrase) ? phrase : null;
}
