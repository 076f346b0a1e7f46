/*
 * Measures the text painter on the label board in a real window: the memory that steady drawing
 * allocates, and the number of layouts held while one label keeps changing. OpenBoard loads the
 * board and runs a few frames, so layouts are already cached when a test starts. DrawnLabels then
 * rebuilds from the UI tree the rectangles and sizes the renderer uses, which lets a test ask for
 * the very same cached layouts. Tests are skipped where no display can be had.
 */
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Color = Engine.Color;
using Rectangle = Raylib_cs.Rectangle;
using Xunit.Abstractions;

namespace Desktop.Tests.Rendering;

public class TextPainterWindowTests(ITestOutputHelper output)
{
    private const string BoardScene = "Label board";

    [SkippableFact]
    public void Drawing_unchanged_labels_in_steady_frames_allocates_nothing_even_while_their_colour_fades()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var host = OpenBoard(out _);
        var painter = ((RaylibRenderer)host.ScreenCapture).Text;
        var labels = DrawnLabels();
        // More frames than the cache keeps unused layouts, so a sweep happens among the measured ones.
        const int frames = TextLayoutCache.KeptFrames + 10;
        // The array is made before the loop so that storing results adds nothing to the bytes
        // measured.
        var allocated = new long[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            // The fade runs from 1 down to just above 0. Colour is not part of the layout's key,
            // so no frame should need a new layout.
            var fade = Color.White.WithAlpha(1f - frame / (float)frames);
            Raylib.BeginDrawing();
            // Only the Draw calls lie between the two readings; starting and ending the frame stay
            // outside.
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var (label, rect, size) in labels) painter.Draw(label.Value, rect, size, label.Alignment, label.Color * fade);
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            painter.EndFrame();
        }
        output.WriteLine($"bytes allocated drawing {labels.Count} labels, per frame: {string.Join(", ", allocated)}");
        Assert.All(allocated, bytes => Assert.Equal(0, bytes));
    }

    [SkippableFact]
    public void A_label_whose_text_changes_every_frame_keeps_the_layouts_held_bounded_and_the_steady_ones_stay()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var host = OpenBoard(out var labels);
        var layouts = ((RaylibRenderer)host.ScreenCapture).Text.Layouts;
        int steady = layouts.Count;
        // The label watched must be another than the one changed below, because its layout has to
        // be asked for in every frame.
        var (kept, keptRect, keptSize) = DrawnLabels()[1];
        var keptLayout = layouts.Get(kept.Value, keptSize, keptRect.Width);
        var timer = labels[0];
        int frame = 0;
        // The time grows by 0.016 a frame and is shown to three decimals, so each frame brings a
        // new text and a new layout.
        host.BeforeFrame += () => timer.Value = $"Time {frame++ * 0.016f:0.000} s";
        var held = new List<int>();
        for (int i = 0; i < 10 * TextLayoutCache.KeptFrames; i++)
        {
            host.RunFrame();
            held.Add(layouts.Count);
        }
        output.WriteLine($"layouts held: {steady} steady, at most {held.Max()} with a changing label, {held[^1]} at the end");
        // One new layout a frame makes at most two periods' worth of outdated ones; without
        // sweeps, the ten periods run here would go far past that.
        Assert.True(held.Max() <= steady + 2 * TextLayoutCache.KeptFrames, $"the cache grew to {held.Max()} layouts");
        // The other labels, drawn all along, kept the layouts they had.
        Assert.Same(keptLayout, layouts.Get(kept.Value, keptSize, keptRect.Width));
    }

    private static DesktopHost OpenBoard(out List<Text> labels)
    {
        var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 1f / 60f };
        List<Text>? built = null;
        // The builder runs during LoadNow, which fills the captured variable; it can be read only
        // after that call.
        host.Runtime.Scenes.Register(BoardScene, () =>
        {
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            built = LabelBoard.Build();
        });
        host.Runtime.Scenes.LoadNow(BoardScene);
        for (int i = 0; i < 3; i++) host.RunFrame();
        labels = built!;
        return host;
    }

    /// <summary>The labels of the last drawn frame with the rectangle (y down) and font size the renderer gave the painter.</summary>
    private static List<(Text Label, Rectangle Rect, float Size)> DrawnLabels()
    {
        var drawn = new List<(Text, Rectangle, float)>();
        foreach (var element in UITree.Elements)
        {
            if (element.Graphic is not Text label) continue;
            var rect = element.ScreenRect;
            // UI rectangles count y from the bottom and the painter from the top. On a screen 1080
            // high, a box at y 900 with height 130 starts at 1080 - 900 - 130 = 50.
            drawn.Add((label, new Rectangle(rect.X, Screen.Height - rect.Y - rect.Height, rect.Width, rect.Height), label.FontSize * element.Canvas.ScaleFactor));
        }
        // Nine alignment labels and the faded one join the texts. The check also keeps the tests
        // from passing on an empty list.
        Assert.Equal(LabelBoard.Texts.Length + 10, drawn.Count);
        return drawn;
    }
}
