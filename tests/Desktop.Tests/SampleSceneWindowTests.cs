/*
 * Runs the presentation sample in a real window and judges it by its pixels and its click counter.
 * One captured frame serves two checks: that the picture has many colours, and that the Russian
 * line's rectangle holds light glyph pixels. After that a scripted press and release on the button
 * must count as one click. The test is skipped where no display can be had.
 */
using Content.Samples;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

public class SampleSceneWindowTests
{
    [SkippableFact]
    public void The_sample_scene_draws_Cyrillic_text_and_takes_a_scripted_click()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var dataFolder = new TemporaryDataFolder();
        string data = dataFolder.Path;
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(input: device);
        PreferenceStore.Install(host.Runtime, data);
        host.Runtime.Scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
        host.Runtime.Scenes.LoadNow(PresentationSample.SceneName);
        // Checked before any drawing, because the later count of light pixels could not tell
        // Cyrillic letters from a fallback font's marks.
        Assert.False(host.FontIsFallback, "no TrueType font with Cyrillic was found");

        host.Run(maxSeconds: 1.0);
        EngineImage? shot = null;
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, Path.Combine(data, "sample.png"));

        var distinct = new HashSet<int>();
        // A pixel takes four bytes, so this reads every 97th pixel and packs its red, green and
        // blue into one number. As 97 does not divide common widths such as 1920, the samples
        // spread over the columns.
        for (int i = 0; i < shot!.Pixels.Length; i += 4 * 97) distinct.Add(shot.Pixels[i] << 16 | shot.Pixels[i + 1] << 8 | shot.Pixels[i + 2]);
        Assert.True(distinct.Count > 20, $"the picture looks blank ({distinct.Count} colours)");

        // The Russian line's rectangle shows glyph pixels much lighter than the panel behind it.
        var textRect = PresentationSample.RussianText!.RectTransform.ScreenRect;
        int lit = 0;
        for (int y = (int)textRect.Y; y < (int)(textRect.Y + textRect.Height); y++)
            for (int x = (int)textRect.X; x < (int)(textRect.X + textRect.Width); x++)
            {
                // The rectangle counts y from the bottom and the picture from the top, so y 0
                // reads the last row, Height - 1.
                var (r, g, b, _) = shot.GetPixel(x, shot.Height - 1 - y).ToBytes();
                if (r > 200 && g > 200 && b > 200) lit++;
            }
        Assert.True(lit > 200, $"the Cyrillic text is not drawn ({lit} text pixels)");

        // A scripted click (pointer down then up over the button) is received.
        var buttonRect = PresentationSample.Button!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The counter must be zero first, so that the one found below can only come from this
        // click.
        Assert.Equal(0, PresentationSample.ButtonClicks);
        device.PointerDown(buttonRect.Center);
        // A frame runs between press and release so that the input code sees them as two separate
        // states.
        host.RunFrame();
        device.PointerUp();
        host.RunFrame();
        Assert.Equal(1, PresentationSample.ButtonClicks);
    }
}
