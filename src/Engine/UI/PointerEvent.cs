namespace Engine.UI;

/// <summary>What a UI element learns about a press: the finger, where it is and was pressed, and this frame's movement (screen pixels).</summary>
public sealed class PointerEvent
{
    public int FingerId { get; init; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The element that took the press.</summary>
    public GameObject? PressTarget { get; internal set; }
}
