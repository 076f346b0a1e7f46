namespace Engine.Physics;

/// <summary>
/// Game code's door to the running world's physics: gravity, the layer collision matrix, ignored
/// collider pairs and queries. Queries hit triggers unless <see cref="QueriesHitTriggers"/> is off
/// or their filter says otherwise; the default layer mask is every layer but "Ignore Raycast".
/// The single-result queries return an empty hit (reading false) or none when nothing is found;
/// the "All" forms return new arrays, and the forms that take a list fill the caller's list and
/// allocate nothing once it has grown, for queries run every step.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int AllLayers = -1;

    private static readonly List<RaycastHit2D> hitBuffer = new();
    private static readonly List<Collider2D> colliderBuffer = new();

    private static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>Metres per second squared; (0, -9.81) by default.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    public static LayerMask GetLayerCollisionMask(int layer) => World.GetLayerCollisionMask(layer);

    public static void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider2D a, Collider2D b) => World.GetIgnoreCollision(a, b);

    /// <summary>A filter of <paramref name="layerMask"/> with the world's trigger setting.</summary>
    public static ContactFilter2D FilterFor(int layerMask) => new(layerMask, World.QueriesHitTriggers);

    /// <summary>The nearest collider along the ray, within <paramref name="distance"/> metres.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => First(World.Queries.Raycast(origin, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: true));

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
        => World.Queries.Raycast(origin, direction, distance, filter, results, onlyFirst: false);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hits(World.Queries.Raycast(origin, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: false));

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers)
        => Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>Every collider on the segment, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int Linecast(Vector2 start, Vector2 end, ContactFilter2D filter, List<RaycastHit2D> results)
        => Raycast(start, end - start, filter, results, Vector2.Distance(start, end));

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
        => FirstCollider(World.Queries.OverlapPoint(point, FilterFor(layerMask), colliderBuffer, onlyFirst: true));

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
        => Colliders(World.Queries.OverlapPoint(point, FilterFor(layerMask), colliderBuffer, onlyFirst: false));

    /// <summary>Every collider holding the point, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapPoint(Vector2 point, ContactFilter2D filter, List<Collider2D> results)
        => World.Queries.OverlapPoint(point, filter, results, onlyFirst: false);

    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers)
        => FirstCollider(World.Queries.OverlapCircle(centre, radius, FilterFor(layerMask), colliderBuffer, onlyFirst: true));

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers)
        => Colliders(World.Queries.OverlapCircle(centre, radius, FilterFor(layerMask), colliderBuffer, onlyFirst: false));

    /// <summary>Every collider overlapping the circle, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, ContactFilter2D filter, List<Collider2D> results)
        => World.Queries.OverlapCircle(centre, radius, filter, results, onlyFirst: false);

    /// <summary>A collider overlapping a box of <paramref name="size"/> metres turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 centre, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
        => FirstCollider(World.Queries.OverlapBox(centre, size, angle, FilterFor(layerMask), colliderBuffer, onlyFirst: true));

    public static Collider2D[] OverlapBoxAll(Vector2 centre, Vector2 size, float angle, int layerMask = DefaultRaycastLayers)
        => Colliders(World.Queries.OverlapBox(centre, size, angle, FilterFor(layerMask), colliderBuffer, onlyFirst: false));

    /// <summary>Every collider overlapping the box, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapBox(Vector2 centre, Vector2 size, float angle, ContactFilter2D filter, List<Collider2D> results)
        => World.Queries.OverlapBox(centre, size, angle, filter, results, onlyFirst: false);

    /// <summary>A collider overlapping a capsule fitting in <paramref name="size"/> (laid out as <see cref="CapsuleCollider2D"/>), turned by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapCapsule(Vector2 centre, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = DefaultRaycastLayers)
        => FirstCollider(World.Queries.OverlapCapsule(centre, size, direction, angle, FilterFor(layerMask), colliderBuffer, onlyFirst: true));

    public static Collider2D[] OverlapCapsuleAll(Vector2 centre, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = DefaultRaycastLayers)
        => Colliders(World.Queries.OverlapCapsule(centre, size, direction, angle, FilterFor(layerMask), colliderBuffer, onlyFirst: false));

    /// <summary>Every collider overlapping the capsule, into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapCapsule(Vector2 centre, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, List<Collider2D> results)
        => World.Queries.OverlapCapsule(centre, size, direction, angle, filter, results, onlyFirst: false);

    /// <summary>
    /// Every other collider overlapping <paramref name="collider"/>'s shapes where they are now (colliders
    /// of the same body included), into <paramref name="results"/>; returns the count. A collider with
    /// no shapes in the world (disabled, inactive) overlaps nothing.
    /// </summary>
    public static int OverlapCollider(Collider2D collider, ContactFilter2D filter, List<Collider2D> results)
        => World.Queries.OverlapCollider(collider, filter, results);

    /// <summary>The first collider a circle meets moving along the direction; no direction or no distance reports what it overlaps where it stands.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => First(World.Queries.CircleCast(origin, radius, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: true));

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hits(World.Queries.CircleCast(origin, radius, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: false));

    /// <summary>Every collider the moving circle meets, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
        => World.Queries.CircleCast(origin, radius, direction, distance, filter, results, onlyFirst: false);

    /// <summary>The first collider a box of <paramref name="size"/>, turned by <paramref name="angle"/> degrees, meets moving (without turning) along the direction.</summary>
    public static RaycastHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => First(World.Queries.BoxCast(origin, size, angle, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: true));

    public static RaycastHit2D[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hits(World.Queries.BoxCast(origin, size, angle, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: false));

    /// <summary>Every collider the moving box meets, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
        => World.Queries.BoxCast(origin, size, angle, direction, distance, filter, results, onlyFirst: false);

    /// <summary>The first collider a capsule (laid out as <see cref="CapsuleCollider2D"/>, turned by <paramref name="angle"/> degrees) meets moving along the direction.</summary>
    public static RaycastHit2D CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => First(World.Queries.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: true));

    public static RaycastHit2D[] CapsuleCastAll(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Hits(World.Queries.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, FilterFor(layerMask), hitBuffer, onlyFirst: false));

    /// <summary>Every collider the moving capsule meets, nearest first, into <paramref name="results"/>; returns the count.</summary>
    public static int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, ContactFilter2D filter, List<RaycastHit2D> results, float distance = float.PositiveInfinity)
        => World.Queries.CapsuleCast(origin, size, capsuleDirection, angle, direction, distance, filter, results, onlyFirst: false);

    private static RaycastHit2D First(int count) => count > 0 ? hitBuffer[0] : default;

    private static Collider2D? FirstCollider(int count) => count > 0 ? colliderBuffer[0] : null;

    private static RaycastHit2D[] Hits(int _) => hitBuffer.ToArray();

    private static Collider2D[] Colliders(int _) => colliderBuffer.ToArray();
}
