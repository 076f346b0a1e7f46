/*
 * Holds the phrase tables to the constants of PhraseKeys in both directions: each key needs a
 * non-blank phrase in English and in Russian, and no table may hold a key that PhraseKeys lacks.
 * The keys are read by reflection, so a new public static field there is tested without a change
 * here.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Content.Phrases;

namespace Game.Tests.Language;

public sealed partial class PhraseTableTests
{
    /// <summary>
    /// Group 1 is the number alone, so "{0}" and "{0:N0}" count as the same place.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(:[^}]*)?\}")]
    private static partial Regex Place();

    private static IEnumerable<string> AllKeys() => typeof(PhraseKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

    public static TheoryData<string> Keys() => new(AllKeys());

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_text_has_a_phrase_in_both_languages_with_the_same_places(string key)
    {
        var phrases = GamePhrases.Tables.Select(table => (table.Language, Found: table.TryGet(key, out string phrase), Phrase: phrase)).ToList();

        Assert.Equal([GamePhrases.English, GamePhrases.Russian], phrases.Select(p => p.Language).Order());
        foreach (var (language, found, phrase) in phrases) Assert.True(found && phrase.Trim().Length > 0, $"no {language} phrase for {key}");
        // Sorting frees the word order but keeps repeats: "{1} {0}" gives "0,1", while "{0} {0}"
        // gives "0,0" and differs from "{0}".
        var places = phrases.Select(p => string.Join(",", Place().Matches(p.Phrase).Select(m => m.Groups[1].Value).Order())).Distinct();
        Assert.Single(places);
    }

    [Fact]
    public void The_tables_hold_no_phrase_without_a_key()
    {
        var known = AllKeys().ToHashSet();
        foreach (var table in GamePhrases.Tables) Assert.All(table.Keys, key => Assert.Contains(key, known));
    }
}
