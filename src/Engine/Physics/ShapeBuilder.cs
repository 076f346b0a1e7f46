using Engine.Diagnostics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common.Decomposition;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Engine.Physics;

/// <summary>Builds the physics library's shapes from points in a body's frame.</summary>
internal static class ShapeBuilder
{
    /// <summary>Smallest extent of a shape in metres; thinner shapes have no area and break the mass computation.</summary>
    public const float MinExtent = 0.001f;

    /// <summary>Adds a polygon (split into convex parts when it is concave or has many corners), counter-clockwise whatever the mirroring.</summary>
    public static void AddPolygon(IReadOnlyList<Vector2> bodyPoints, bool mirrored, float density, List<Shape> into, string owner)
    {
        var vertices = new Vertices(bodyPoints.Count);
        for (int i = 0; i < bodyPoints.Count; i++)
        {
            vertices.Add(bodyPoints[mirrored ? bodyPoints.Count - 1 - i : i].ToAether());
        }
        if (vertices.Count < 3 || MathF.Abs(vertices.GetSignedArea()) < MinExtent * MinExtent)
        {
            Log.Warning($"The polygon collider on '{owner}' has no area and takes no part in physics.");
            return;
        }
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(new PolygonShape(vertices, density));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false))
        {
            if (part.Count < 3 || MathF.Abs(part.GetSignedArea()) < MinExtent * MinExtent) continue;
            part.ForceCounterClockWise();
            into.Add(new PolygonShape(part, density));
        }
    }

    /// <summary>Adds a box of <paramref name="scaledSize"/> (already scaled) around <paramref name="scaledCentre"/>, both along the collider's axes.</summary>
    public static void AddBox(in ShapeSpace space, Vector2 scaledCentre, Vector2 scaledSize, float density, List<Shape> into)
    {
        var half = Vector2.Max(scaledSize, new Vector2(MinExtent)) * 0.5f;
        var vertices = new Vertices(4)
        {
            space.FromScaled(scaledCentre + new Vector2(-half.X, -half.Y)).ToAether(),
            space.FromScaled(scaledCentre + new Vector2(half.X, -half.Y)).ToAether(),
            space.FromScaled(scaledCentre + new Vector2(half.X, half.Y)).ToAether(),
            space.FromScaled(scaledCentre + new Vector2(-half.X, half.Y)).ToAether(),
        };
        if (space.Mirrored) vertices.Reverse();
        into.Add(new PolygonShape(vertices, density));
    }

    public static void AddCircle(Vector2 bodyCentre, float radius, float density, List<Shape> into)
    {
        into.Add(new CircleShape(MathF.Max(radius, MinExtent), density) { Position = bodyCentre.ToAether() });
    }
}
