namespace Engine.UI;

/// <summary>Clips everything below this element to its rectangle (the viewport of a scroll view).</summary>
public sealed class RectMask : Behaviour
{
}
