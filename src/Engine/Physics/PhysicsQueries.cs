using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using XForm = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Ray casts, overlaps and circle casts against the colliders of simulated bodies and world-fixed
/// colliders. Every query filters by layer and trigger flag, reports each collider once, and sorts
/// hits by distance. A ray or cast that starts inside a collider reports it first, at distance 0;
/// a zero-length or zero-direction ray reports nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Longest ray in metres; an infinite distance is cut to it.</summary>
    public const float MaxDistance = 100_000f;

    /// <summary>Gap in metres at which a moving circle counts as touching.</summary>
    private const float CastTolerance = 0.0005f;

    private const int CastIterations = 32;

    private static readonly Comparison<RaycastHit2D> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly PhysicsWorld world;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate shapeCallback;
    private readonly QueryReportFixtureDelegate candidateCallback;
    private readonly List<Collider2D> inside = new();
    private readonly List<Fixture> candidates = new();
    private readonly CircleShape circle = new(0.5f, 0f);

    private ContactFilter2D filter;
    private List<RaycastHit2D> hits = new();
    private List<Collider2D> found = new();
    private bool firstOnly;
    private float rayLength;
    private AVector2 point;
    private Shape? shape;
    private XForm shapeTransform;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayCallback = ReportRay;
        pointCallback = ReportPoint;
        shapeCallback = ReportShape;
        candidateCallback = ReportCandidate;
    }

    public int Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!TryDirection(origin, direction, distance, out var unit, out float length)) return 0;
        filter = contactFilter;
        hits = results;
        rayLength = length;

        // The library's ray ignores shapes that hold its start; those come first, at distance 0.
        inside.Clear();
        CollectAtPoint(origin, inside, onlyFirst: false);
        foreach (var collider in inside)
        {
            results.Add(new RaycastHit2D(collider, origin, -unit, 0f, 0f));
            if (onlyFirst) return 1;
        }

        firstOnly = onlyFirst;
        world.Aether.RayCast(rayCallback, origin.ToAether(), (origin + unit * length).ToAether());
        results.Sort(ByDistance);
        if (onlyFirst && results.Count > 1) results.RemoveRange(1, results.Count - 1);
        return results.Count;
    }

    public int OverlapPoint(Vector2 at, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(at)) return 0;
        filter = contactFilter;
        CollectAtPoint(at, results, onlyFirst);
        return results.Count;
    }

    public int OverlapCircle(Vector2 centre, float radius, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(centre) || !float.IsFinite(radius) || radius < 0f) return 0;
        circle.Radius = MathF.Max(radius, ShapeBuilder.MinExtent);
        return OverlapShape(circle, new XForm(centre.ToAether(), 0f), contactFilter, results, onlyFirst);
    }

    public int OverlapBox(Vector2 centre, Vector2 size, float angle, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(centre) || !AetherConvert.IsFinite(size) || !float.IsFinite(angle)) return 0;
        var half = Vector2.Max(Vector2.Abs(size), new Vector2(ShapeBuilder.MinExtent)) * 0.5f;
        var box = new PolygonShape(new Vertices(4)
        {
            new AVector2(-half.X, -half.Y), new AVector2(half.X, -half.Y), new AVector2(half.X, half.Y), new AVector2(-half.X, half.Y),
        }, 0f);
        return OverlapShape(box, new XForm(centre.ToAether(), angle * AetherConvert.DegToRad), contactFilter, results, onlyFirst);
    }

    /// <summary>Sweeps a circle; with no direction or no distance it reports what the circle overlaps where it stands.</summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(origin) || !float.IsFinite(radius) || radius < 0f) return 0;
        circle.Radius = MathF.Max(radius, ShapeBuilder.MinExtent);
        bool moving = TryDirection(origin, direction, distance, out var unit, out float length);
        if (!moving)
        {
            unit = Vector2.Zero;
            length = 0f;
        }
        filter = contactFilter;

        var start = origin.ToAether();
        var end = (origin + unit * length).ToAether();
        var bounds = new AABB(
            new AVector2(MathF.Min(start.X, end.X) - circle.Radius, MathF.Min(start.Y, end.Y) - circle.Radius),
            new AVector2(MathF.Max(start.X, end.X) + circle.Radius, MathF.Max(start.Y, end.Y) + circle.Radius));
        candidates.Clear();
        world.Aether.QueryAABB(candidateCallback, ref bounds);

        foreach (var fixture in candidates)
        {
            var collider = (Collider2D)fixture.Tag;
            fixture.Body.GetTransform(out var bodyTransform);
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                if (!TrySweep(fixture.Shape, child, bodyTransform, origin, unit, length, out float travelled)) continue;
                var hit = HitAt(fixture.Shape, child, bodyTransform, origin + unit * travelled, unit, collider, travelled, length);
                Keep(results, hit);
            }
        }
        results.Sort(ByDistance);
        if (onlyFirst && results.Count > 1) results.RemoveRange(1, results.Count - 1);
        return results.Count;
    }

    private static bool TryDirection(Vector2 origin, Vector2 direction, float distance, out Vector2 unit, out float length)
    {
        unit = Vector2.Zero;
        length = 0f;
        if (!AetherConvert.IsFinite(origin) || !AetherConvert.IsFinite(direction) || float.IsNaN(distance) || distance <= 0f) return false;
        float magnitude = direction.Length();
        if (magnitude < 1e-6f) return false;
        unit = direction / magnitude;
        length = MathF.Min(distance, MaxDistance);
        return true;
    }

    private int OverlapShape(Shape query, XForm at, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        filter = contactFilter;
        found = results;
        firstOnly = onlyFirst;
        shape = query;
        shapeTransform = at;
        query.ComputeAABB(out var bounds, ref at, 0);
        world.Aether.QueryAABB(shapeCallback, ref bounds);
        shape = null;
        return results.Count;
    }

    private void CollectAtPoint(Vector2 at, List<Collider2D> into, bool onlyFirst)
    {
        found = into;
        firstOnly = onlyFirst;
        point = at.ToAether();
        var bounds = new AABB(new AVector2(at.X - 1e-4f, at.Y - 1e-4f), new AVector2(at.X + 1e-4f, at.Y + 1e-4f));
        world.Aether.QueryAABB(pointCallback, ref bounds);
    }

    private bool Admits(Fixture fixture, out Collider2D collider)
    {
        collider = null!;
        if (fixture.Tag is not Collider2D tagged) return false;
        collider = tagged;
        if (tagged.IsTrigger && !filter.UseTriggers) return false;
        return !filter.UseLayerMask || filter.LayerMask.Includes(tagged.GameObject.Layer);
    }

    private float ReportRay(Fixture fixture, AVector2 at, AVector2 normal, float fraction)
    {
        if (!Admits(fixture, out var collider) || inside.Contains(collider)) return -1f;
        Keep(hits, new RaycastHit2D(collider, at.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction));
        // Clipping the ray to this hit makes the library report only nearer shapes from now on.
        return firstOnly ? fraction : 1f;
    }

    private bool ReportPoint(Fixture fixture)
    {
        if (!Admits(fixture, out var collider) || found.Contains(collider)) return true;
        if (!fixture.TestPoint(ref point)) return true;
        found.Add(collider);
        return !firstOnly;
    }

    private bool ReportShape(Fixture fixture)
    {
        if (!Admits(fixture, out var collider) || found.Contains(collider)) return true;
        fixture.Body.GetTransform(out var bodyTransform);
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!Collision.TestOverlap(shape!, 0, fixture.Shape, child, ref shapeTransform, ref bodyTransform)) continue;
            found.Add(collider);
            return !firstOnly;
        }
        return true;
    }

    private bool ReportCandidate(Fixture fixture)
    {
        if (Admits(fixture, out _) && !candidates.Contains(fixture)) candidates.Add(fixture);
        return true;
    }

    /// <summary>Conservative advancement: step the circle forward by its gap to the shape until it touches or runs out of length.</summary>
    private bool TrySweep(Shape target, int child, XForm targetTransform, Vector2 origin, Vector2 unit, float length, out float travelled)
    {
        travelled = 0f;
        for (int i = 0; i < CastIterations; i++)
        {
            float gap = Gap(target, child, targetTransform, origin + unit * travelled, useRadii: true, out _);
            if (gap <= CastTolerance) return true;
            if (length <= 0f || travelled + gap > length) return false;
            travelled += gap;
        }
        return false;
    }

    private RaycastHit2D HitAt(Shape target, int child, XForm targetTransform, Vector2 centre, Vector2 unit, Collider2D collider, float travelled, float length)
    {
        float coreGap = Gap(target, child, targetTransform, centre, useRadii: false, out var output);
        Vector2 contact;
        Vector2 normal;
        if (coreGap > 1e-6f)
        {
            contact = output.PointB.ToNumerics();
            normal = Vector2.Normalize(centre - contact);
        }
        else
        {
            contact = centre;
            normal = -unit;
        }
        return new RaycastHit2D(collider, contact, normal, travelled, length > 0f ? travelled / length : 0f);
    }

    private float Gap(Shape target, int child, XForm targetTransform, Vector2 centre, bool useRadii, out DistanceOutput output)
    {
        var input = new DistanceInput
        {
            ProxyA = new DistanceProxy(circle, 0),
            ProxyB = new DistanceProxy(target, child),
            TransformA = new XForm(centre.ToAether(), 0f),
            TransformB = targetTransform,
            UseRadii = useRadii,
        };
        Distance.ComputeDistance(out output, out _, input);
        return output.Distance;
    }

    /// <summary>Adds the hit, or keeps the nearer one when the collider was already hit through another of its shapes.</summary>
    private static void Keep(List<RaycastHit2D> into, RaycastHit2D hit)
    {
        for (int i = 0; i < into.Count; i++)
        {
            if (into[i].Collider != hit.Collider) continue;
            if (hit.Distance < into[i].Distance) into[i] = hit;
            return;
        }
        into.Add(hit);
    }
}
