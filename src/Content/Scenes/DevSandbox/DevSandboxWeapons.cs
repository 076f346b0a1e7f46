using Content.Weapons;
using Engine;

namespace Content.Scenes.DevSandbox;

/// <summary>
/// Every weapon and explosive of the game on the map's free ground right of the spikes: the
/// firearms in a row to walk along and take, then the explosives yard short of the right wall
/// (mines, a loose rocket, grenades and barrels close enough to set each other off).
/// </summary>
internal static class DevSandboxWeapons
{
    public const float FirstWeaponX = 57f;
    public const float WeaponSpacing = 3.2f;
    public const float FirstMineX = 82.5f;
    public const float FirstBarrelX = 89f;

    /// <summary>Inside each other's blast radius.</summary>
    private const float BarrelSpacing = 1.6f;

    public static void Build()
    {
        for (int i = 0; i < WeaponCatalog.All.Count; i++)
        {
            var design = WeaponCatalog.All[i];
            WeaponTemplates.Of(design).Instantiate(new Vector3(FirstWeaponX + i * WeaponSpacing, design.Drawing.Size.Y / 2f + 0.1f, 0f), 0f);
        }
        ExplosiveTemplates.LandMine.Instantiate(new Vector3(FirstMineX, 0.12f, 0f), 0f);
        ExplosiveTemplates.LandMine.Instantiate(new Vector3(FirstMineX + 1.5f, 0.12f, 0f), 0f);
        ExplosiveTemplates.LooseRocket.Instantiate(new Vector3(FirstMineX + 3f, 0.1f, 0f), 0f);
        for (int i = 0; i < 3; i++) ExplosiveTemplates.Grenade.Instantiate(new Vector3(FirstMineX + 4.1f + i * 0.5f, 0.2f, 0f), 0f);
        for (int i = 0; i < 3; i++) ExplosiveTemplates.Barrel.Instantiate(new Vector3(FirstBarrelX + i * BarrelSpacing, 0.5f, 0f), 0f);
    }
}
