/*
 * Turns pointer presses and the interactable flag into a tint on a graphic, and hands presses on
 * to subclasses through PressStarted and PressEnded. Each change of either flag is stored first
 * and followed by ApplyTint, which works the tint out afresh from both.
 */
namespace Engine.UI;

/// <summary>Base of widgets the player presses: interactable or not, tinting its target graphic for its state.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pressed;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    protected bool IsPressed => pressed;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!interactable) return;
        pressed = true;
        ApplyTint();
        PressStarted(pointer);
    }

    /// <summary>
    /// Not gated on interactable: a widget switched off mid-press still drops its pressed state, so
    /// PressEnded can arrive without a PressStarted before it.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer)
    {
        pressed = false;
        ApplyTint();
        PressEnded(pointer);
    }

    protected virtual void PressStarted(PointerEvent pointer) { }
    protected virtual void PressEnded(PointerEvent pointer) { }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var graphic = TargetGraphic ?? GameObject.GetComponent<Graphic>();
        if (graphic is null) return;
        // Not being interactable outranks being pressed, so with both true DisabledTint shows.
        graphic.StateTint = !interactable ? DisabledTint : pressed ? PressedTint : Color.White;
    }
}
