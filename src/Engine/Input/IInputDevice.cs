namespace Engine.Input;

/// <summary>
/// The raw state of the player's devices, read once per frame. Positions are screen pixels with
/// the origin at the bottom left. The engine derives presses, releases, touch phases and axes.
/// </summary>
public interface IInputDevice
{
    /// <summary>Reads the devices for the coming frame.</summary>
    void Poll();

    Vector2 PointerPosition { get; }

    /// <summary>The primary pointer button (left mouse button) is held.</summary>
    bool PointerHeld { get; }

    /// <summary>The secondary pointer button (right mouse button) is held; devices without one never hold it.</summary>
    bool SecondaryPointerHeld => false;

    /// <summary>Wheel movement since the last poll, in notches (positive away from the player).</summary>
    float WheelDelta { get; }

    bool IsKeyHeld(Key key);

    /// <summary>
    /// Keys that went down since the previous poll, in order, each press once: also a key that was
    /// pressed and released in between, which <see cref="IsKeyHeld"/> never sees.
    /// </summary>
    IReadOnlyList<Key> PressedKeys { get; }

    /// <summary>Real touch points (id and position) where the device reports them; empty on a mouse.</summary>
    IReadOnlyList<(int Id, Vector2 Position)> TouchPoints { get; }
}
