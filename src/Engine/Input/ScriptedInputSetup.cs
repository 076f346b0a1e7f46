using Engine.Hosting;
using Engine.UI;

namespace Engine.Input;

/// <summary>Gives a headless world scripted input: the input system on a <see cref="ScriptedInputDevice"/> and the UI event system.</summary>
public static class ScriptedInputSetup
{
    public static ScriptedInputDevice UseScriptedInput(this HeadlessHost host)
    {
        var device = new ScriptedInputDevice();
        host.Runtime.AddSystem(new InputSystem(device));
        host.Runtime.AddSystem(new EventSystem());
        return device;
    }

    /// <summary>Presses at a screen point for one frame and releases on the next.</summary>
    public static void Click(this HeadlessHost host, ScriptedInputDevice device, Vector2 screenPoint)
    {
        device.PointerDown(screenPoint);
        host.Step();
        device.PointerUp();
        host.Step();
    }
}
