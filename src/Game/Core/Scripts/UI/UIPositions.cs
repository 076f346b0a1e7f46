using Engine;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>Where UI elements lie in their canvas, computed from the layout alone (no drawn frame needed).</summary>
public static class UIPositions
{
    /// <summary>The centre of an element's rectangle in its root canvas's units, from the canvas's bottom left.</summary>
    public static Vector2 CentreInCanvas(GameObject element)
    {
        var rect = LayoutInCanvas(element);
        return rect.Min + rect.Size / 2f;
    }

    private static Rect LayoutInCanvas(GameObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>();
        var rectTransform = element.GetComponent<RectTransform>();
        if (canvas is null) return default;
        if (canvas.GameObject == element || rectTransform is null)
        {
            var size = canvas.Size;
            return element == canvas.GameObject || element.Transform.Parent is null
                ? new Rect(0f, 0f, size.X, size.Y)
                : LayoutInCanvas(element.Transform.Parent.GameObject);
        }
        var parent = element.Transform.Parent?.GameObject;
        var parentRect = parent is null ? new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y) : LayoutInCanvas(parent);
        return rectTransform.LayoutIn(parentRect);
    }
}
