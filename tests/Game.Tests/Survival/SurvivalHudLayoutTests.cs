/*
 * Lays out the survival game screen at several window sizes and collects every panel that leaves
 * the window or overlaps another. The faults are gathered into one list before asserting, so a
 * failure names all the offending panels for that size at once. Both geometry helpers allow half a
 * pixel of slack.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Screens;

namespace Game.Tests.Survival;

/// <summary>The survival game screen in windows of other shapes than the reference: its panels and controls keep clear of each other.</summary>
public sealed class SurvivalHudLayoutTests : IDisposable
{
    /// <summary>
    /// Built before the run and disposed after it, so it brackets the whole time in which the test
    /// changes the static Screen values.
    /// </summary>
    private readonly SavedScreen screen = new();
    private readonly SurvivalRun run = new();

    public void Dispose()
    {
        run.Dispose();
        screen.Dispose();
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 800)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_health_bar_bullets_counters_restart_countdown_and_controls_neither_overlap_nor_leave_the_window(int width, int height)
    {
        (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, (0f, 0f, width, height));
        SurvivalRun.Click(run.Scene.Hud.BoostersStart);
        run.Host.Step();
        run.Scene.Hud.BulletsPanel.SetActive(true); // as a held firearm shows it
        run.Host.Step();
        UITree.Build();

        // Only active direct children that carry a UIImage are measured; panels nested deeper are
        // not looked at.
        var pieces = run.Scene.Hud.GameScreen.Transform.Children
            .Where(child => child.GameObject.ActiveSelf && child.GameObject.GetComponent<UIImage>() is not null)
            .Select(child => (child.GameObject.Name, Rect: child.GameObject.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        Assert.Contains(pieces, p => p.Name == "Countdown");
        var window = new Engine.UI.Rect(0f, 0f, width, height);
        // Ordering by name reports a pair once and keeps a panel from being compared with itself.
        var faults = pieces.Where(p => !Inside(p.Rect, window)).Select(p => $"{p.Name} leaves the window")
            .Concat(from a in pieces from b in pieces where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(a.Rect, b.Rect) select $"{a.Name} overlaps {b.Name}")
            .ToList();
        Assert.True(faults.Count == 0, $"{width}x{height}: " + string.Join(", ", faults));
    }

    private static bool Inside(Engine.UI.Rect inner, Engine.UI.Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>
    /// The panels must share more than half a pixel on both axes. If a ends at 100.4 and b starts
    /// at 100, then 100 &lt; 99.9 is false and they count as clear.
    /// </summary>
    private static bool Overlap(Engine.UI.Rect a, Engine.UI.Rect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
