using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Serves the pointer to the UI before the world: each frame it lays out the UI, hits the
/// topmost element under every new press and sends it down, drag, up and click (to the nearest
/// component up the hierarchy that handles each), tracks the selected element, and answers
/// whether the pointer is over UI, so that world input can leave UI presses alone. Add it to the
/// runtime after the <see cref="InputSystem"/>.
/// </summary>
public sealed class EventSystem : EngineSystem
{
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
        press.DownHandler = Find<IPointerDownHandler>(press.Target);
        press.DragHandler = Find<IDragHandler>(press.Target);
        press.ClickHandler = Find<IPointerClickHandler>(press.Target);
        SelectedObject = (press.DownHandler ?? press.ClickHandler ?? (object?)press.DragHandler) is Component selected ? selected.GameObject : press.Target;
        press.DownHandler?.OnPointerDown(pointer);
    }

    private static void Move(Press press, Touch touch)
    {
        press.Pointer.Delta = touch.DeltaPosition;
        press.Pointer.Position = touch.Position;
        if (touch.DeltaPosition != Vector2.Zero && press.Interactable) press.DragHandler?.OnDrag(press.Pointer);
    }

    private static void End(Press press, Touch touch)
    {
        press.Pointer.Delta = touch.DeltaPosition;
        press.Pointer.Position = touch.Position;
        if (press.Target is null || !press.Interactable) return;
        if (press.DragHandler is not null && touch.DeltaPosition != Vector2.Zero) press.DragHandler.OnDrag(press.Pointer);
        Find<IPointerUpHandler>(press.Target)?.OnPointerUp(press.Pointer);
        if (press.ClickHandler is not Component clickComponent || touch.Phase == TouchPhase.Canceled) return;
        var releasedOver = UITree.HitTest(touch.Position);
        if (releasedOver is { Interactable: true } && Find<IPointerClickHandler>(releasedOver.Value.Graphic.GameObject) is Component under && under == clickComponent)
            press.ClickHandler.OnPointerClick(press.Pointer);
    }

    private static T? Find<T>(GameObject start) where T : class
    {
        for (var node = start.Transform; node is not null; node = node.Parent)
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
    }
}
