/*
 * Drives a headless engine with scripted pointer and key events and checks what the static Input
 * class reports. The constructor installs the scripted device and binds the Jump button. Each test
 * queues events, steps one frame so the engine takes them in, and then reads the state, so a
 * reading always belongs to the latest step. Disposing the host ends each test.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.UI;

public class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice device;

    public InputTests()
    {
        device = host.UseScriptedInput();
        host.Runtime.RequireSystem<InputSystem>().BindButton("Jump", Key.Space);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_mouse_makes_touch_zero_with_phases_and_deltas()
    {
        var seen = new List<(TouchPhase, Vector2)>();
        host.BeforeFrame += _ => { };
        device.PointerDown(new Vector2(10, 10));
        host.Step();
        seen.Add((Input.Input.GetTouch(0).Phase, Input.Input.GetTouch(0).DeltaPosition));
        host.Step();
        seen.Add((Input.Input.GetTouch(0).Phase, Input.Input.GetTouch(0).DeltaPosition));
        // The delta is measured against the last frame's position: from (10, 10) to (15, 30) gives
        // (5, 20).
        device.PointerMove(new Vector2(15, 30));
        host.Step();
        seen.Add((Input.Input.GetTouch(0).Phase, Input.Input.GetTouch(0).DeltaPosition));
        device.PointerUp();
        host.Step();
        seen.Add((Input.Input.GetTouch(0).Phase, Input.Input.GetTouch(0).DeltaPosition));
        host.Step();

        Assert.Equal(new[]
        {
            (TouchPhase.Began, Vector2.Zero),
            (TouchPhase.Stationary, Vector2.Zero),
            (TouchPhase.Moved, new Vector2(5, 20)),
            (TouchPhase.Ended, Vector2.Zero),
        }, seen);
        Assert.Equal(0, Input.Input.TouchCount);
    }

    [Fact]
    public void Axes_keys_virtual_buttons_and_back()
    {
        // A pulls the horizontal axis to -1 and the right arrow to +1, so together they read 0,
        // while S alone gives -1 vertically.
        device.KeyDown(Key.A);
        device.KeyDown(Key.RightArrow);
        device.KeyDown(Key.S);
        device.KeyDown(Key.Space);
        device.KeyDown(Key.Escape);
        host.Step();

        Assert.Equal(0f, Input.Input.GetAxis("Horizontal"));
        Assert.Equal(-1f, Input.Input.GetAxis("Vertical"));
        Assert.True(Input.Input.GetButtonDown("Jump"));
        Assert.True(Input.Input.BackPressed);
        Assert.Equal(0f, Input.Input.GetAxis("Nonexistent"));

        // No key is released, so a second frame separates held state from the one-frame press
        // signals.
        host.Step();
        Assert.True(Input.Input.GetButton("Jump"));
        Assert.False(Input.Input.GetButtonDown("Jump"));
        Assert.False(Input.Input.BackPressed);
    }
}
