using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An open line through <see cref="Points"/> (local space, before <see cref="Collider2D.Offset"/> and scale), solid from both sides, with no area.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>The line's points, at least two; setting it copies the points and rebuilds the shape.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (value.Length < 2)
            {
                Diagnostics.Log.Warning($"An edge collider needs two points or more; '{GameObject.Name}' keeps its line.");
                return;
            }
            points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    private protected override void BuildShapes(in ShapeSpace space, float shapeDensity, List<Shape> into)
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var start = space.FromLocal(points[i] + Offset);
            var end = space.FromLocal(points[i + 1] + Offset);
            if (Vector2.DistanceSquared(start, end) < ShapeBuilder.MinExtent * ShapeBuilder.MinExtent) continue;
            var edge = new EdgeShape(start.ToAether(), end.ToAether());
            // Neighbouring segments share their ends so bodies slide across the joins without catching.
            if (i > 0)
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = space.FromLocal(points[i - 1] + Offset).ToAether();
            }
            if (i + 2 < points.Length)
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = space.FromLocal(points[i + 2] + Offset).ToAether();
            }
            into.Add(edge);
        }
    }
}
