namespace Engine.UI;

/// <summary>
/// Base of the layout helpers that place their active children (those with a rect transform) at
/// every layout, so lists of levels, skins or catalogue tiles need no hand-placed offsets. Children
/// are anchored to the group's top left and placed from there, in sibling order; the group sets
/// their anchors, pivot and position (and the size it controls), and the child keeps the rest.
/// With <see cref="FitContent"/> the group also sizes itself to hold them along the direction it
/// grows in (its anchors must meet on that axis), which a scroll view's content needs.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = new();

    /// <summary>Space kept inside the group's edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    public bool FitContent { get; set; }

    /// <summary>Sizes the group to its content, given the size it was laid out at; whether its size changed.</summary>
    internal bool Fit(Vector2 size)
    {
        if (!FitContent || GameObject.GetComponent<RectTransform>() is not { } rect) return false;
        Collect();
        var fitted = FittedSize(rect.SizeDelta, children, Inner(size));
        if (fitted == rect.SizeDelta) return false;
        rect.SizeDelta = fitted;
        return true;
    }

    /// <summary>Places the children inside the group's laid-out size.</summary>
    internal void Arrange(Vector2 size)
    {
        Collect();
        var inner = Inner(size);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.Pivot = new Vector2(0f, 1f);
            var (offset, childSize) = Slot(i, child.SizeDelta, inner);
            child.SizeDelta = childSize;
            // Offsets grow right and down from the padded top left.
            child.AnchoredPosition = new Vector2(Padding.X + offset.X, -(Padding.W + offset.Y));
        }
    }

    /// <summary>Where child <paramref name="index"/> goes (right and down from the padded top left) and its size.</summary>
    protected abstract (Vector2 Offset, Vector2 Size) Slot(int index, Vector2 childSize, Vector2 inner);

    /// <summary>The group's size delta once it holds <paramref name="items"/> (padding included).</summary>
    protected abstract Vector2 FittedSize(Vector2 current, IReadOnlyList<RectTransform> items, Vector2 inner);

    private Vector2 Inner(Vector2 size) => new(size.X - Padding.X - Padding.Z, size.Y - Padding.Y - Padding.W);

    private void Collect()
    {
        children.Clear();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect) children.Add(rect);
    }
}
