namespace Engine.Input;

/// <summary>
/// Turns the device's raw state into the frame's input: key presses and releases, touches with
/// phases and deltas (finger 0 from the mouse where the device has no touch points), the wheel,
/// named axes and virtual buttons. Read it through <see cref="Input"/>. Named buttons are bound to
/// keys by the game's set-up (<see cref="BindButton"/>), none by the engine.
/// <para>Every press the device queued counts once: a key pressed and released between two frames
/// reads as down and held for one frame and as released in the next, so a quick tap at a low
/// frame rate is not lost. Every finger that lifts ends its touch, the last one too.</para>
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> previouslyHeld = new();
    private readonly HashSet<Key> pressed = new();
    private readonly List<Touch> touches = new();
    private readonly Dictionary<int, Vector2> lastTouchPositions = new();
    private readonly HashSet<int> seenTouchIds = new();
    private readonly List<int> liftedTouchIds = new();
    private readonly Dictionary<string, VirtualButtonState> buttons = new();
    private bool pointerHeld;
    private bool pointerWasHeld;

    public InputSystem(IInputDevice device)
    {
        Device = device;
        Input.System = this;
    }

    public IInputDevice Device { get; }

    internal IReadOnlyList<Touch> Touches => touches;
    internal Vector2 PointerPosition { get; private set; }
    internal Vector2 PointerDelta { get; private set; }
    internal float WheelDelta { get; private set; }
    internal bool PointerHeld => pointerHeld;
    internal bool PointerPressed => pointerHeld && !pointerWasHeld;
    internal bool PointerReleased => !pointerHeld && pointerWasHeld;
    internal bool SecondaryHeld { get; private set; }
    internal bool SecondaryPressed { get; private set; }

    internal bool IsHeld(Key key) => held.Contains(key);
    internal bool WasPressed(Key key) => pressed.Contains(key);
    internal bool WasReleased(Key key) => !held.Contains(key) && previouslyHeld.Contains(key);

    /// <summary>Lets a key press the named virtual button, besides its on-screen button; binding a key twice changes nothing.</summary>
    public void BindButton(string name, Key key)
    {
        var keys = Button(name).Keys;
        if (!keys.Contains(key)) keys.Add(key);
    }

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
        pressed.Clear();
        foreach (var key in AllKeys)
        {
            if (!Device.IsKeyHeld(key)) continue;
            held.Add(key);
            if (!previouslyHeld.Contains(key)) pressed.Add(key);
        }
        // A queued press was a press even if the key is up again (held for this frame) or was
        // released and pressed again between two frames (down once more).
        foreach (var key in Device.PressedKeys)
        {
            if (key == Key.None) continue;
            held.Add(key);
            pressed.Add(key);
        }

        var position = Device.PointerPosition;
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        pointerWasHeld = pointerHeld;
        pointerHeld = Device.PointerHeld;
        bool secondaryWasHeld = SecondaryHeld;
        SecondaryHeld = Device.SecondaryPointerHeld;
        SecondaryPressed = SecondaryHeld && !secondaryWasHeld;
        WheelDelta = Device.WheelDelta;

        BuildTouches();

        foreach (var button in buttons.Values)
        {
            button.WasHeld = button.Held;
            bool byKey = false;
            button.PressedByKey = false;
            foreach (var key in button.Keys)
            {
                byKey |= held.Contains(key);
                button.PressedByKey |= pressed.Contains(key);
            }
            button.Held = byKey || button.ScreenPresses > 0;
        }
    }

    private void BuildTouches()
    {
        touches.Clear();
        var points = Device.TouchPoints;
        seenTouchIds.Clear();
        foreach (var (id, position) in points)
        {
            seenTouchIds.Add(id);
            if (lastTouchPositions.TryGetValue(id, out var last))
                touches.Add(new Touch(id, position, position - last, position == last ? TouchPhase.Stationary : TouchPhase.Moved));
            else
                touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            lastTouchPositions[id] = position;
        }
        // Fingers that lifted end where they were last seen, also when no finger is left.
        liftedTouchIds.Clear();
        foreach (var id in lastTouchPositions.Keys)
            if (!seenTouchIds.Contains(id)) liftedTouchIds.Add(id);
        liftedTouchIds.Sort();
        foreach (int id in liftedTouchIds)
        {
            touches.Add(new Touch(id, lastTouchPositions[id], Vector2.Zero, TouchPhase.Ended));
            lastTouchPositions.Remove(id);
        }
        if (points.Count > 0 || liftedTouchIds.Count > 0) return;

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

        /// <summary>One of its keys was pressed this frame (also again while another of its keys or a screen press held it).</summary>
        public bool PressedByKey;

        public bool Down => Held && (!WasHeld || PressedByKey);

        public bool Up => !Held && WasHeld;
    }
}
