namespace Sandbox.Weapons;

/// <summary>How the projectiles of one burst spread.</summary>
public enum WeaponBurstType
{
    Random = 0,
    Fixed = 1,
}
