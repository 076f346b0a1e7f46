using Content.Characters;
using Content.Weapons;
using Engine.Scenes;

namespace Content.Scenes.Survival;

/// <summary>
/// The characters and weapons of a run: the zombie of each wave (the game's zombie with its
/// brain, the looks taking turns), the machine gun the first wave brings (its 100 rounds carry a first wave), and the seven other
/// firearms of the catalogue for the air drops (one for every big box of the eight waves but the
/// last).
/// </summary>
public static class SurvivalActors
{
    /// <summary>The zombie of wave <paramref name="wave"/> (zero-based).</summary>
    public static Template Zombie(int wave) => ZombieCharacter.Zombie(wave % 5);

    public static Template StartingWeapon => WeaponTemplates.Of(WeaponCatalog.MachineGun);

    public static IReadOnlyList<Template> AirDropWeapons =>
        WeaponCatalog.All.Where(spec => spec != WeaponCatalog.MachineGun).Select(WeaponTemplates.Of).ToList();
}
