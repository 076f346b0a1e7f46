namespace Sandbox.Weapons;

/// <summary>The kind of a weapon item; stored on the weapon, read by nothing.</summary>
public enum WeaponType
{
    Melee = 0,
    Throwable = 1,
    Gun = 2,
    RocketLauncher = 3,
    Grenade = 4,
    Mine = 5,
}
