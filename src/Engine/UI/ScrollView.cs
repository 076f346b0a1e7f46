using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A scrolling list: dragging (or the wheel over it) moves <see cref="Content"/> inside
/// <see cref="Viewport"/>, which clips it, kept within the content's extent.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler
{
    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    protected internal override void OnStart()
    {
        if (Viewport is not null && Viewport.GameObject.GetComponent<RectMask>() is null) Viewport.GameObject.AddComponent<RectMask>();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var canvas = GameObject.GetComponentInParent<Canvas>();
        float scale = canvas is { RenderMode: CanvasRenderMode.ScreenSpace } ? canvas.ScaleFactor : 1f;
        ScrollBy(pointer.Delta / scale);
    }

    protected internal override void OnUpdate()
    {
        float wheel = Input.Input.WheelDelta;
        var rect = GameObject.GetComponent<RectTransform>();
        if (wheel == 0f || rect is null || !rect.ScreenRect.Contains(Input.Input.PointerPosition)) return;
        // The wheel turned away from the player shows what lies above.
        ScrollBy(new Vector2(0f, -wheel * WheelStep));
    }

    private void ScrollBy(Vector2 delta)
    {
        if (Content is null || Viewport is null) return;
        var position = Content.AnchoredPosition + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        var viewportRect = Viewport.ScreenRect;
        var contentRect = Content.ScreenRect;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        float scale = canvas is { RenderMode: CanvasRenderMode.ScreenSpace } ? canvas.ScaleFactor : 1f;
        float overflowY = Math.Max(0f, (contentRect.Height - viewportRect.Height) / scale);
        float overflowX = Math.Max(0f, (contentRect.Width - viewportRect.Width) / scale);
        // Content is laid out from the viewport's top left: y runs 0..overflow, x runs -overflow..0.
        position.Y = Math.Clamp(position.Y, 0f, overflowY);
        position.X = Math.Clamp(position.X, -overflowX, 0f);
        Content.AnchoredPosition = position;
    }
}
