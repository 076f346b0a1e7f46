using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A polygon through <see cref="Points"/> (local space, before <see cref="Collider2D.Offset"/> and scale), in either winding; concave outlines are split into convex parts.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    private readonly List<Vector2> bodyPoints = new();

    /// <summary>The outline; setting it copies the points and rebuilds the shape.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    private protected override void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into)
    {
        bodyPoints.Clear();
        foreach (var point in points) bodyPoints.Add(space.FromLocal(point + Offset));
        ShapeBuilder.AddPolygon(bodyPoints, space.Mirrored, shapeDensity, into, GameObject.Name);
    }
}
