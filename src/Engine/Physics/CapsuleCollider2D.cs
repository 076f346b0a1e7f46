using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule fitting in a <see cref="Size"/> rectangle (before scale) around <see cref="Collider2D.Offset"/>:
/// a box with a half circle at each end of its long axis, which <see cref="Direction"/> names. When the
/// long side is not the longer one, the capsule is a circle. Resizing at run time rebuilds it.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            Rebuild();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            Rebuild();
        }
    }

    private protected override void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into)
    {
        var scaled = Vector2.Max(Vector2.Abs(size) * space.Scale, new Vector2(ShapeBuilder.MinExtent));
        var centre = Offset * space.Scale;
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float across = vertical ? scaled.X : scaled.Y;
        float along = vertical ? scaled.Y : scaled.X;
        float radius = across * 0.5f;
        float straight = along - across;
        if (straight <= ShapeBuilder.MinExtent)
        {
            ShapeBuilder.AddCircle(space.FromScaled(centre), MathF.Max(radius, along * 0.5f), shapeDensity, into);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var boxSize = vertical ? new Vector2(across, straight) : new Vector2(straight, across);
        ShapeBuilder.AddBox(space, centre, boxSize, shapeDensity, into);
        ShapeBuilder.AddCircle(space.FromScaled(centre + axis * (straight * 0.5f)), radius, shapeDensity, into);
        ShapeBuilder.AddCircle(space.FromScaled(centre - axis * (straight * 0.5f)), radius, shapeDensity, into);
    }
}
