namespace Content.Art;

/// <summary>
/// A region to paint, described by its signed distance: negative inside, positive outside, in
/// pixels. Painting turns the distance into anti-aliased coverage, so every shape gets smooth
/// edges and outlines of any width the same way. Coordinates are painter pixels: origin at the
/// image's top left, y growing downwards.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance in pixels from the point to the shape's edge (negative inside).</summary>
    public abstract float Distance(Vector2 point);

    /// <summary>The smallest box (left, top, right, bottom) that holds the shape.</summary>
    public abstract (float Left, float Top, float Right, float Bottom) Bounds { get; }

    public static Shape Rect(float x, float y, float width, float height) => new RoundedRectShape(x, y, width, height, 0f);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (limited to half the shorter side).</summary>
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) =>
        new RoundedRectShape(x, y, width, height, Math.Clamp(radius, 0f, Math.Min(width, height) / 2f));

    public static Shape Circle(Vector2 centre, float radius) => new CircleShape(centre, radius);

    public static Shape Ellipse(Vector2 centre, float radiusX, float radiusY) =>
        MathF.Abs(radiusX - radiusY) < 1e-4f ? new CircleShape(centre, radiusX) : new EllipseShape(centre, radiusX, radiusY);

    /// <summary>A segment from <paramref name="a"/> to <paramref name="b"/> thickened by <paramref name="radius"/>, with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new CapsuleShape(a, b, radius);

    /// <summary>A closed polygon through the points in order (either winding); self-crossing outlines fill even-odd.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException($"A polygon needs at least three points, not {points.Count}.", nameof(points));
        return new PolygonShape(points.ToArray());
    }

    /// <summary>The shape grown (positive) or shrunk (negative) by <paramref name="amount"/> pixels.</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    private sealed class RoundedRectShape(float x, float y, float width, float height, float radius) : Shape
    {
        private readonly Vector2 centre = new(x + width / 2f, y + height / 2f);
        private readonly Vector2 inner = new(width / 2f - radius, height / 2f - radius);

        public override (float, float, float, float) Bounds => (x, y, x + width, y + height);

        public override float Distance(Vector2 point)
        {
            var q = Vector2.Abs(point - centre) - inner;
            float outside = Vector2.Max(q, Vector2.Zero).Length();
            float inside = Math.Min(Math.Max(q.X, q.Y), 0f);
            return outside + inside - radius;
        }
    }

    private sealed class CircleShape(Vector2 centre, float radius) : Shape
    {
        public override (float, float, float, float) Bounds => (centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

        public override float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
    }

    private sealed class EllipseShape(Vector2 centre, float radiusX, float radiusY) : Shape
    {
        public override (float, float, float, float) Bounds => (centre.X - radiusX, centre.Y - radiusY, centre.X + radiusX, centre.Y + radiusY);

        // The implicit function divided by its gradient's length: exact on the edge, which is all
        // anti-aliasing needs, and well behaved a few pixels away.
        public override float Distance(Vector2 point)
        {
            var p = point - centre;
            float rx2 = radiusX * radiusX, ry2 = radiusY * radiusY;
            float f = p.X * p.X / rx2 + p.Y * p.Y / ry2 - 1f;
            float gx = 2f * p.X / rx2, gy = 2f * p.Y / ry2;
            float gradient = MathF.Sqrt(gx * gx + gy * gy);
            if (gradient < 1e-6f) return -Math.Min(radiusX, radiusY);
            return f / gradient;
        }
    }

    private sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
    {
        public override (float, float, float, float) Bounds =>
            (Math.Min(a.X, b.X) - radius, Math.Min(a.Y, b.Y) - radius, Math.Max(a.X, b.X) + radius, Math.Max(a.Y, b.Y) + radius);

        public override float Distance(Vector2 point) => DistanceToSegment(point, a, b) - radius;
    }

    private sealed class PolygonShape(Vector2[] points) : Shape
    {
        public override (float, float, float, float) Bounds =>
            (points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

        public override float Distance(Vector2 point)
        {
            float nearest = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[j];
                var b = points[i];
                nearest = Math.Min(nearest, DistanceToSegment(point, a, b));
                if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                    inside = !inside;
            }
            return inside ? -nearest : nearest;
        }
    }

    private sealed class GrownShape(Shape shape, float amount) : Shape
    {
        public override (float, float, float, float) Bounds
        {
            get
            {
                var (l, t, r, b) = shape.Bounds;
                return (l - amount, t - amount, r + amount, b + amount);
            }
        }

        public override float Distance(Vector2 point) => shape.Distance(point) - amount;
    }

    internal static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + ab * t);
    }
}
