/*
 * Drives one desktop window through a list of size changes and checks after each that the game's
 * screen size, the captured picture, the UI layout and the drawn colours agree. BuildScene makes a
 * scene of three flat colours, so single pixels tell sky, ground and marker apart. It also stores
 * the marker's transform in a static field, which the test reads after loading the scene. The
 * steps share one window, so each starts from the size the previous one left.
 */
using Content.Art;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

public class WindowLayoutTests
{
    private const string SceneName = "Window Layout";
    private const float CornerMargin = 40f;
    private static readonly EngineColor Sky = EngineColor.FromHex("#8ec5e8");
    private static readonly EngineColor Ground = EngineColor.FromHex("#8b5a2b");
    private static readonly EngineColor Marker = EngineColor.FromHex("#e03030");

    /// <summary>
    /// Filled by BuildScene, so it is null until the scene has been loaded.
    /// </summary>
    private static RectTransform? corner;

    [SkippableFact]
    public void A_corner_anchored_element_and_the_ground_follow_every_resize_and_full_screen_change()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var data = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(1000, 640, input: device) { FixedFrameDelta = 1f / 60f };
        host.Runtime.Scenes.Register(SceneName, BuildScene);
        host.Runtime.Scenes.LoadNow(SceneName);
        // Raylib can answer monitor queries only once its window is initialised, so these come
        // after the host is created.
        int monitorWidth = Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
        int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

        // Order matters here: leaving full screen is expected to give the minimum size because the
        // step before full screen asked for 500x300 and was held at that minimum.
        var steps = new (string Name, Action Change, int Width, int Height)[]
        {
            ("opened", () => { }, 1000, 640),
            ("made larger", () => Raylib.SetWindowSize(1100, 700), 1100, 700),
            ("made smaller than the minimum", () => Raylib.SetWindowSize(500, 300), DesktopHost.MinimumWidth, DesktopHost.MinimumHeight),
            ("full screen by F11", () => Tap(host, device, Key.F11), monitorWidth, monitorHeight),
            ("back from full screen by F11", () => Tap(host, device, Key.F11), DesktopHost.MinimumWidth, DesktopHost.MinimumHeight),
        };
        foreach (var (name, change, width, height) in steps)
        {
            change();
            // A window manager may apply a resize some frames late, so this waits up to 60 frames.
            // Running out of frames does not fail here; the size assertions below do.
            for (int frame = 0; frame < 60 && (Screen.Width != width || Screen.Height != height); frame++) host.RunFrame();
            host.RunFrame();
            var shot = Capture(host);
            PngFile.Save(shot, Path.Combine(data.Path, name + ".png"));

            Assert.True((Screen.Width, Screen.Height) == (width, height), $"{name}: the game sees {Screen.Width}x{Screen.Height}, expected {width}x{height}");
            Assert.True((shot.Width, shot.Height) == (width, height), $"{name}: the picture is {shot.Width}x{shot.Height}, expected {width}x{height}");
            // The margin is laid out in canvas units, so it grows with the canvas: at a scale
            // factor of 1.5 the 40 units become 60 pixels.
            float margin = CornerMargin * corner!.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
            var rect = corner.ScreenRect;
            // Screen points count up from the bottom, so Min.Y is itself the distance to the
            // bottom edge, while the right edge has to be taken from the width.
            Assert.True(MathF.Abs(rect.Max.X - (width - margin)) < 1f && MathF.Abs(rect.Min.Y - margin) < 1f,
                $"{name}: the corner element sits at {rect}, not {margin:0} px from the bottom right of {width}x{height}");
            AssertColour(shot, (int)rect.Center.X, (int)rect.Center.Y, Marker, $"{name}: the corner element is not drawn where it is laid out");
            AssertColour(shot, width / 2, 2, Ground, $"{name}: the bottom of the window is not ground");
            // The top row is height - 1, so this samples two pixels inside the edge, as the ground
            // sample does at the bottom.
            AssertColour(shot, width / 2, height - 3, Sky, $"{name}: the top of the window is not sky");
        }
    }

    /// <summary>Sky, a ground whose top is a third of the way up the view, and a marker anchored in the bottom right corner.</summary>
    private static void BuildScene()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 2f, -10f);
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.OrthographicSize = 6f;
        camera.BackgroundColor = Sky;

        var ground = new GameObject("Ground");
        // At one pixel per unit the sprite is 50 units tall, so centred at -25 its top lies at y =
        // 0. The camera at y = 2 with a half height of 6 sees -4 to 8, which puts that top 4/12 of
        // the way up.
        ground.Transform.Position = new Vector3(0f, -25f, 0f);
        ground.AddComponent<SpriteRenderer>().Sprite = new Painter(100, 50).FillRect(0, 0, 100, 50, Ground).ToSprite("Ground", 1f);

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var marker = new GameObject("Corner");
        marker.Transform.SetParent(canvas.Transform, false);
        // Anchor (1, 0) is the bottom right corner, so the offset is negative in X and positive in
        // Y to move the marker inwards.
        corner = marker.AddComponent<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(120f, 120f), new Vector2(-CornerMargin, CornerMargin));
        marker.AddComponent<UIImage>().Color = Marker;
    }

    private static void Tap(DesktopHost host, ScriptedInputDevice device, Key key)
    {
        device.KeyDown(key);
        host.RunFrame();
        // The release is seen by the next frame, which the caller must run before tapping the key
        // again.
        device.KeyUp(key);
    }

    private static EngineImage Capture(DesktopHost host)
    {
        EngineImage? shot = null;
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        return shot!;
    }

    /// <param name="y">Pixels from the bottom, like the game's screen points.</param>
    private static void AssertColour(EngineImage shot, int x, int y, EngineColor expected, string message)
    {
        // Picture rows count from the top, so y is flipped: y = 2 in a picture 640 high reads row
        // 637.
        var (r, g, b, _) = shot.GetPixel(x, shot.Height - 1 - y).ToBytes();
        var (er, eg, eb, _) = expected.ToBytes();
        // The differences of the three channels are added up and alpha is ignored: 9 off in each
        // gives 27 and passes, 10 off in each gives 30 and fails.
        Assert.True(Math.Abs(r - er) + Math.Abs(g - eg) + Math.Abs(b - eb) < 30, $"{message} (pixel ({x}, {y}) is {r},{g},{b})");
    }
}
