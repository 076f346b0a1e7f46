using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Screenshots;

/// <summary>
/// A developer tool: F12 (a key no game action uses; Space is the jump) saves the screen,
/// <see cref="multiply"/> times its size, as "screenshot_" + number + "_" + width + "x" + height
/// + ".png" in the user's pictures folder (or the data folder). The number is <see cref="index"/>,
/// or the moment's hash code without <see cref="useIndex"/>; a name already taken moves on to the
/// next number, so no screenshot ever replaces another. <see cref="Capture"/> saves what a camera
/// sees, drawn off screen at a chosen size, under the same kind of name (which carries the
/// screen's size, not the picture's).
/// </summary>
public class ScreenShots : Behaviour
{
    public const Key ScreenshotKey = Key.F12;
    public const int MaxMultiply = 8;

    public int multiply = 1;
    public bool useIndex = true;
    public int index;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(ScreenshotKey)) MakeScreenshot();
    }

    public void MakeScreenshot()
    {
        var capture = GameRuntime.Current.GetSystem<IScreenCapture>();
        var service = ScreenshotService.Current;
        if (capture is null || service is null)
        {
            Log.Warning("Screenshots: this world cannot capture its screen.");
            return;
        }
        int width = Screen.Width, height = Screen.Height;
        capture.CaptureNextFrame(picture => Save(service, Scaled(picture), width, height));
    }

    /// <summary>Saves <paramref name="camera"/>'s view (the world, no UI) drawn off screen at <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Capture(Camera camera, int width, int height)
    {
        var capture = GameRuntime.Current.GetSystem<ICameraCapture>();
        var service = ScreenshotService.Current;
        if (capture is null || service is null)
        {
            Log.Error("Screenshot capture exception: this world cannot draw a camera off screen.");
            return;
        }
        try
        {
            int screenWidth = Screen.Width, screenHeight = Screen.Height;
            capture.CaptureCamera(camera, width, height, picture => Save(service, picture, screenWidth, screenHeight));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            Log.Error("Screenshot capture exception: " + exception.Message);
        }
    }

    private void Save(ScreenshotService service, Image picture, int width, int height)
    {
        try
        {
            int first = useIndex ? index : service.Clock.GetLocalNow().DateTime.GetHashCode();
            var (path, number) = service.SaveNew(picture, first, n => $"screenshot_{n}_{width}x{height}.png");
            if (useIndex) index = number + 1;
            Log.Info($"[<color=blue>Screenshot</color>]Screenshot captured\n<color=grey>{path}</color>");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Screenshot capture exception: " + exception.Message);
        }
    }

    /// <summary>The picture <see cref="multiply"/> times as large, each pixel a square of pixels.</summary>
    private Image Scaled(Image picture)
    {
        int factor = Math.Clamp(multiply, 1, MaxMultiply);
        if (factor == 1) return picture;
        var scaled = new Image(picture.Width * factor, picture.Height * factor);
        var from = picture.Pixels;
        var to = scaled.Pixels;
        for (int y = 0; y < scaled.Height; y++)
        {
            int sourceRow = y / factor * picture.Width;
            int row = y * scaled.Width;
            for (int x = 0; x < scaled.Width; x++) Buffer.BlockCopy(from, (sourceRow + x / factor) * 4, to, (row + x) * 4, 4);
        }
        scaled.MarkChanged();
        return scaled;
    }
}
