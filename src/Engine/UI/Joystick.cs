using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen stick: pressing its background and dragging moves the handle and gives a
/// direction with each axis in [-1, 1]. Deflections within <see cref="DeadZone"/> (a fraction of
/// the radius) read 0; snapping turns an axis into -1, 0 or 1. Released, hidden or disabled, it
/// reads (0, 0) with the handle centred. With <see cref="KeyboardFeeds"/> the named axes drive it
/// while no pointer holds it, so keys can move while the mouse aims with another stick; an
/// <see cref="ExternalInput"/> (the mouse aiming in the world) drives it the same way.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 pointerInput;
    private bool held;

    /// <summary>The moving knob; placed at the stick's deflection.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    public float DeadZone { get; set; }
    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;
    public bool SnapX { get; set; }
    public bool SnapY { get; set; }
    public bool KeyboardFeeds { get; set; }

    /// <summary>
    /// Another device holding the stick (the mouse aiming in the world), each axis in [-1, 1]:
    /// read in place of the keyboard while set and no pointer presses the stick itself.
    /// </summary>
    public Vector2? ExternalInput { get; set; }

    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    public Vector2 Direction
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var input = pointerInput;
            if (!held && ExternalInput is { } external) input = external;
            else if (!held && KeyboardFeeds)
            {
                input = new Vector2(Input.Input.GetAxis(Input.Input.HorizontalAxis), Input.Input.GetAxis(Input.Input.VerticalAxis));
                if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
            }
            return new Vector2(Snap(input.X, SnapX), Snap(input.Y, SnapY));
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        held = true;
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => ResetInput();

    protected internal override void OnDisable() => ResetInput();

    protected internal override void OnLateUpdate()
    {
        if (Handle is null) return;
        var rect = GameObject.GetComponent<RectTransform>();
        var radius = rect is null ? Vector2.Zero : rect.SizeDelta / 2f;
        Handle.AnchoredPosition = Direction * radius * HandleRange;
    }

    private void Follow(Vector2 screenPoint)
    {
        var rect = GameObject.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var radius = rect.Size / 2f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var input = (screenPoint - rect.Center) / radius;
        if (Axes == JoystickAxes.HorizontalOnly) input.Y = 0f;
        if (Axes == JoystickAxes.VerticalOnly) input.X = 0f;
        float magnitude = input.Length();
        if (magnitude <= DeadZone) input = Vector2.Zero;
        else if (magnitude > 1f) input /= magnitude;
        pointerInput = input;
    }

    private void ResetInput()
    {
        held = false;
        pointerInput = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }

    private float Snap(float value, bool snap)
    {
        if (!snap || value == 0f) return value;
        // A clear lean of more than about 22 degrees towards one axis counts as that direction.
        return MathF.Abs(value) > 0.38f ? MathF.Sign(value) : 0f;
    }
}
