namespace Engine.UI;

/// <summary>A button: a press released over it runs its click listeners in the order they were added.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
