using Content.Phrases;
using Content.Scenes.Boot;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Localization;
using Engine.Services.Ads;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>
/// Every one-line label of every scene, its hidden screens shown too, measured with the window's
/// own font in both languages: the text fits the box it is laid out in, so no caption runs out of
/// its strip or past its neighbours (a Russian word is often half as long again as the English).
/// </summary>
public class LabelFitWindowTests
{
    public static TheoryData<string> Scenes()
    {
        using var catalogue = new Engine.Hosting.HeadlessHost();
        SceneCatalog.RegisterAll(catalogue.Runtime.Scenes);
        return new(catalogue.Runtime.Scenes.RegisteredNames.Where(name => name != BootScene.SceneName).Order().ToList());
    }

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void Every_label_of_the_scene_fits_its_box_in_both_languages(string scene)
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        using var dataFolder = new TemporaryDataFolder();
        using var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, dataFolder.Path);
        GameServices.Install(host.Runtime, dataFolder.Path, new AdServiceSettings());
        SceneCatalog.RegisterAll(host.Runtime.Scenes);

        var overflows = new List<string>();
        foreach (var language in new[] { GamePhrases.English, GamePhrases.Russian })
        {
            Localization.System!.SetLanguage(language);
            host.Runtime.Scenes.LoadNow(scene);
            for (int i = 0; i < 120 && host.Runtime.Scenes.ActiveScene.Name != scene; i++) host.RunFrame();
            host.RunFrame();
            // Every screen and popup at once: only each label's own box is measured.
            foreach (var canvas in host.Runtime.Scenes.FindAll<Canvas>(includeInactive: true)) ShowAll(canvas.GameObject);
            foreach (var phrase in host.Runtime.Scenes.FindAll<LocalizedText>(includeInactive: true)) phrase.Refresh();
            host.RunFrame();
            UITree.Build();
            overflows.AddRange(host.Runtime.Scenes.FindAll<Text>(includeInactive: false).Select(text => Overflow(text, language)).OfType<string>());
        }

        Assert.True(overflows.Count == 0, string.Join("\n", overflows.Distinct()));
    }

    /// <summary>What is wrong with a label on a screen canvas whose text runs out of its box, or none.</summary>
    private static string? Overflow(Text text, string language)
    {
        if (text.Value.Length == 0 || text.Value.Contains('\n') || text.Value.Contains('<')) return null;
        var canvas = text.GameObject.GetComponentInParent<Canvas>();
        if (canvas is not { RenderMode: CanvasRenderMode.ScreenSpace }) return null;
        var rect = text.RectTransform.ScreenRect;
        float width = rect.Width / canvas.ScaleFactor, height = rect.Height / canvas.ScaleFactor;
        if (width <= 0f) return null;
        var measured = TextMetrics.Measure(text.Value, text.FontSize, width);
        // Wider than the box (one word too long), or wrapped onto more lines than the box holds.
        bool wrapsOver = measured.Y > height + 2f && measured.Y > text.FontSize * 1.5f;
        if (measured.X <= width + 1f && !wrapsOver) return null;
        return $"{language}: {PathOf(text.GameObject)} \"{text.Value}\" needs {measured.X:0}x{measured.Y:0}, has {width:0}x{height:0}";
    }

    private static void ShowAll(GameObject root)
    {
        root.SetActive(true);
        foreach (var child in root.Transform.Children) ShowAll(child.GameObject);
    }

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
