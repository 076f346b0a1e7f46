using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// The shape a query overlaps or sweeps: a circle, a box or a capsule (a segment with a radius),
/// reused from query to query so that repeated queries allocate nothing. Sizes are in metres.
/// </summary>
internal sealed class QueryShape
{
    private readonly CircleShape circle = new(0.5f, 0f);
    private readonly PolygonShape box = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);
    private readonly EdgeShape segment = new(new AVector2(0f, -0.5f), new AVector2(0f, 0.5f));
    private DistanceProxy boxProxy;
    private Vector2 boxHalf = new(0.25f);
    private DistanceProxy circleProxy;
    private DistanceProxy segmentProxy;

    public QueryShape()
    {
        boxProxy = new DistanceProxy(box, 0);
        circleProxy = new DistanceProxy(circle, 0);
        segmentProxy = new DistanceProxy(segment, 0);
    }

    public Shape Shape { get; private set; } = null!;

    public DistanceProxy Proxy { get; private set; }

    /// <summary>The round part of the shape (a circle's or capsule's radius; none for a box, whose skin is left out).</summary>
    public float SolidRadius => Shape == box ? 0f : Shape.Radius;

    /// <summary>The round part of a collider's shape: a circle's radius; polygons and edges are solid to their outline.</summary>
    public static float SolidRadiusOf(Shape shape) => shape.ShapeType == ShapeType.Circle ? shape.Radius : 0f;

    public void SetCircle(float radius)
    {
        float r = MathF.Max(radius, ShapeBuilder.MinExtent);
        if (circle.Radius != r)
        {
            circle.Radius = r;
            circleProxy = new DistanceProxy(circle, 0);
        }
        Use(circle, circleProxy);
    }

    /// <summary>A box of <paramref name="size"/> around the origin; its edge directions never change, so only the corners move.</summary>
    public void SetBox(Vector2 size)
    {
        var half = Vector2.Max(Vector2.Abs(size), new Vector2(ShapeBuilder.MinExtent)) * 0.5f;
        if (half != boxHalf)
        {
            boxHalf = half;
            var corners = box.Vertices;
            corners[0] = new AVector2(-half.X, -half.Y);
            corners[1] = new AVector2(half.X, -half.Y);
            corners[2] = new AVector2(half.X, half.Y);
            corners[3] = new AVector2(-half.X, half.Y);
            boxProxy = new DistanceProxy(box, 0); // the proxy copies the corners
        }
        Use(box, boxProxy);
    }

    /// <summary>A capsule fitting in <paramref name="size"/>, laid out as <see cref="CapsuleCollider2D"/> lays out its shapes.</summary>
    public void SetCapsule(Vector2 size, CapsuleDirection2D direction)
    {
        var extent = Vector2.Max(Vector2.Abs(size), new Vector2(ShapeBuilder.MinExtent));
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float across = vertical ? extent.X : extent.Y;
        float along = vertical ? extent.Y : extent.X;
        float straight = along - across;
        if (straight <= ShapeBuilder.MinExtent)
        {
            SetCircle(MathF.Max(across, along) * 0.5f);
            return;
        }
        float reach = straight * 0.5f;
        var end = vertical ? new AVector2(0f, reach) : new AVector2(reach, 0f);
        if (segment.Vertex2 != end || segment.Radius != across * 0.5f)
        {
            segment.Vertex1 = -end;
            segment.Vertex2 = end;
            segment.Radius = across * 0.5f;
            segmentProxy = new DistanceProxy(segment, 0);
        }
        Use(segment, segmentProxy);
    }

    /// <summary>The shape's bounds at <paramref name="at"/>, its radius included.</summary>
    public AABB BoundsAt(XForm at)
    {
        Shape.ComputeAABB(out var bounds, ref at, 0);
        return bounds;
    }

    private void Use(Shape shape, DistanceProxy proxy)
    {
        Shape = shape;
        Proxy = proxy;
    }
}
