using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The window's mouse, keyboard and touch points, with y turned to grow upwards. Key presses come
/// from raylib's press queue as well as from the held state, so a key pressed and released
/// between two frames still counts.
/// </summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    private static readonly Dictionary<Key, KeyboardKey> keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, Key> keysByRaylibKey = keys.ToDictionary(pair => pair.Value, pair => pair.Key);
    private readonly HashSet<Key> held = new();
    private readonly List<Key> pressedKeys = new();
    private readonly List<(int Id, Vector2 Position)> touchPoints = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool SecondaryPointerHeld { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<(int Id, Vector2 Position)> TouchPoints => touchPoints;
    public IReadOnlyList<Key> PressedKeys => pressedKeys;

    public void Poll()
    {
        var mouse = Raylib.GetMousePosition();
        PointerPosition = new Vector2(mouse.X, Screen.Height - mouse.Y);
        PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        SecondaryPointerHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        WheelDelta = Raylib.GetMouseWheelMove();
        held.Clear();
        foreach (var (key, raylibKey) in keys)
            if (Raylib.IsKeyDown(raylibKey)) held.Add(key);
        pressedKeys.Clear();
        // The queue holds the presses of the last event poll (repeats not included); keys the game
        // does not read are skipped.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (keysByRaylibKey.TryGetValue((KeyboardKey)code, out var key)) pressedKeys.Add(key);
        touchPoints.Clear();
        // On a plain desktop raylib reports the mouse as touch point 0; that is the mouse path's job.
        int count = Raylib.GetTouchPointCount();
        if (count > 1)
            for (int i = 0; i < count; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                touchPoints.Add((Raylib.GetTouchPointId(i), new Vector2(p.X, Screen.Height - p.Y)));
            }
    }

    public bool IsKeyHeld(Key key) => held.Contains(key);

    private static Dictionary<Key, KeyboardKey> BuildKeyMap()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        for (var key = Key.A; key <= Key.Z; key++) map[key] = KeyboardKey.A + (key - Key.A);
        for (var key = Key.Alpha0; key <= Key.Alpha9; key++) map[key] = KeyboardKey.Zero + (key - Key.Alpha0);
        for (var key = Key.F1; key <= Key.F12; key++) map[key] = KeyboardKey.F1 + (key - Key.F1);
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.LeftArrow] = KeyboardKey.Left;
        map[Key.RightArrow] = KeyboardKey.Right;
        map[Key.UpArrow] = KeyboardKey.Up;
        map[Key.DownArrow] = KeyboardKey.Down;
        return map;
    }
}
