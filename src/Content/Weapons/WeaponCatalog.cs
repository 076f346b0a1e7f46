/*
 * Holds the fixed numbers from which WeaponTemplates builds each weapon and its projectile. A
 * design pairs plain values with two delegates, which run only when a weapon is built: one makes a
 * new WeaponData on every call, so built weapons don't share a tuning object, and the other
 * fetches the shot sound. WeaponTemplates caches weapon and projectile templates by the design's
 * name, so two designs with the same name would get the same template. Mass goes to the rigid
 * body, while speed and reach go to the projectile and not into WeaponData.
 */
using Content.Sounds;
using Sandbox.Weapons;

namespace Content.Weapons;

/// <summary>
/// The game's eight firearms, each with its own feel: a quick pistol, a slow hard-hitting
/// revolver, a submachine gun spraying short bursts, an assault rifle's three-round bursts, a
/// shotgun whose seven pellets leave together in a cone, a sniper rifle whose bullet pierces
/// everything in its path, a machine gun's steady stream, and a rocket launcher.
/// </summary>
public static class WeaponCatalog
{
    public static readonly WeaponDesign Pistol = new("Pistol", WeaponArt.Pistol, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 20, bulletImpactForce = 150, bulletHoleSize = 0.35f, fireRate = 0.35f, burstCount = 1, burstDelay = 0f, burstType = WeaponBurstType.Random, burstConeGrad = 3f, maxAmmo = 12 },
        () => SoundKit.Get(SoundKit.PistolShot), Mass: 1f, BulletSpeed: 70f, BulletReach: 120f);

    public static readonly WeaponDesign Revolver = new("Revolver", WeaponArt.Revolver, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 45, bulletImpactForce = 320, bulletHoleSize = 0.5f, fireRate = 0.75f, burstCount = 1, burstDelay = 0f, burstType = WeaponBurstType.Random, burstConeGrad = 1.5f, maxAmmo = 6 },
        () => WeaponSounds.Get(WeaponSounds.RevolverShot), Mass: 1.3f, BulletSpeed: 80f, BulletReach: 140f);

    /// <summary>
    /// Three shots have two gaps of burstDelay between them, 2 x 0.05 = 0.1, which stays just under
    /// the fireRate of 0.12. Raising the count or the delay closes that margin.
    /// </summary>
    public static readonly WeaponDesign Submachine = new("Submachine Gun", WeaponArt.Submachine, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 10, bulletImpactForce = 100, bulletHoleSize = 0.25f, fireRate = 0.12f, burstCount = 3, burstDelay = 0.05f, burstType = WeaponBurstType.Random, burstConeGrad = 8f, maxAmmo = 30 },
        () => WeaponSounds.Get(WeaponSounds.SubmachineShot), Mass: 2f, BulletSpeed: 65f, BulletReach: 90f);

    public static readonly WeaponDesign AssaultRifle = new("Assault Rifle", WeaponArt.AssaultRifle, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 18, bulletImpactForce = 170, bulletHoleSize = 0.35f, fireRate = 0.35f, burstCount = 3, burstDelay = 0.08f, burstType = WeaponBurstType.Random, burstConeGrad = 4f, maxAmmo = 30 },
        () => SoundKit.Get(SoundKit.RifleShot), Mass: 3.5f, BulletSpeed: 85f, BulletReach: 160f);

    /// <summary>
    /// A burstDelay of 0 is what makes the seven pellets leave together. Damage is set per pellet,
    /// so a full hit adds up to 7 x 12 = 84, and the reach of 35, the shortest here, keeps that to
    /// close range.
    /// </summary>
    public static readonly WeaponDesign Shotgun = new("Shotgun", WeaponArt.Shotgun, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 12, bulletImpactForce = 140, bulletHoleSize = 0.3f, fireRate = 0.9f, burstCount = 7, burstDelay = 0f, burstType = WeaponBurstType.Random, burstConeGrad = 18f, maxAmmo = 8 },
        () => SoundKit.Get(SoundKit.ShotgunShot), Mass: 3.2f, BulletSpeed: 60f, BulletReach: 35f);

    /// <summary>
    /// Piercing is copied to the bullet's usePiercing when its template is built; the other designs
    /// leave it at false. The Fixed burst type goes with a cone of 0.
    /// </summary>
    public static readonly WeaponDesign Sniper = new("Sniper Rifle", WeaponArt.Sniper, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 100, bulletImpactForce = 500, bulletHoleSize = 0.6f, fireRate = 1.4f, burstCount = 1, burstDelay = 0f, burstType = WeaponBurstType.Fixed, burstConeGrad = 0f, maxAmmo = 5 },
        () => SoundKit.Get(SoundKit.SniperShot), Mass: 4.5f, BulletSpeed: 95f, BulletReach: 250f, Piercing: true);

    /// <summary>
    /// With a burstCount of 1, the steady stream comes from the fireRate of 0.07, the smallest in
    /// the catalogue, and not from bursts.
    /// </summary>
    public static readonly WeaponDesign MachineGun = new("Machine Gun", WeaponArt.MachineGun, WeaponType.Gun,
        () => new WeaponData { bulletDamage = 16, bulletImpactForce = 200, bulletHoleSize = 0.4f, fireRate = 0.07f, burstCount = 1, burstDelay = 0f, burstType = WeaponBurstType.Random, burstConeGrad = 6f, maxAmmo = 100 },
        () => WeaponSounds.Get(WeaponSounds.MachineGunShot), Mass: 6f, BulletSpeed: 80f, BulletReach: 160f);

    /// <summary>
    /// The type and FiresRockets are set separately and must agree: the type goes to the Weapon
    /// component, while the flag makes WeaponTemplates build a rocket instead of a bullet. The
    /// rocket is given only the speed and reach from here, so the bullet values in the tuning stay
    /// 0.
    /// </summary>
    public static readonly WeaponDesign RocketLauncher = new("Rocket Launcher", WeaponArt.RocketLauncher, WeaponType.RocketLauncher,
        () => new WeaponData { bulletDamage = 0, bulletImpactForce = 0, bulletHoleSize = 0f, fireRate = 1.6f, burstCount = 1, burstDelay = 0f, burstType = WeaponBurstType.Fixed, burstConeGrad = 0f, maxAmmo = 4 },
        () => WeaponSounds.Get(WeaponSounds.RocketLaunch), Mass: 5f, BulletSpeed: 30f, BulletReach: 120f, FiresRockets: true);

    /// <summary>
    /// Must stay below the designs: static initializers run in the order they are written, so a
    /// design declared further down would still be null when this array is filled. A new design has
    /// to be added here by hand.
    /// </summary>
    public static IReadOnlyList<WeaponDesign> All { get; } = new[] { Pistol, Revolver, Submachine, AssaultRifle, Shotgun, Sniper, MachineGun, RocketLauncher };
}
