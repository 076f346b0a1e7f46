namespace Engine.UI;

/// <summary>A UI component told when the pointer is moved while a press that began on this element is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
