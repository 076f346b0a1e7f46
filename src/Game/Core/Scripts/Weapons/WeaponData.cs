namespace Sandbox.Weapons;

/// <summary>
/// A weapon's tuning. Each weapon or damage area template holds its own copy; at run time the
/// record is shared by reference, so hits that land read the shooter's current values.
/// </summary>
[Serializable]
public class WeaponData
{
    /// <summary>Hit points removed per hit.</summary>
    public int bulletDamage = 1;

    /// <summary>Strength of a bullet's push on the body it hits (divided by the distance).</summary>
    public int bulletImpactForce = 150;

    /// <summary>Width and height (world units) of the hole stamped into destructible sprites.</summary>
    public float bulletHoleSize = 0.5f;

    /// <summary>Seconds of cool-down after each burst.</summary>
    public float fireRate = 1f;

    public int burstCount = 1;

    /// <summary>Seconds between the projectiles of a burst.</summary>
    public float burstDelay = 0.1f;

    public WeaponBurstType burstType = WeaponBurstType.Random;

    /// <summary>Spread cone in degrees.</summary>
    public float burstConeGrad = 10f;

    public int maxAmmo = 10;

    /// <summary>Seconds; kept with the tuning though nothing reads it.</summary>
    public float reloadTime = 1f;
}
