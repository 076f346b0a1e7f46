namespace Engine.UI;

/// <summary>A UI component told when the pointer is pressed and released on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
