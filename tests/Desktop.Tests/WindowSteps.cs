using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

/// <summary>What window tests do with the pointer and the screen: a click on a UI element's centre, and a capture saved as PNG.</summary>
public static class WindowSteps
{
    /// <summary>Presses and releases the pointer over <paramref name="target"/>, one frame each.</summary>
    public static void Click(DesktopHost host, ScriptedInputDevice device, GameObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        device.PointerDown(rect.Center);
        host.RunFrame();
        device.PointerUp();
        host.RunFrame();
    }

    /// <summary>Captures the next frame and saves it at <paramref name="path"/>.</summary>
    public static EngineImage Capture(DesktopHost host, string path)
    {
        EngineImage? shot = null;
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, path);
        return shot!;
    }
}
