namespace Sandbox.Weapons;

/// <summary>The kind of an explosive; only <see cref="Barrel"/> changes how it is set off.</summary>
public enum ExplosiveType
{
    LandMine = 0,
    Barrel = 1,
    Grenade = 2,
    Rocket = 3,
}
