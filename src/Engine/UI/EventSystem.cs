using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Serves the pointer to the UI before the world: each frame it lays out the UI, hits the
/// topmost element under every new press and sends it down, drag, up and click (to the nearest
/// component up the hierarchy that handles each), tracks the selected element, and answers
/// whether the pointer is over UI, so that world input can leave UI presses alone. Add it to the
/// runtime after the <see cref="InputSystem"/>.
/// A press whose clicking element lies inside a dragging one (a button in a scroll view) stays a
/// click until it has moved more than <see cref="DragThreshold"/>; from then on it belongs to the
/// drag, and no click follows. A dragging element that is itself the pressed widget (a slider, a
/// stick) follows the pointer from the first pixel.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    /// <summary>
    /// How far a press may move and still click, in reference pixels (units of the 1920x1080
    /// reference canvas): 10, about 7 screen pixels in a 1280x720 window.
    /// </summary>
    public const float DragThreshold = 10f;

    private readonly Dictionary<int, Press> presses = new();

    public EventSystem() => Current = this;

    public static EventSystem? Current { get; private set; }

    /// <summary>The element last pressed (a widget), or none after a press on nothing.</summary>
    public GameObject? SelectedObject { get; set; }

    /// <summary>Whether the finger's pointer is over an element that catches it.</summary>
    public bool IsPointerOverUI(int fingerId = 0)
    {
        if (presses.TryGetValue(fingerId, out var press) && press.Target is not null) return true;
        foreach (var touch in Input.Input.Touches)
            if (touch.FingerId == fingerId) return UITree.HitTest(touch.Position) is not null;
        return fingerId == 0 && UITree.HitTest(Input.Input.PointerPosition) is not null;
    }

    /// <summary>Whether the finger's current press began on UI (so the world must not take it).</summary>
    public bool IsPressOnUI(int fingerId = 0) => presses.TryGetValue(fingerId, out var press) && press.Target is not null;

    /// <summary>Whether the press of finger 0 that ended this frame had begun on UI.</summary>
    public bool LastReleaseWasOnUI { get; private set; }

    public override void PollInput()
    {
        UITree.Build();
        LastReleaseWasOnUI = false;
        foreach (var touch in Input.Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (presses.TryGetValue(touch.FingerId, out var held)) Move(held, touch);
                    break;
                default:
                    if (presses.Remove(touch.FingerId, out var ended))
                    {
                        if (touch.FingerId == 0) LastReleaseWasOnUI = ended.Target is not null;
                        End(ended, touch);
                    }
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        var hit = UITree.HitTest(touch.Position);
        var pointer = new PointerEvent { FingerId = touch.FingerId, PressPosition = touch.Position, Position = touch.Position };
        var press = new Press(pointer, hit?.Graphic.GameObject, hit?.Interactable ?? false);
        presses[touch.FingerId] = press;
        pointer.PressTarget = press.Target;
        if (press.Target is null || !press.Interactable)
        {
            SelectedObject = null;
            return;
        }
        press.DownHandler = Find<IPointerDownHandler>(press.Target, out _);
        press.DragHandler = Find<IDragHandler>(press.Target, out int dragDepth);
        press.ClickHandler = Find<IPointerClickHandler>(press.Target, out int clickDepth);
        // A drag handler further up than the clicking widget must first win the press from it.
        press.DragStarted = press.DragHandler is not null && (press.ClickHandler is null || dragDepth <= clickDepth);
        press.ThresholdPixels = DragThreshold * ReferenceScale(hit!.Value.Canvas);
        SelectedObject = (press.DownHandler ?? press.ClickHandler ?? (object?)press.DragHandler) is Component selected ? selected.GameObject : press.Target;
        press.DownHandler?.OnPointerDown(pointer);
    }

    private static void Move(Press press, Touch touch)
    {
        press.Pointer.Delta = touch.DeltaPosition;
        press.Pointer.Position = touch.Position;
        if (touch.DeltaPosition != Vector2.Zero && press.Interactable) Drag(press);
    }

    private static void End(Press press, Touch touch)
    {
        press.Pointer.Delta = touch.DeltaPosition;
        press.Pointer.Position = touch.Position;
        if (press.Target is null || !press.Interactable) return;
        if (touch.DeltaPosition != Vector2.Zero) Drag(press);
        if (!press.UpSent) Find<IPointerUpHandler>(press.Target, out _)?.OnPointerUp(press.Pointer);
        if (press.ClickHandler is not Component clickComponent || press.ClaimedByDrag || touch.Phase == TouchPhase.Canceled) return;
        var releasedOver = UITree.HitTest(touch.Position);
        if (releasedOver is { Interactable: true } && Find<IPointerClickHandler>(releasedOver.Value.Graphic.GameObject, out _) is Component under && under == clickComponent)
            press.ClickHandler.OnPointerClick(press.Pointer);
    }

    /// <summary>Hands a move to the drag handler, once the press has passed the threshold where a click competes for it.</summary>
    private static void Drag(Press press)
    {
        if (press.DragHandler is null) return;
        if (!press.DragStarted)
        {
            var moved = press.Pointer.Position - press.Pointer.PressPosition;
            if (moved.Length() <= press.ThresholdPixels) return;
            press.DragStarted = true;
            press.ClaimedByDrag = true;
            // The pressed widget lets go now (its pressed look ends), and the drag takes the whole way moved so far.
            Find<IPointerUpHandler>(press.Target!, out _)?.OnPointerUp(press.Pointer);
            press.UpSent = true;
            press.Pointer.Delta = moved;
        }
        press.DragHandler.OnDrag(press.Pointer);
    }

    /// <summary>Screen pixels per reference pixel where the press began (a world-space canvas counts as the screen's reference).</summary>
    private static float ReferenceScale(Canvas canvas) =>
        canvas.RenderMode == CanvasRenderMode.ScreenSpace ? canvas.ScaleFactor : Canvas.ScaleFor(Canvas.DefaultReferenceResolution, Canvas.DefaultMatch);

    /// <summary>The nearest enabled <typeparamref name="T"/> at or above <paramref name="start"/>, with how many levels up it was found.</summary>
    private static T? Find<T>(GameObject start, out int depth) where T : class
    {
        depth = 0;
        for (var node = start.Transform; node is not null; node = node.Parent, depth++)
        {
            foreach (var component in node.GameObject.GetComponents<T>())
                if (component is Behaviour { IsActiveAndEnabled: true }) return component;
        }
        return null;
    }

    public override void Dispose()
    {
        if (Current == this) Current = null;
    }

    private sealed class Press(PointerEvent pointer, GameObject? target, bool interactable)
    {
        public PointerEvent Pointer { get; } = pointer;
        public GameObject? Target { get; } = target;
        public bool Interactable { get; } = interactable;
        public IPointerDownHandler? DownHandler { get; set; }
        public IDragHandler? DragHandler { get; set; }
        public IPointerClickHandler? ClickHandler { get; set; }
        public bool DragStarted { get; set; }
        public bool ClaimedByDrag { get; set; }
        public bool UpSent { get; set; }
        public float ThresholdPixels { get; set; }
    }
}
