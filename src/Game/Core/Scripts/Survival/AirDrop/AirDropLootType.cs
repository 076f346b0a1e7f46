namespace Sandbox.Survival;

/// <summary>What an air-drop choice brings, and the free kind a mini box carries; stored as numbers in scene data.</summary>
public enum AirDropLootType
{
    AMMO = 0,
    FIRST_AID = 1,
    WEAPON = 2,
    NULL = 3,
}
