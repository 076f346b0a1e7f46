using Engine.Physics;

namespace Sandbox.Weapons;

/// <summary>
/// The payload of the "OnHit" message: the dealer's tuning (shared, never copied) and a copy of
/// the ray hit, whose collider and point the receivers use.
/// </summary>
[Serializable]
public class BulletData
{
    /// <summary>The name of the message that delivers a hit to the object owning the hit collider.</summary>
    public const string HitMessage = "OnHit";

    public WeaponData weaponData = new();

    public RaycastHit2D hit;

    /// <summary>Delivers this hit, by name and at once, to every receiver on the object that owns the hit collider.</summary>
    public void SendTo(Engine.GameObject target) => target.SendMessage(HitMessage, this);
}
