using Engine;
using Engine.Destructible;
using Engine.Physics;
using Engine.Scenes;

namespace Sandbox.Weapons;

/// <summary>
/// A projectile that flies along its own x axis each physics step and sweeps the ground it has
/// covered with a ray from its tail (at most <see cref="MaxLength"/> behind it). The first thing
/// the ray meets gets a hole stamped at the hit point, a push by the push law and the "OnHit"
/// message, and the projectile removes itself. A projectile that meets nothing ends once it has
/// flown <see cref="Reach"/> units, so missed shots never pile up.
/// </summary>
public class BulletBase : Behaviour
{
    /// <summary>Rays shorter than this are not cast (the first step, before the bullet has moved).</summary>
    public const float MinRayLength = 0.00001f;

    /// <summary>Colliders with this tag are never hit; empty ignores none.</summary>
    public string IgnoreTag = "";

    public LayerMask RaycastMask = LayerMask.Everything;

    /// <summary>The hole effect made at a hit point; its <see cref="HoleStamp"/> takes the weapon's hole size.</summary>
    public Template? ExplosionPrefab;

    /// <summary>Units per second.</summary>
    public float Speed;

    /// <summary>Longest distance the ray's tail trails behind the bullet.</summary>
    public float MaxLength;

    /// <summary>Units flown after which a bullet that hit nothing removes itself.</summary>
    public float Reach = 150f;

    public Vector3 MaxScale;
    public Vector3 newPosition;
    public Vector3 oldPosition;
    public float rayLength;
    public Vector3 rayDirection;
    public RaycastHit2D hit;

    /// <summary>Sign of the flight along the bullet's x axis.</summary>
    public int moveDirection = 1;

    public BulletData bulletData = new();
    public Rigidbody2D? tmpRB;
    public HoleStamp? tmpExplosion;

    /// <summary>Units flown so far.</summary>
    public float travelled;

    /// <summary>Triggers (pickup areas, chase areas) are not solid: rays pass them.</summary>
    protected ContactFilter2D RayFilter => new(RaycastMask, useTriggers: false);

    private readonly List<RaycastHit2D> firstHit = new(1);

    /// <summary>Gives the bullet the firing weapon's tuning (shared, not copied).</summary>
    public void AddWeaponData(WeaponData weaponData) => bulletData.weaponData = weaponData;

    protected override void OnStart() => oldPosition = Transform.Position;

    protected override void OnFixedUpdate()
    {
        MeasureRay();
        hit = default;
        if (rayLength > MinRayLength)
        {
            firstHit.Clear();
            if (Physics2D.Raycast(oldPosition.ToVector2(), rayDirection.ToVector2(), RayFilter, firstHit, rayLength) > 0) hit = firstHit[0];
        }
        FollowWithTail();
        if (hit.Collider is { } collider && !IsIgnored(collider)) HandleHit(hit);
        Fly();
    }

    /// <summary>This step's ray: from the tail to the bullet.</summary>
    protected void MeasureRay()
    {
        newPosition = Transform.Position;
        var offset = newPosition - oldPosition;
        rayLength = offset.Length();
        rayDirection = rayLength > MinRayLength ? offset / rayLength : Vector3.Zero;
    }

    /// <summary>Keeps the tail at most <see cref="MaxLength"/> behind the bullet.</summary>
    protected void FollowWithTail()
    {
        if (rayLength <= MaxLength) return;
        oldPosition = newPosition - rayDirection * MaxLength;
        rayLength = MaxLength;
    }

    /// <summary>Moves on along the bullet's own x axis, and ends it once it has flown its reach.</summary>
    protected void Fly()
    {
        float distance = Speed * moveDirection * Time.FixedDeltaTime;
        Transform.Position += new Vector3(Transform.Right * distance, 0f);
        travelled += MathF.Abs(distance);
        if (travelled >= Reach && !IsDestroyed) Destroy(GameObject);
    }

    protected bool IsIgnored(Collider2D collider) => IgnoreTag.Length > 0 && collider.CompareTag(IgnoreTag);

    /// <summary>Hole, push, "OnHit", and the bullet is removed at the end of the frame.</summary>
    protected void HandleHit(RaycastHit2D target)
    {
        var collider = target.Collider!;
        var tuning = bulletData.weaponData;
        if (ExplosionPrefab is not null)
        {
            var effect = Instantiate(ExplosionPrefab, new Vector3(target.Point, 0f));
            tmpExplosion = effect.GetComponent<HoleStamp>();
            if (tmpExplosion is not null) tmpExplosion.Size = new Vector2(tuning.bulletHoleSize, tuning.bulletHoleSize);
        }
        tmpRB = collider.GetComponent<Rigidbody2D>();
        tmpRB?.AddExplosionForce(tuning.bulletImpactForce, target.Point, null, ForceMode2D.Force);
        bulletData.hit = target;
        bulletData.SendTo(collider.GameObject);
        Destroy(GameObject);
    }
}
