using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> metres around <see cref="Collider2D.Offset"/>; the largest axis of the object's scale scales it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            Rebuild();
        }
    }

    private protected override void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into)
        => ShapeBuilder.AddCircle(space.FromLocal(Offset), MathF.Abs(radius) * space.MaxScale, shapeDensity, into);
}
