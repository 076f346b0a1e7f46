using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Lays out every enabled canvas into screen rectangles and lists the UI elements in draw order:
/// world-space canvases first, then screen-space canvases by sorting order, each depth first in
/// sibling order (later siblings draw over earlier ones). A canvas inside another one that
/// overrides sorting (an open dropdown's list) is lifted out of its parent's order and clip and
/// sorted as a canvas of its own. The pointer hits in the reverse order.
/// </summary>
public static class UITree
{
    private static readonly Dictionary<RectTransform, Rect> screenRects = new();
    private static readonly List<UIElement> elements = new();
    private static readonly List<Layer> layers = new();
    private static readonly Stack<List<UIElement>> spareLists = new();
    private static readonly List<(Canvas Canvas, int Index)> rootCanvases = new();
    private static readonly Comparison<(Canvas Canvas, int Index)> CanvasOrder = CompareCanvases;

    /// <summary>The elements of one canvas (or of a sub-canvas that sorts on its own), with where it goes in the draw order.</summary>
    private readonly record struct Layer(bool ScreenSpace, int Order, int Sequence, List<UIElement> Items);

    /// <summary>Affine map from an element's layout space to screen pixels: screen = point * Scale + Offset.</summary>
    private readonly record struct Mapping(Vector2 Scale, Vector2 Offset)
    {
        public Vector2 Apply(Vector2 point) => point * Scale + Offset;
        public Rect Apply(Rect rect)
        {
            var a = Apply(rect.Min);
            var b = Apply(rect.Max);
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The elements of the last layout, in draw order.</summary>
    public static IReadOnlyList<UIElement> Elements => elements;

    /// <summary>Lays out all canvases now and returns the elements in draw order.</summary>
    public static IReadOnlyList<UIElement> Build()
    {
        screenRects.Clear();
        elements.Clear();
        GatherRootCanvases();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        foreach (var (canvas, _) in rootCanvases)
        {
            var root = canvas.RectTransform;
            Rect layout;
            Mapping mapping;
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpace)
            {
                var size = canvas.Size;
                layout = new Rect(0f, 0f, size.X, size.Y);
                mapping = new Mapping(new Vector2(canvas.ScaleFactor), Vector2.Zero);
            }
            else
            {
                var camera = Camera.Viewing;
                if (camera is null) continue;
                var size = root.SizeDelta;
                layout = new Rect(-root.Pivot.X * size.X, -root.Pivot.Y * size.Y, size.X, size.Y);
                var scale = new Vector2(canvas.Transform.LossyScale.X, canvas.Transform.LossyScale.Y) * canvas.WorldUnitsPerUnit / camera.UnitsPerPixel;
                mapping = new Mapping(scale, camera.WorldToScreenPoint(canvas.Transform.Position));
            }
            Visit(canvas, canvas.GameObject, layout, mapping, screen, 1f, true, true, NewLayer(canvas), isRoot: true);
        }
        layers.Sort(static (a, b) => a.ScreenSpace != b.ScreenSpace ? a.ScreenSpace.CompareTo(b.ScreenSpace)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var layer in layers)
        {
            elements.AddRange(layer.Items);
            layer.Items.Clear();
            spareLists.Push(layer.Items);
        }
        layers.Clear();
        rootCanvases.Clear();
        return elements;
    }

    /// <summary>
    /// The enabled canvases not inside another canvas, world-space first, then by sorting order,
    /// equal ones in the order they were enabled. Built without queries: this runs every frame.
    /// </summary>
    private static void GatherRootCanvases()
    {
        rootCanvases.Clear();
        var all = Canvas.AllEnabled;
        for (int i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (canvas.IsActiveAndEnabled && canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null)
                rootCanvases.Add((canvas, i));
        }
        rootCanvases.Sort(CanvasOrder);
    }

    private static int CompareCanvases((Canvas Canvas, int Index) a, (Canvas Canvas, int Index) b)
    {
        int spaceA = a.Canvas.RenderMode == CanvasRenderMode.ScreenSpace ? 1 : 0;
        int spaceB = b.Canvas.RenderMode == CanvasRenderMode.ScreenSpace ? 1 : 0;
        if (spaceA != spaceB) return spaceA.CompareTo(spaceB);
        int order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return order != 0 ? order : a.Index.CompareTo(b.Index);
    }

    private static List<UIElement> NewLayer(Canvas canvas)
    {
        var items = spareLists.Count > 0 ? spareLists.Pop() : new List<UIElement>();
        layers.Add(new Layer(canvas.RenderMode == CanvasRenderMode.ScreenSpace || canvas.OverrideSorting, canvas.SortingOrder, layers.Count, items));
        return items;
    }

    /// <summary>The topmost element under a screen point that catches the pointer, or none.</summary>
    public static UIElement? HitTest(Vector2 screenPoint)
    {
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (!element.Graphic.RaycastTarget || !element.BlocksRaycasts) continue;
            if (element.ScreenRect.Contains(screenPoint) && element.Clip.Contains(screenPoint)) return element;
        }
        return null;
    }

    internal static Rect ScreenRectOf(RectTransform rect) => screenRects.TryGetValue(rect, out var r) ? r : default;

    private static void Visit(Canvas canvas, GameObject node, Rect parentLayout, Mapping parentMapping, Rect clip, float alpha, bool interactable, bool blocks, List<UIElement> into, bool isRoot)
    {
        if (!node.ActiveInHierarchy) return;
        if (!isRoot && node.GetComponent<Canvas>() is { IsActiveAndEnabled: true, OverrideSorting: true } own)
        {
            into = NewLayer(own);
            clip = new Rect(0f, 0f, Screen.Width, Screen.Height);
        }
        var rectTransform = node.GetComponent<RectTransform>();
        Rect layout = parentLayout;
        Mapping mapping = parentMapping;
        if (rectTransform is not null)
        {
            var layoutGroup = node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } g ? g : null;
            if (!isRoot)
            {
                layout = rectTransform.LayoutIn(parentLayout);
                if (layoutGroup is not null && layoutGroup.Fit(layout.Size)) layout = rectTransform.LayoutIn(parentLayout);
            }
            layoutGroup?.Arrange(layout.Size);
            var scale = new Vector2(node.Transform.LocalScale.X, node.Transform.LocalScale.Y);
            if (!isRoot && scale != Vector2.One)
            {
                // Scale about the pivot: p -> pivot + (p - pivot) * scale, then the parent's map.
                var pivot = layout.Min + rectTransform.Pivot * layout.Size;
                mapping = new Mapping(parentMapping.Scale * scale, parentMapping.Apply(pivot - pivot * scale));
            }
            screenRects[rectTransform] = mapping.Apply(layout);
        }

        var group = node.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }

        var graphic = node.GetComponent<Graphic>();
        var screenRect = mapping.Apply(layout);
        if (graphic is { IsActiveAndEnabled: true })
            into.Add(new UIElement(graphic, screenRect, clip, alpha, blocks, interactable, canvas));

        if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) clip = clip.Intersect(screenRect);

        // By index: a foreach over the read-only list would box its enumerator for every node, every frame.
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(canvas, children[i].GameObject, layout, mapping, clip, alpha, interactable, blocks, into, isRoot: false);
    }
}
