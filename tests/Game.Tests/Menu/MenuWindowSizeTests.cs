using Content.Phrases;
using Content.Scenes.Menu;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Localization;
using Engine.Rendering;
using Engine.Services.Ads;
using Engine.UI;
using Game.Tests.Screens;
using Sandbox.UI;

namespace Game.Tests.Menu;

/// <summary>
/// The menu in windows of other shapes than the one it was drawn for: a player may size the window
/// down to 800x600 or play full screen on a wide monitor, and every screen must still show whole.
/// </summary>
public sealed class MenuWindowSizeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SavedScreen screen = new();

    public void Dispose()
    {
        host.Dispose();
        screen.Dispose();
    }

    public static TheoryData<int, int> Windows => new()
    {
        { 800, 600 },   // the smallest window the game allows (4:3)
        { 1280, 800 },  // a 16:10 laptop
        { 1280, 720 },  // the shape the menu was drawn for
        { 2560, 1080 }, // full screen on a wide monitor
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_menu_screen_lies_inside_the_window_and_its_title_clears_the_corner_buttons(int width, int height)
    {
        LoadMenu(width, height);
        var screens = ScreenManager.Instance!;
        var coins = screens.moneyDisplay!;
        var faults = new List<string>();

        foreach (var record in screens.screens)
        {
            screens.ShowScreen(screens.currentScreenType, record.screenType);
            host.Step();
            UITree.Build();
            var window = new Engine.UI.Rect(0f, 0f, width, height);
            var shown = UITree.Elements.Where(e => Under(e.Graphic.GameObject, record.screenObject!) || Under(e.Graphic.GameObject, coins)).ToList();

            // Inside the window (a tile cut by a scroll view's own mask is that view's business; a
            // label's box may be wider than the text centred in it, so pictures are what count).
            foreach (var element in shown.Where(e => e.Graphic is not Text && e.Clip == window && !Inside(e.ScreenRect, window)))
                faults.Add($"{record.screenType}: {PathOf(element.Graphic.GameObject)} at {element.ScreenRect} leaves the {width}x{height} window");

            // The title plate between the corner buttons and the coin display, touching neither.
            var title = record.screenObject!.Transform.Find("Title")?.GameObject.GetComponent<RectTransform>();
            if (title is null || title.GameObject.GetComponent<UIImage>() is null) continue;
            var titleRect = title.ScreenRect;
            var corners = shown.Where(e => e.Graphic.GameObject == coins
                || (e.Graphic.GameObject.GetComponent<Button>() is not null && e.Graphic.GameObject.Transform.Parent == record.screenObject.Transform));
            foreach (var corner in corners.Where(c => Overlap(c.ScreenRect, titleRect)))
                faults.Add($"{record.screenType}: the title overlaps {PathOf(corner.Graphic.GameObject)} in a {width}x{height} window");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private void LoadMenu(int width, int height)
    {
        (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, (0f, 0f, width, height));
        host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        GameServices.Install(host.Runtime, host.DataFolder, new AdServiceSettings());
        SceneCatalog.RegisterAll(host.Runtime.Scenes);
        Localization.System!.SetLanguage(GamePhrases.English);
        host.Runtime.Scenes.LoadNow(MenuScene.SceneName);
        for (int i = 0; i < 60 && host.Runtime.Scenes.ActiveScene.Name != MenuScene.SceneName; i++) host.Step();
        host.Step(3);
    }

    private static bool Under(GameObject node, GameObject root)
    {
        for (var t = node.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    private static bool Inside(Engine.UI.Rect inner, Engine.UI.Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    private static bool Overlap(Engine.UI.Rect a, Engine.UI.Rect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;

    private static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
