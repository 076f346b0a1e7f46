/*
 * Tests the settings list that picks the game's language, and the developer key that switches it
 * on the test map. Settings builds a Dropdown with a LanguageSwitcher on the same node and
 * connects them as a scene would. Language flows both ways: a pick in the list goes through the
 * switcher to the localization system, and a change made there moves the list. GameSetup.Install
 * has to run before the scene is built, since the tests rely on the localization system it puts in
 * place.
 */
using Content.Phrases;
using Content.Scenes.TestMap;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Localization;
using Engine.Storage;
using Engine.UI;
using Sandbox.Language;

namespace Game.Tests.Language;

public sealed class LanguageSwitcherTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// sceneDefault is the index the list is built with, before the switcher's first frame can
    /// correct it. Index 0 is Russian and 1 is English, following the order of GamePhrases.Choices.
    /// </summary>
    private (LanguageSwitcher Switcher, Dropdown List) Settings(int sceneDefault)
    {
        LanguageSwitcher switcher = null!;
        Dropdown list = null!;
        host.LoadScene("settings", () =>
        {
            var node = UINode.Canvas("Settings").Child("Language").Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 80f)).Image(Color.Grey);
            list = node.Get<Dropdown>();
            list.SetOptions(GamePhrases.Choices.Select(c => c.OwnName));
            list.Value = sceneDefault;
            switcher = node.Get<LanguageSwitcher>();
            switcher.dropdown = list;
            // Added after Value is set, so that building the scene does not count as the player
            // picking a language.
            list.OnValueChanged.AddListener(_ => switcher.LanguageSwitch());
        });
        host.Step();
        return (switcher, list);
    }

    /// <summary>
    /// In the Russian and English rows the scene's default is the opposite of the stored language,
    /// so they pass only if the switcher really moves the list.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1)] // first run: the scene's default stays
    [InlineData("Russian", 1, 0)]
    [InlineData("English", 0, 1)]
    [InlineData("Klingon", 0, 0)] // a name the list does not know leaves it as built
    public void The_list_opens_on_the_stored_language(string? stored, int sceneDefault, int expected)
    {
        // Stored before Install, so that the setup already finds it, as on a real start.
        if (stored is not null) Prefs.SetString(LocalizationSystem.LanguageKey, stored);
        GameSetup.Install(host.Runtime, host.DataFolder);

        var (switcher, list) = Settings(sceneDefault);

        Assert.Equal(expected, list.Value);
        // The switcher keeps the stored name even if the list has no such entry, as with
        // "Klingon".
        Assert.Equal(stored ?? "", switcher.currentLanguage);
    }

    [Fact]
    public void Picking_a_language_switches_the_labels_and_the_next_start_opens_on_it()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        var localization = Localization.System!;
        // Fixes the starting language, so the later checks do not depend on what the setup chose.
        localization.SetLanguage(GamePhrases.English);
        var (_, list) = Settings(sceneDefault: 1);
        var jump = UINode.Canvas("HUD").Child("Jump").Phrase(PhraseKeys.Jump, 40f).Get<Text>();

        // Setting Value raises OnValueChanged, just as a pick does. The label has to change at
        // once, as no step follows.
        list.Value = 0;
        Assert.Equal((GamePhrases.Russian, "Прыжок"), (localization.CurrentLanguage, jump.Value));
        list.Value = 1;
        Assert.Equal((GamePhrases.English, "Jump"), (localization.CurrentLanguage, jump.Value));
        // Writes the preferences to disk; the new PreferenceStore below reads the same folder and
        // so sees only what was really saved.
        Assert.True(Prefs.Save());

        // What the next start reads (the list then opens on it, as the cases above show).
        var nextStart = new PreferenceStore(host.DataFolder);
        Assert.Equal(GamePhrases.English, nextStart.GetString(LocalizationSystem.LanguageKey));
    }

    [Fact]
    public void A_language_set_elsewhere_while_the_list_is_open_moves_the_list_with_it()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        var localization = Localization.System!;
        localization.SetLanguage(GamePhrases.English);
        var (switcher, list) = Settings(sceneDefault: 1);

        localization.SetLanguage(GamePhrases.Russian);
        Assert.Equal((0, GamePhrases.Russian), (list.Value, switcher.currentLanguage));
        localization.SetLanguage(GamePhrases.English);
        // Also reads the system's language: if the list, on being moved, sent its previous choice
        // back, the system would no longer be on English.
        Assert.Equal((1, GamePhrases.English, GamePhrases.English), (list.Value, switcher.currentLanguage, localization.CurrentLanguage));
    }

    [Fact]
    public void F9_switches_the_test_map_to_Russian_and_back()
    {
        // Scripted input is put in place before the setup and the scene, so both run with it from
        // the start.
        var keys = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        Localization.System!.SetLanguage(GamePhrases.English);
        host.LoadScene(TestMapScene.SceneName, TestMapScene.Build);
        host.Step();
        var labels = FindLabels();
        Assert.Equal(Phrase(GamePhrases.English, PhraseKeys.TestMapLegend), labels.Legend.Value);

        foreach (var (language, jump) in new[] { (GamePhrases.Russian, "Прыжок"), (GamePhrases.English, "Jump") })
        {
            keys.KeyDown(DeveloperLanguageKey.SwitchKey);
            host.Step();
            // The key is released and a frame passes, so the next round counts as a new press and
            // not as a key still held down.
            keys.KeyUp(DeveloperLanguageKey.SwitchKey);
            host.Step();
            Assert.Equal(language, Localization.CurrentLanguage);
            Assert.Equal(Phrase(language, PhraseKeys.TestMapLegend), labels.Legend.Value);
            Assert.Equal(jump, labels.Jump.Value);
        }
    }

    /// <summary>
    /// Asks for the phrase in a named language, so the expected text does not depend on which
    /// language is current.
    /// </summary>
    private static string Phrase(string language, string key) => Localization.System!.Get(key, language);

    /// <summary>
    /// Finds labels by phrase key because their text changes with the language. Single throws if a
    /// key is missing or used twice. The caller keeps these components across both switches, which
    /// shows that the same labels are updated in place.
    /// </summary>
    private static (Text Legend, Text Jump) FindLabels()
    {
        var texts = EngineObject.FindFirstOfType<PlayerMobileInputAdapter>()!.GetComponentsInChildren<LocalizedText>();
        Text Of(string key) => texts.Single(t => t.Key == key).GameObject.GetComponent<Text>()!;
        return (Of(PhraseKeys.TestMapLegend), Of(PhraseKeys.Jump));
    }
}
