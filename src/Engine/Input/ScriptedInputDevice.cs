namespace Engine.Input;

/// <summary>
/// An input device driven by test code: the state set here holds until changed, as a real
/// player's hand would, and the wheel reads for one frame. A key pressed and released before
/// the next frame is reported as a press, as a real keyboard's queue reports a quick tap.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly HashSet<Key> heldKeys = new();
    private readonly List<(int Id, Vector2 Position)> touchPoints = new();
    private readonly List<Key> pendingPresses = new();
    private readonly List<Key> pressedKeys = new();
    private float pendingWheel;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<(int Id, Vector2 Position)> TouchPoints => touchPoints;
    public IReadOnlyList<Key> PressedKeys => pressedKeys;

    public void Poll()
    {
        WheelDelta = pendingWheel;
        pendingWheel = 0f;
        pressedKeys.Clear();
        pressedKeys.AddRange(pendingPresses);
        pendingPresses.Clear();
    }

    public bool IsKeyHeld(Key key) => heldKeys.Contains(key);

    public void PointerDown(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        PointerHeld = true;
    }

    public void PointerMove(Vector2 screenPoint) => PointerPosition = screenPoint;

    public void PointerUp() => PointerHeld = false;

    public bool SecondaryPointerHeld { get; private set; }

    /// <summary>Holds the secondary (right) button with the pointer at <paramref name="screenPoint"/>.</summary>
    public void SecondaryDown(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        SecondaryPointerHeld = true;
    }

    public void SecondaryUp() => SecondaryPointerHeld = false;

    /// <summary>Presses a key; pressing a key already held does nothing, as on a keyboard.</summary>
    public void KeyDown(Key key)
    {
        if (heldKeys.Add(key)) pendingPresses.Add(key);
    }

    public void KeyUp(Key key) => heldKeys.Remove(key);

    public void Scroll(float notches) => pendingWheel += notches;

    /// <summary>Puts real touch points down (replacing any); an empty call lifts them all.</summary>
    public void SetTouchPoints(params (int Id, Vector2 Position)[] points)
    {
        touchPoints.Clear();
        touchPoints.AddRange(points);
    }
}
