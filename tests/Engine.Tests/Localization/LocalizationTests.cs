/*
 * Checks how phrases are looked up, how the language is picked and remembered, and how labels keep
 * up with it. Most tests install the system on a headless host with two small tables, switch
 * language, and compare texts, warnings or raised events. Lookup falls from the current language
 * to the first table and then to the key itself. The stored choice is read when the system is
 * created, so a test that needs one writes it beforehand.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;

namespace Engine.Tests.Localization;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The order matters, as the first table is the default language. "OnlyEnglish" is left out of
    /// the Russian table to give the fallback a gap to fill.
    /// </summary>
    private static readonly PhraseTable[] Tables =
    [
        new("English", new Dictionary<string, string> { ["Hello"] = "Hello", ["OnlyEnglish"] = "Only in English", ["Count"] = "{0} coins" }),
        new("Russian", new Dictionary<string, string> { ["Hello"] = "Привет", ["Count"] = "{0} монет" }),
    ];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private LocalizationSystem Install(string? systemLanguage = null) => LocalizationSystem.Install(host.Runtime, Tables, systemLanguage);

    [Theory]
    [InlineData("English", "Hello", "Hello", 0)]
    [InlineData("Russian", "Hello", "Привет", 0)]
    [InlineData("Russian", "OnlyEnglish", "Only in English", 1)] // the default language fills a gap, said once
    [InlineData("Russian", "Nowhere", "Nowhere", 1)] // then the key itself
    public void Phrases_come_from_the_current_language_then_the_default_then_the_key(string language, string key, string expected, int warnings)
    {
        var localization = Install();
        localization.SetLanguage(language);
        // Clears whatever installing and switching logged, so that only warnings from the lookups
        // are counted.
        host.LogLines.Clear();

        Assert.Equal(expected, localization.Get(key));
        // The second lookup must give the same text without a second warning, as the expected
        // count is at most 1.
        Assert.Equal(expected, localization.Get(key));
        Assert.Equal(warnings, host.LogLines.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(null, null, "English")] // nothing chosen, a system language the game lacks: the first table
    [InlineData(null, "Russian", "Russian")] // nothing chosen: the system's language
    [InlineData("English", "Russian", "English")] // the player's choice wins
    [InlineData("Klingon", null, "English")] // a stored name without phrases is ignored
    public void The_language_at_start_is_the_stored_choice_else_the_default(string? stored, string? systemLanguage, string expected)
    {
        // Has to come before Install, which settles the starting language. A null leaves the
        // preference unset, as on a first run.
        if (stored is not null) Prefs.SetString(LocalizationSystem.LanguageKey, stored);

        Assert.Equal(expected, Install(systemLanguage).CurrentLanguage);
    }

    [Fact]
    public void A_chosen_language_is_kept_across_runs_and_an_unknown_one_is_refused()
    {
        var localization = Install();
        var changes = new List<string>();
        localization.LanguageChanged += changes.Add;

        Assert.True(localization.SetLanguage("Russian"));
        // Success means the language is available, not that it changed: this returns true, yet the
        // list below holds only one event.
        Assert.True(localization.SetLanguage("Russian")); // the same again changes nothing visible
        Assert.False(localization.SetLanguage("Klingon"));
        Assert.Equal(["Russian"], changes);
        Assert.Equal("Russian", localization.CurrentLanguage);
        Assert.True(Prefs.Save());

        // A new store on the same folder can know the choice only from what Save wrote. No system
        // language is passed, so without that choice the result would be English.
        var nextRun = new LocalizationSystem(Tables, new PreferenceStore(host.DataFolder));
        Assert.Equal("Russian", nextRun.CurrentLanguage);
    }

    [Fact]
    public void Localised_labels_follow_every_change_while_enabled_and_catch_up_when_enabled_again()
    {
        var localization = Install();
        // Filled in by the scene callback, which has run by the time LoadScene returns.
        Text greeting = null!, count = null!;
        host.LoadScene("labels", () =>
        {
            greeting = UINode.Canvas("UI").Child("Greeting").Phrase("Hello", 40f).Get<Text>();
            var counter = UINode.Canvas("UI 2").Child("Count").Label("", 40f).With<LocalizedText>(t =>
            {
                // The arguments fill the phrase's placeholders, so "{0} coins" becomes "12 coins",
                // and they are applied again after a language change.
                t.Arguments = [12];
                t.Key = "Count";
            });
            count = counter.Get<Text>();
        });
        Assert.Equal(("Hello", "12 coins"), (greeting.Value, count.Value));

        localization.SetLanguage("Russian");
        Assert.Equal(("Привет", "12 монет"), (greeting.Value, count.Value));

        greeting.GameObject.SetActive(false);
        localization.SetLanguage("English");
        Assert.Equal("Привет", greeting.Value); // a hidden label does not listen
        // Enabling the label fetches the phrase anew, which makes up for the change it missed
        // while hidden.
        greeting.GameObject.SetActive(true);
        Assert.Equal("Hello", greeting.Value);
    }

    [Fact]
    public void A_world_without_phrases_shows_the_keys()
    {
        Text label = null!;
        host.LoadScene("bare", () => label = UINode.Canvas("UI").Child("Label").Phrase("Hello", 40f).Get<Text>());

        Assert.Equal("Hello", label.Value);
        // The full name is needed because inside this namespace a bare Localization means the
        // namespace Engine.Tests.Localization, not the class.
        Assert.Equal("Hello", Engine.Localization.Localization.Get("Hello"));
    }
}
