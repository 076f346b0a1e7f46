using Content.Characters;
using Content.Weapons;
using Engine.Scenes;

namespace Content.Scenes.Survival;

/// <summary>
/// The characters and weapons of a run: the zombie of each wave (the game's zombie with its
/// brain and its blows, the looks taking turns), the machine gun the first wave brings (its 100
/// rounds carry a first wave), and the seven other firearms of the catalogue for the air drops
/// (one for every big box of the eight waves but the last). A zombie closes in to arm's length,
/// where its swings land: a held gun's muzzle (2.2 to 3.4 units ahead of the body) then reaches
/// past it, so a player backs away to shoot it.
/// </summary>
public static class SurvivalActors
{
    private static readonly Dictionary<int, Template> zombies = new();

    /// <summary>The zombie of wave <paramref name="wave"/> (zero-based).</summary>
    public static Template Zombie(int wave)
    {
        int skin = wave % 5;
        if (!zombies.TryGetValue(skin, out var template))
            zombies[skin] = template = new Template($"Survival Zombie {skin}", () => ZombieBrain.AddTo(HumanCharacter.Build($"Zombie {skin}", zombie: true, skin)));
        return template;
    }

    public static Template StartingWeapon => WeaponTemplates.Of(WeaponCatalog.MachineGun);

    public static IReadOnlyList<Template> AirDropWeapons =>
        WeaponCatalog.All.Where(design => design != WeaponCatalog.MachineGun).Select(WeaponTemplates.Of).ToList();
}
