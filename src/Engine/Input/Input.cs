using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// The frame's input for game code: keys, the pointer, touches, the wheel, named axes
/// ("Horizontal", "Vertical" from the arrow keys and WASD) and virtual buttons. Reads nothing when
/// no input system runs (a headless world without input).
/// </summary>
public static class Input
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    private static readonly HashSet<string> reportedAxes = new();

    internal static InputSystem? System { get; set; }

    public static bool GetKey(Key key) => System?.IsHeld(key) ?? false;
    public static bool GetKeyDown(Key key) => System?.WasPressed(key) ?? false;
    public static bool GetKeyUp(Key key) => System?.WasReleased(key) ?? false;

    /// <summary>Escape, the desktop's back button, went down this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);

    public static Vector2 PointerPosition => System?.PointerPosition ?? Vector2.Zero;
    public static bool GetPointer() => System?.PointerHeld ?? false;
    public static bool GetPointerDown() => System?.PointerPressed ?? false;
    public static bool GetPointerUp() => System?.PointerReleased ?? false;

    /// <summary>The secondary pointer button (right mouse button) is held.</summary>
    public static bool GetSecondaryPointer() => System?.SecondaryHeld ?? false;

    /// <summary>The secondary pointer button went down this frame.</summary>
    public static bool GetSecondaryPointerDown() => System?.SecondaryPressed ?? false;

    /// <summary>Wheel notches this frame; the game zooms with it where a touch screen would pinch.</summary>
    public static float WheelDelta => System?.WheelDelta ?? 0f;

    public static int TouchCount => System?.Touches.Count ?? 0;
    public static Touch GetTouch(int index) => System!.Touches[index];
    public static IReadOnlyList<Touch> Touches => System?.Touches ?? Array.Empty<Touch>();

    /// <summary>-1, 0 or 1 from the keys of a named axis; an unknown name reads 0 and is logged once.</summary>
    public static float GetAxis(string name)
    {
        switch (name)
        {
            case HorizontalAxis: return Direction(Key.LeftArrow, Key.A, Key.RightArrow, Key.D);
            case VerticalAxis: return Direction(Key.DownArrow, Key.S, Key.UpArrow, Key.W);
            default:
                if (reportedAxes.Add(name)) Log.Warning($"Input: there is no axis named \"{name}\".");
                return 0f;
        }
    }

    public static bool GetButton(string name) => System?.Button(name).Held ?? false;
    public static bool GetButtonDown(string name) => System is { } s && s.Button(name).Down;
    public static bool GetButtonUp(string name) => System is { } s && s.Button(name).Up;

    /// <summary>An on-screen button holds (true) or lets go of (false) the named virtual button.</summary>
    internal static void SetScreenPress(string name, bool pressed)
    {
        if (System is null) return;
        var button = System.Button(name);
        button.ScreenPresses = Math.Max(0, button.ScreenPresses + (pressed ? 1 : -1));
        if (pressed) button.Held = true;
    }

    private static float Direction(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        float value = 0f;
        if (GetKey(negative) || GetKey(negativeAlt)) value -= 1f;
        if (GetKey(positive) || GetKey(positiveAlt)) value += 1f;
        return value;
    }
}
