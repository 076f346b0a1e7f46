using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> metres (before the object's scale) around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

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

    private protected override void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into)
        => ShapeBuilder.AddBox(space, Offset * space.Scale, Vector2.Abs(size) * space.Scale, shapeDensity, into);
}
