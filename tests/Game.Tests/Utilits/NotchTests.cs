/*
 * Checks how the screen's safe area turns into UI anchors and insets, and where a simulated notch
 * gets its margins. The layout tests write the static Screen values first, then build a canvas, a
 * NotchManager and a panel through Scene, and step the host so that the components react. Later
 * changes to Screen show up only after another host step. The remaining tests call the parsers
 * directly and need no scene. Screen and Prefs are static, so values set there are shared beyond
 * one test object.
 */
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Screens;

namespace Game.Tests.Utilits;

public sealed class NotchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SavedScreen screen = new();

    public void Dispose()
    {
        host.Dispose();
        screen.Dispose();
    }

    /// <summary>
    /// The safe area is (x, y, width, height) in pixels measured from the bottom left, so a top bar
    /// shortens the height and leaves y at 0.
    /// </summary>
    private static void SetScreen(int width, int height, (float, float, float, float) safeArea)
    {
        Screen.Width = width;
        Screen.Height = height;
        Screen.SafeArea = safeArea;
    }

    /// <summary>A menu canvas at the reference size with the manager over it and a full-screen panel.</summary>
    private (NotchManager Manager, RectTransform Panel) Scene(Action<NotchClient>? client = null)
    {
        // Both are assigned inside the LoadScene callback, which has run by the time the tuple is
        // returned.
        NotchManager manager = null!;
        RectTransform panel = null!;
        host.LoadScene("Menu", () =>
        {
            var canvas = UINode.Canvas("Menu UI");
            manager = new GameObject("Notch").AddComponent<NotchManager>();
            manager.canvasScaler = canvas.Get<Canvas>();
            var node = canvas.Child("Panel").Stretch();
            panel = node.Rect;
            // The client's fields are set while the scene is being built, before the first step,
            // so its first layout already uses them. Without a callback the panel gets no
            // NotchClient.
            if (client is not null) client(node.Get<NotchClient>());
        });
        host.Step();
        return (manager, panel);
    }

    /// <summary>
    /// Anchors are (min x, min y, max x, max y) as fractions of the screen. In the second row 96 /
    /// 1920 = 0.05 and 1026 / 1080 = 0.95, and the bar is 1080 - 1026 = 54 units.
    /// </summary>
    public static TheoryData<int, int, (float, float, float, float), Vector4, Vector4> Areas => new()
    {
        // No notch: the whole screen, insets 0 (a desktop's factor is 1, so the top stays at 1).
        { 1920, 1080, (0f, 0f, 1920f, 1080f), new(0f, 0f, 1f, 1f), Vector4.Zero },
        // A notch on the left and a rounded bar at the top (insets in canvas units: left, bottom, right, top).
        { 1920, 1080, (96f, 0f, 1824f, 1026f), new(0.05f, 0f, 1f, 0.95f), new(96f, 0f, 0f, 54f) },
        // The same on a half-size screen: the canvas is half scale, so the insets in its units stay.
        { 960, 540, (48f, 0f, 912f, 513f), new(0.05f, 0f, 1f, 0.95f), new(96f, 0f, 0f, 54f) },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void The_safe_area_gives_anchors_as_fractions_and_insets_in_canvas_units(int width, int height, (float, float, float, float) safeArea, Vector4 expectedAnchors, Vector4 expectedInsets)
    {
        SetScreen(width, height, safeArea);
        var (manager, _) = Scene();

        var (min, max) = manager.GetAnchors();
        Assert.Equal(expectedAnchors, new Vector4(min.X, min.Y, max.X, max.Y));
        var insets = new Vector4(manager.GetLeftOffset(), manager.GetDownOffset(), manager.GetRightOffset(), manager.GetUpOffset());
        // Insets go through a scale division, so they are compared within a small distance instead
        // of exactly.
        Assert.True(Vector4.Distance(expectedInsets, insets) < 0.01f, $"insets {insets}");
    }

    [Fact]
    public void Anchors_follow_a_resize_and_a_window_of_no_size_keeps_the_last_ones()
    {
        SetScreen(1920, 1080, (0f, 0f, 1920f, 1080f));
        var (manager, panel) = Scene(client => client.isSetAnchors = true);
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        // The area spans y from 100 to 1900 of 2000, which gives anchors 0.05 and 0.95.
        SetScreen(1000, 2000, (0f, 100f, 1000f, 1800f));
        host.Step();
        Assert.Equal((new Vector2(0f, 0.05f), new Vector2(1f, 0.95f)), (panel.AnchorMin, panel.AnchorMax));

        // With a size of zero the fractions would be 0 / 0, that is NaN. The manager has to keep
        // the previous anchors, and the panel must not receive NaN either.
        SetScreen(0, 0, (0f, 0f, 0f, 0f));
        host.Step();
        var (min, max) = manager.GetAnchors();
        Assert.Equal((new Vector2(0f, 0.05f), new Vector2(1f, 0.95f)), (min, max));
        Assert.False(float.IsNaN(panel.AnchorMax.Y));
    }

    [Fact]
    public void Each_init_adds_the_inset_once_and_a_resize_brings_the_added_insets_to_the_new_size()
    {
        SetScreen(1920, 1080, (0f, 0f, 1920f, 1026f));
        NotchClient client = null!;
        var (_, panel) = Scene(c =>
        {
            client = c;
            // Anchors stay out of this test, so the panel's size delta shows the added inset
            // alone.
            c.isSetAnchors = false;
            c.addOffset = true;
            c.offsetType = NotchClient.EnOffsetType.UP;
        });
        Assert.Equal(54f, panel.SizeDelta.Y, 2);

        // Init is not idempotent: a second call adds another 54, giving 108.
        client.Init();
        Assert.Equal(108f, panel.SizeDelta.Y, 2);

        // Both earlier additions are rescaled to the new inset, 2 x 80 = 160. Adding the new inset
        // on top of the old ones would give 188.
        SetScreen(1920, 1080, (0f, 0f, 1920f, 1000f)); // a taller bar: 80 units
        host.Step();
        Assert.Equal(160f, panel.SizeDelta.Y, 2);
    }

    /// <summary>
    /// A space after the dash is accepted, and a dash with nothing behind it gives null instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("Android OS 8.0.0 / API-26 (OPR6/4498150)", 26)]
    [InlineData("Android OS 8.1.0 / API- 27 (OPM1)", 27)]
    [InlineData("Android OS 13 / API-33 (TP1A)", 33)]
    [InlineData("Linux 6.1.0-18-amd64 #1 SMP", null)] // "18-" is no number
    [InlineData("Linux 6.1.0-26 #1", 26)] // reads as level 26: why a desktop never asks
    [InlineData("Ubuntu 24.04 LTS", null)]
    [InlineData("API-", null)]
    public void The_api_level_is_the_number_after_the_first_dash(string description, int? expected)
        => Assert.Equal(expected, NotchManager.ParseApiLevel(description));

    /// <summary>
    /// The setting lists left, bottom, right and top margins in pixels. For " 60, 20 ,0,0" the area
    /// starts at (60, 20) and measures 1280 - 60 = 1220 by 720 - 20 = 700. Margins of 900 + 900
    /// exceed 1280, so the width stops at 0. A setting that is rejected leaves the full window.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,80", 1280, 720, 0f, 0f, 1280f, 640f)]
    [InlineData(" 60, 20 ,0,0", 1280, 720, 60f, 20f, 1220f, 700f)]
    [InlineData("900,0,900,0", 1280, 720, 900f, 0f, 0f, 720f)] // margins wider than the window leave no room, never a negative one
    [InlineData("", 1280, 720, 0f, 0f, 1280f, 720f)] // none asked for
    [InlineData("0,0,80", 1280, 720, 0f, 0f, 1280f, 720f)] // not understood: warned and ignored
    [InlineData("0,0,-5,80", 1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData("0,0,0,5000", 1280, 720, 0f, 0f, 1280f, 720f)]
    public void A_simulated_notch_keeps_its_margins_out_of_the_safe_area(string setting, int width, int height, float x, float y, float w, float h)
    {
        // SimulatedNotch is static, so the old value is put back even when the assertion throws.
        // Otherwise later tests would see this notch.
        var before = Screen.SimulatedNotch;
        try
        {
            Screen.SimulatedNotch = SimulatedNotchSetting.Parse(setting, "a test");
            Assert.Equal((x, y, w, h), Screen.SafeAreaFor(width, height));
        }
        finally
        {
            Screen.SimulatedNotch = before;
        }
    }

    [Fact]
    public void The_notch_and_the_developer_build_come_from_the_command_line_and_the_notch_else_from_the_preference()
    {
        // The stored preference is the fallback: it applies when no --notch argument is given, and
        // the argument wins over it in the second case.
        Prefs.SetString(SimulatedNotchSetting.Preference, "0,0,0,40");

        Assert.Equal((0, 0, 0, 40), DeveloperOptions.Parse([]).ResolveNotch());
        var options = DeveloperOptions.Parse(["Test Map", "--developer", "--notch=10,0,10,0"]);
        Assert.Equal(("Test Map", true, (10, 0, 10, 0)), (options.SceneName, options.DeveloperBuild, options.ResolveNotch()));
        Assert.False(DeveloperOptions.Parse(["Test Map"]).DeveloperBuild);
    }
}
