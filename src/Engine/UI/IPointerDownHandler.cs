namespace Engine.UI;

/// <summary>A UI component told when the pointer is pressed on this element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
