namespace Engine.UI;

/// <summary>A UI component told when the pointer is released after a press that began on this element.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
