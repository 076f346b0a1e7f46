namespace Engine.Input;

/// <summary>
/// Turns the device's raw state into the frame's input: key presses and releases, touches with
/// phases and deltas (finger 0 from the mouse where the device has no touch points), the wheel,
/// named axes and virtual buttons. Read it through <see cref="Input"/>.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> previouslyHeld = new();
    private readonly List<Touch> touches = new();
    private readonly Dictionary<int, Vector2> lastTouchPositions = new();
    private readonly Dictionary<string, VirtualButtonState> buttons = new();
    private bool pointerHeld;
    private bool pointerWasHeld;

    public InputSystem(IInputDevice device)
    {
        Device = device;
        Input.System = this;
        BindButton("Jump", Key.Space);
    }

    public IInputDevice Device { get; }

    internal IReadOnlyList<Touch> Touches => touches;
    internal Vector2 PointerPosition { get; private set; }
    internal Vector2 PointerDelta { get; private set; }
    internal float WheelDelta { get; private set; }
    internal bool PointerHeld => pointerHeld;
    internal bool PointerPressed => pointerHeld && !pointerWasHeld;
    internal bool PointerReleased => !pointerHeld && pointerWasHeld;

    internal bool IsHeld(Key key) => held.Contains(key);
    internal bool WasPressed(Key key) => held.Contains(key) && !previouslyHeld.Contains(key);
    internal bool WasReleased(Key key) => !held.Contains(key) && previouslyHeld.Contains(key);

    /// <summary>Lets a key press the named virtual button, besides its on-screen button.</summary>
    public void BindButton(string name, Key key) => Button(name).Keys.Add(key);

    internal VirtualButtonState Button(string name)
    {
        if (!buttons.TryGetValue(name, out var state)) buttons[name] = state = new VirtualButtonState();
        return state;
    }

    public override void PollInput()
    {
        Device.Poll();

        previouslyHeld.Clear();
        previouslyHeld.UnionWith(held);
        held.Clear();
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && Device.IsKeyHeld(key)) held.Add(key);

        var position = Device.PointerPosition;
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        pointerWasHeld = pointerHeld;
        pointerHeld = Device.PointerHeld;
        WheelDelta = Device.WheelDelta;

        BuildTouches();

        foreach (var button in buttons.Values)
        {
            button.WasHeld = button.Held;
            bool byKey = false;
            foreach (var key in button.Keys) byKey |= held.Contains(key);
            button.Held = byKey || button.ScreenPresses > 0;
        }
    }

    private void BuildTouches()
    {
        touches.Clear();
        var points = Device.TouchPoints;
        if (points.Count > 0)
        {
            var seen = new HashSet<int>();
            foreach (var (id, position) in points)
            {
                seen.Add(id);
                if (lastTouchPositions.TryGetValue(id, out var last))
                    touches.Add(new Touch(id, position, position - last, position == last ? TouchPhase.Stationary : TouchPhase.Moved));
                else
                    touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                lastTouchPositions[id] = position;
            }
            foreach (var id in lastTouchPositions.Keys.Where(id => !seen.Contains(id)).ToList())
            {
                touches.Add(new Touch(id, lastTouchPositions[id], Vector2.Zero, TouchPhase.Ended));
                lastTouchPositions.Remove(id);
            }
            return;
        }

        lastTouchPositions.Clear();
        if (PointerPressed) touches.Add(new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began));
        else if (pointerHeld) touches.Add(new Touch(0, PointerPosition, PointerDelta, PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (PointerReleased) touches.Add(new Touch(0, PointerPosition, PointerDelta, TouchPhase.Ended));
    }

    public override void Dispose()
    {
        if (Input.System == this) Input.System = null;
    }

    internal sealed class VirtualButtonState
    {
        public readonly List<Key> Keys = new();
        public int ScreenPresses;
        public bool Held;
        public bool WasHeld;
    }
}
