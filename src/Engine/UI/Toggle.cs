/*
 * Holds an on/off state that clicks and code change through one path: Set stores it, updates the
 * checkmark, then tells listeners if asked.
 */
namespace Engine.UI;

/// <summary>An on/off switch: a click flips it; its check graphic shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Graphic? Checkmark { get; set; }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable) IsOn = !isOn;
    }

    /// <summary>
    /// Set skips an unchanged value, so the starting state has to be shown here.
    /// </summary>
    protected internal override void OnStart() => ShowCheckmark();

    private void Set(bool value, bool notify)
    {
        // Listeners hear only real changes, and one writing the same value back ends here.
        if (value == isOn) return;
        isOn = value;
        ShowCheckmark();
        if (notify) OnValueChanged.Invoke(isOn);
    }

    private void ShowCheckmark()
    {
        if (Checkmark.IsAlive()) Checkmark.Enabled = isOn;
    }
}
