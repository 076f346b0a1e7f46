namespace Engine.UI;

/// <summary>
/// Places children in cells of <see cref="CellSize"/>, left to right and then row by row downwards
/// (skins, catalogue tiles). <see cref="Columns"/> fixes the row length; 0 fits as many cells as
/// the group's inner width holds (at least one).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int columnsInUse = 1;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public int Columns { get; set; }

    protected override (Vector2 Offset, Vector2 Size) Slot(int index, Vector2 childSize, Vector2 inner)
    {
        if (index == 0) columnsInUse = ColumnsFor(inner.X);
        int column = index % columnsInUse;
        int row = index / columnsInUse;
        return (new Vector2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
    }

    protected override Vector2 FittedSize(Vector2 current, IReadOnlyList<RectTransform> items, Vector2 inner)
    {
        int columns = ColumnsFor(inner.X);
        int rows = (items.Count + columns - 1) / columns;
        float height = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        return current with { Y = height + Padding.Y + Padding.W };
    }

    private int ColumnsFor(float innerWidth)
    {
        if (Columns > 0) return Columns;
        return Math.Max(1, (int)((innerWidth + Spacing.X) / (CellSize.X + Spacing.X)));
    }
}
