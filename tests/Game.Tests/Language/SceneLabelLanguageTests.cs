using System.Text.RegularExpressions;
using Content.Phrases;
using Content.Samples;
using Content.Setup;
using Engine.Hosting;
using Engine.Input;
using Engine.Localization;
using Engine.Services.Ads;
using Engine.UI;

namespace Game.Tests.Language;

/// <summary>
/// Walks every registered scene, switches it to Russian and reads every label on it, hidden
/// screens included: a label still in Latin letters only is a text that never went through the
/// phrase tables, or one that does not follow a switch.
/// </summary>
public sealed partial class SceneLabelLanguageTests : IDisposable
{
    // Texts that read the same in every language: the game's title, the developer scenes' names,
    // the languages' own names in the language list and the sample's deliberately English line.
    private static readonly HashSet<string> Untranslated =
        ["Ragdoll Sandbox", PresentationSample.EnglishLine, .. SceneCatalog.DeveloperScenes, .. GamePhrases.Choices.Select(c => c.OwnName)];

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();

    [GeneratedRegex("[\u0400-\u04FF]")]
    private static partial Regex Cyrillic();

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> SceneNames()
    {
        using var catalogue = new HeadlessHost();
        SceneCatalog.RegisterAll(catalogue.Runtime.Scenes);
        return new(catalogue.Runtime.Scenes.RegisteredNames.Order().ToList());
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_label_of_the_scene_reads_in_Russian_after_the_switch(string scene)
    {
        Load(scene);

        AssertEveryLabelInRussian();
    }

    [Fact]
    public void An_ad_on_screen_follows_the_switch()
    {
        Load(Content.Scenes.Menu.MenuScene.SceneName);
        var ads = AdMediationService.Current!;
        ads.Initialize();
        for (int i = 0; i < 600 && !ads.IsInitialized; i++) host.Step();
        ads.LoadRewarded("test");
        for (int i = 0; i < 600 && !ads.IsRewardedReady("test"); i++) host.Step();
        ads.ShowRewarded("test");
        host.Step();
        Assert.NotNull(ads.ShowingAd);

        AssertEveryLabelInRussian();
    }

    /// <summary>Loads the scene in English, as the game runs before the player picks a language.</summary>
    private void Load(string scene)
    {
        host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder, new AdServiceSettings());
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        Localization.System!.SetLanguage(GamePhrases.English);
        host.Runtime.Scenes.LoadNow(scene);
        for (int i = 0; i < 60 && host.Runtime.Scenes.ActiveScene.Name != scene; i++) host.Step();
        host.Step(3);
    }

    private void AssertEveryLabelInRussian()
    {
        // Switched while the scene shows, as F9 or the settings' language list does.
        Localization.System!.SetLanguage(GamePhrases.Russian);
        host.Step();
        // A hidden label takes its phrase when it is shown, as this does.
        foreach (var phrase in host.Runtime.Scenes.FindAll<LocalizedText>(includeInactive: true).Where(p => !p.IsActiveAndEnabled)) phrase.Refresh();

        var english = host.Runtime.Scenes.FindAll<Text>(includeInactive: true)
            .Where(text => Latin().IsMatch(text.Value) && !Cyrillic().IsMatch(text.Value) && !Untranslated.Contains(text.Value))
            .Select(text => $"{PathOf(text.GameObject)}: \"{text.Value}\"").ToList();
        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    private static string PathOf(Engine.GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
