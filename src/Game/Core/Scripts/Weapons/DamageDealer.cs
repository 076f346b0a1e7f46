using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Weapons;

/// <summary>
/// A one-shot damage area: at its first frame (or each time it is enabled, with
/// <see cref="useOnEnable"/>) it looks at a small circle around itself and sends "OnHit" to the
/// first character part it finds there, whoever controls that character. Other colliders in the
/// circle are passed over.
/// </summary>
public class DamageDealer : Behaviour
{
    /// <summary>Radius of the looked-at circle, in world units.</summary>
    public const float AreaRadius = 0.1f;

    public bool useOnEnable;

    public int damage = 5;

    public LayerMask RaycastMask = LayerMask.Everything;

    public BulletData hitData = new();

    public RaycastHit2D[] hits = Array.Empty<RaycastHit2D>();

    public CharacterBehaviour? cb;

    public Collider2D[] ignoreColliders = Array.Empty<Collider2D>();

    protected override void OnStart()
    {
        if (!useOnEnable) DealDamage();
    }

    protected override void OnEnable()
    {
        if (useOnEnable) DealDamage();
    }

    /// <summary>Hits the first character collider overlapping the area, at most one.</summary>
    public void DealDamage()
    {
        var centre = Transform.Position.ToVector2();
        var touched = Physics2D.OverlapCircleAll(centre, AreaRadius, RaycastMask);
        hits = Array.ConvertAll(touched, collider => new RaycastHit2D(collider, centre, Vector2.Zero, 0f, 0f));
        foreach (var hit in hits)
        {
            if (hit.Collider is not { } collider) continue;
            cb = collider.GetComponentInParent<CharacterBehaviour>();
            if (cb is null) continue;
            hitData.weaponData.bulletDamage = damage;
            hitData.hit = hit;
            hitData.SendTo(collider.GameObject);
            return;
        }
    }
}
