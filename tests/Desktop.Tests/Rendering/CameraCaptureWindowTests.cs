/*
 * Captures the main camera of a sample scene into a 320 x 180 image and checks size, colours and
 * opacity. The screen size is read before and after, to show that the capture left it alone.
 */
using Content.Samples;
using Engine;
using Engine.Desktop;
using Engine.Rendering;
using Engine.Storage;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests.Rendering;

public class CameraCaptureWindowTests
{
    [SkippableFact]
    public void A_camera_drawn_off_screen_shows_its_world_at_the_size_asked_and_leaves_the_screen_as_it_was()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var dataFolder = new TemporaryDataFolder();
        using var host = new DesktopHost { FixedFrameDelta = 1f / 60f };
        PreferenceStore.Install(host.Runtime, dataFolder.Path);
        host.Runtime.Scenes.Register(PresentationSample.SceneName, PresentationSample.Build);
        host.Runtime.Scenes.LoadNow(PresentationSample.SceneName);
        host.Run(maxSeconds: 0.2);
        var (width, height) = (Screen.Width, Screen.Height);

        EngineImage? picture = null;
        // This only asks for the picture; the callback must have run by the end of the next frame,
        // or picture stays null.
        host.Runtime.RequireSystem<ICameraCapture>().CaptureCamera(Camera.Main!, 320, 180, image => picture = image);
        host.RunFrame();

        Assert.NotNull(picture);
        PngFile.Save(picture!, Path.Combine(dataFolder.Path, "camera.png"));
        Assert.Equal((320, 180), (picture!.Width, picture.Height));
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        // The sample's sky at the top corner, its ground along the bottom, all opaque.
        var sky = Camera.Main!.BackgroundColor;
        // Image rows count from the top, so y = 2 is sky and y = 176 of 180 is ground.
        var corner = picture.GetPixel(2, 2);
        Assert.True(MathF.Abs(corner.R - sky.R) + MathF.Abs(corner.G - sky.G) + MathF.Abs(corner.B - sky.B) < 0.05f, $"top corner {corner}, sky {sky}");
        var ground = picture.GetPixel(160, 176);
        Assert.True(ground.G > ground.B, $"no ground along the bottom ({ground})");
        // Four bytes a pixel, alpha last: pixel 642 has its alpha at 2571.
        Assert.All(Enumerable.Range(0, 320 * 180), i => Assert.Equal(255, picture.Pixels[i * 4 + 3]));
    }
}
