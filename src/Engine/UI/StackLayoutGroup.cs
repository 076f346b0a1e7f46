namespace Engine.UI;

/// <summary>
/// Stacks children in a row or a column with <see cref="Spacing"/> between them. Each keeps its
/// own length along the stack; across it, each is stretched to the group's inner width (column)
/// or height (row) when <see cref="ControlCrossSize"/> is set.
/// </summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    private float next;

    public float Spacing { get; set; }
    public bool ControlCrossSize { get; set; } = true;

    /// <summary>Whether children stack top to bottom (a column) rather than left to right.</summary>
    protected abstract bool Vertical { get; }

    protected override (Vector2 Offset, Vector2 Size) Slot(int index, Vector2 childSize, Vector2 inner)
    {
        if (index == 0) next = 0f;
        float at = next;
        if (Vertical)
        {
            next += childSize.Y + Spacing;
            return (new Vector2(0f, at), ControlCrossSize ? childSize with { X = inner.X } : childSize);
        }
        next += childSize.X + Spacing;
        return (new Vector2(at, 0f), ControlCrossSize ? childSize with { Y = inner.Y } : childSize);
    }

    protected override Vector2 FittedSize(Vector2 current, IReadOnlyList<RectTransform> items, Vector2 inner)
    {
        float length = 0f;
        foreach (var item in items) length += Vertical ? item.SizeDelta.Y : item.SizeDelta.X;
        length += Spacing * Math.Max(0, items.Count - 1);
        return Vertical ? current with { Y = length + Padding.Y + Padding.W } : current with { X = length + Padding.X + Padding.Z };
    }
}

/// <summary>Stacks children top to bottom (a list of levels).</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    protected override bool Vertical => true;
}

/// <summary>Lines children up left to right (a row of buttons).</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    protected override bool Vertical => false;
}
