using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using XForm = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Ray casts, overlaps and shape casts (circle, box, capsule) against the colliders of simulated
/// bodies and world-fixed colliders. Every query filters by layer and trigger flag, reports each
/// collider once, sorts hits by distance and fills the caller's list, allocating nothing once its
/// list has grown. A ray or cast that starts inside a collider reports it first, at distance 0;
/// a zero-length or zero-direction ray reports nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Longest ray in metres; an infinite distance is cut to it.</summary>
    public const float MaxDistance = 100_000f;

    /// <summary>Gap in metres at which a moving shape counts as touching.</summary>
    private const float CastTolerance = 0.0005f;

    /// <summary>Core distance below which two shapes overlap (the library's own test).</summary>
    private const float OverlapDistance = 10f * 1.192092896e-07f;

    private const int CastIterations = 32;

    private static readonly Comparison<RaycastHit2D> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly PhysicsWorld world;
    private readonly RayCastReportFixtureDelegate rayCallback;
    private readonly QueryReportFixtureDelegate pointCallback;
    private readonly QueryReportFixtureDelegate shapeCallback;
    private readonly QueryReportFixtureDelegate candidateCallback;
    private readonly List<Collider2D> inside = new();
    private readonly List<Fixture> candidates = new();
    private readonly QueryShape query = new();

    private ContactFilter2D filter;
    private List<RaycastHit2D> hits = new();
    private List<Collider2D> found = new();
    private bool firstOnly;
    private float rayLength;
    private AVector2 point;
    private DistanceProxy shapeProxy;
    private float shapeRadius;
    private XForm shapeTransform;
    private Collider2D? except;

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
        query.SetCircle(radius);
        return OverlapQueryShape(centre, 0f, contactFilter, results, onlyFirst);
    }

    public int OverlapBox(Vector2 centre, Vector2 size, float angle, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(centre) || !AetherConvert.IsFinite(size) || !float.IsFinite(angle)) return 0;
        query.SetBox(size);
        return OverlapQueryShape(centre, angle, contactFilter, results, onlyFirst);
    }

    public int OverlapCapsule(Vector2 centre, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(centre) || !AetherConvert.IsFinite(size) || !float.IsFinite(angle)) return 0;
        query.SetCapsule(size, direction);
        return OverlapQueryShape(centre, angle, contactFilter, results, onlyFirst);
    }

    /// <summary>Colliders overlapping any shape of <paramref name="collider"/> where it is now, itself left out; none when it has no shapes in the world.</summary>
    public int OverlapCollider(Collider2D collider, ContactFilter2D contactFilter, List<Collider2D> results)
    {
        results.Clear();
        var fixtures = collider.Fixtures;
        if (fixtures.Count == 0) return 0;
        filter = contactFilter;
        found = results;
        firstOnly = false;
        except = collider;
        for (int f = 0; f < fixtures.Count; f++)
        {
            var fixture = fixtures[f];
            fixture.Body.GetTransform(out var bodyTransform);
            var childProxies = collider.ProxiesOf(fixture);
            for (int child = 0; child < childProxies.Length; child++)
            {
                shapeProxy = childProxies[child];
                shapeRadius = QueryShape.SolidRadiusOf(fixture.Shape);
                shapeTransform = bodyTransform;
                fixture.Shape.ComputeAABB(out var bounds, ref bodyTransform, child);
                world.Aether.QueryAABB(shapeCallback, ref bounds);
            }
        }
        except = null;
        return results.Count;
    }

    /// <summary>Sweeps a circle; with no direction or no distance it reports what the circle overlaps where it stands.</summary>
    public int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(origin) || !float.IsFinite(radius) || radius < 0f) return 0;
        query.SetCircle(radius);
        return Sweep(origin, 0f, direction, distance, contactFilter, results, onlyFirst);
    }

    /// <summary>Sweeps a box of <paramref name="size"/> turned by <paramref name="angle"/> degrees, without turning it on the way.</summary>
    public int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(origin) || !AetherConvert.IsFinite(size) || !float.IsFinite(angle)) return 0;
        query.SetBox(size);
        return Sweep(origin, angle, direction, distance, contactFilter, results, onlyFirst);
    }

    public int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        results.Clear();
        if (!AetherConvert.IsFinite(origin) || !AetherConvert.IsFinite(size) || !float.IsFinite(angle)) return 0;
        query.SetCapsule(size, capsuleDirection);
        return Sweep(origin, angle, direction, distance, contactFilter, results, onlyFirst);
    }

    private int OverlapQueryShape(Vector2 centre, float angle, ContactFilter2D contactFilter, List<Collider2D> results, bool onlyFirst)
    {
        filter = contactFilter;
        found = results;
        firstOnly = onlyFirst;
        shapeProxy = query.Proxy;
        shapeRadius = query.SolidRadius;
        shapeTransform = new XForm(centre.ToAether(), angle * AetherConvert.DegToRad);
        var bounds = query.BoundsAt(shapeTransform);
        world.Aether.QueryAABB(shapeCallback, ref bounds);
        return results.Count;
    }

    /// <summary>Moves the query shape from <paramref name="origin"/> along the direction; with no motion it reports overlaps at distance 0.</summary>
    private int Sweep(Vector2 origin, float angle, Vector2 direction, float distance, ContactFilter2D contactFilter, List<RaycastHit2D> results, bool onlyFirst)
    {
        bool moving = TryDirection(origin, direction, distance, out var unit, out float length);
        if (!moving)
        {
            unit = Vector2.Zero;
            length = 0f;
        }
        filter = contactFilter;
        float radians = angle * AetherConvert.DegToRad;
        var startBounds = query.BoundsAt(new XForm(origin.ToAether(), radians));
        var endBounds = query.BoundsAt(new XForm((origin + unit * length).ToAether(), radians));
        var bounds = new AABB(
            new AVector2(MathF.Min(startBounds.LowerBound.X, endBounds.LowerBound.X), MathF.Min(startBounds.LowerBound.Y, endBounds.LowerBound.Y)),
            new AVector2(MathF.Max(startBounds.UpperBound.X, endBounds.UpperBound.X), MathF.Max(startBounds.UpperBound.Y, endBounds.UpperBound.Y)));
        candidates.Clear();
        world.Aether.QueryAABB(candidateCallback, ref bounds);

        var queryProxy = query.Proxy;
        foreach (var fixture in candidates)
        {
            var collider = (Collider2D)fixture.Tag;
            fixture.Body.GetTransform(out var bodyTransform);
            var childProxies = collider.ProxiesOf(fixture);
            for (int child = 0; child < childProxies.Length; child++)
            {
                var sweep = new SweepPair(queryProxy, childProxies[child], query.SolidRadius + QueryShape.SolidRadiusOf(fixture.Shape), radians, bodyTransform);
                if (!TrySweep(sweep, origin, unit, length, out float travelled)) continue;
                Keep(results, HitAt(sweep, fixture.Shape, origin + unit * travelled, unit, collider, travelled, length));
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
        if (!Admits(fixture, out var collider) || collider == except || found.Contains(collider)) return true;
        fixture.Body.GetTransform(out var bodyTransform);
        var childProxies = collider.ProxiesOf(fixture);
        for (int child = 0; child < childProxies.Length; child++)
        {
            // Cores against the round parts only, so that a polygon's skin does not reach out of its outline.
            var input = new DistanceInput { ProxyA = shapeProxy, ProxyB = childProxies[child], TransformA = shapeTransform, TransformB = bodyTransform, UseRadii = false };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance >= shapeRadius + QueryShape.SolidRadiusOf(fixture.Shape) + OverlapDistance) continue;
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

    /// <summary>The query shape's proxy at a fixed angle against one child of a target in place; <see cref="Radii"/> is the sum of their round parts.</summary>
    private readonly record struct SweepPair(DistanceProxy Query, DistanceProxy Target, float Radii, float Angle, XForm TargetTransform)
    {
        /// <summary>The distance between the cores; less <see cref="Radii"/> it is the gap between the solid shapes.</summary>
        public float CoreDistance(Vector2 at, out DistanceOutput output)
        {
            var input = new DistanceInput
            {
                ProxyA = Query,
                ProxyB = Target,
                TransformA = new XForm(at.ToAether(), Angle),
                TransformB = TargetTransform,
                UseRadii = false,
            };
            Distance.ComputeDistance(out output, out _, input);
            return output.Distance;
        }
    }

    /// <summary>Conservative advancement: step the shape forward by its gap to the target until it touches or runs out of length.</summary>
    private static bool TrySweep(in SweepPair sweep, Vector2 origin, Vector2 unit, float length, out float travelled)
    {
        travelled = 0f;
        for (int i = 0; i < CastIterations; i++)
        {
            float gap = sweep.CoreDistance(origin + unit * travelled, out _) - sweep.Radii;
            if (gap <= CastTolerance) return true;
            if (length <= 0f || travelled + gap > length) return false;
            // Stopping just short of contact keeps the cores apart, so the touching points and normal stay defined.
            travelled += gap - CastTolerance * 0.5f;
        }
        return false;
    }

    /// <summary>The hit where the swept shape touches: the point on the target's surface and the normal from it towards the shape.</summary>
    private static RaycastHit2D HitAt(in SweepPair sweep, Shape target, Vector2 at, Vector2 unit, Collider2D collider, float travelled, float length)
    {
        float coreGap = sweep.CoreDistance(at, out var output);
        Vector2 contact;
        Vector2 normal;
        if (coreGap > 1e-6f)
        {
            var onTarget = output.PointB.ToNumerics();
            normal = Vector2.Normalize(output.PointA.ToNumerics() - onTarget);
            // A circle's core is its centre; polygons and edges are hit on their outline (their skin left out, as rays do).
            contact = target.ShapeType == ShapeType.Circle ? onTarget + normal * target.Radius : onTarget;
        }
        else
        {
            contact = at;
            normal = -unit;
        }
        return new RaycastHit2D(collider, contact, normal, travelled, length > 0f ? travelled / length : 0f);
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
