using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen button that holds a named virtual button (read with
/// <see cref="Input.Input.GetButton"/>) while pressed; keys bound to the same name press it too.
/// </summary>
public sealed class VirtualButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool pressed;

    public string ButtonName { get; set; } = "Jump";

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pressed) return;
        pressed = true;
        Input.Input.SetScreenPress(ButtonName, true);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected internal override void OnDisable() => Release();

    private void Release()
    {
        if (!pressed) return;
        pressed = false;
        Input.Input.SetScreenPress(ButtonName, false);
    }
}
