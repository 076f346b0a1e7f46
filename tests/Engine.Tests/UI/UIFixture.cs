using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with scripted input on a 1920x1080 screen (one canvas unit is one pixel) and a scene holding one screen canvas.</summary>
public abstract class UIFixture : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly ScriptedInputDevice Device;

    protected UIFixture()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        Screen.SafeArea = (0, 0, 1920, 1080);
        Device = Host.UseScriptedInput();
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Screen.SafeArea = (0, 0, Screen.Width, Screen.Height);
    }

    /// <summary>Loads a scene with a screen canvas, builds into it and lets one frame lay it out.</summary>
    protected void Scene(Action<UINode> build)
    {
        Host.LoadScene("ui", () => build(UINode.Canvas("Canvas")));
        Host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> over the next frame and releases there.</summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        Device.PointerDown(from);
        Host.Step();
        Device.PointerMove(from + by);
        Host.Step();
        Device.PointerUp();
        Host.Step();
    }
}
