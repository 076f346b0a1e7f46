namespace Sandbox.Survival;

/// <summary>What a booster raises for a run; stored as numbers in asset data.</summary>
public enum BoosterType
{
    AMMO = 0,
    DAMAGE = 1,
    PLAYER_HEALTH = 2,
    PLAYER_SPEED = 3,
}
