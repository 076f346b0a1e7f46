using Character.AI;
using Content.Characters;
using Content.Weapons;
using Engine.Scenes;

namespace Content.Scenes.Survival;

/// <summary>
/// The characters and weapons of a run: the zombie of each wave (the game's zombie with its
/// brain, the looks taking turns), the machine gun the first wave brings (its 100 rounds carry a
/// first wave), and the seven other firearms of the catalogue for the air drops (one for every
/// big box of the eight waves but the last).
/// </summary>
public static class SurvivalActors
{
    /// <summary>
    /// World units from its target at which a survival zombie stops, and from which it attacks: a
    /// held long gun reaches up to 4 units from the player's body, so a zombie closer than that
    /// would stand behind the muzzle, out of every shot.
    /// </summary>
    public const float StoppingDistance = 4.5f;
    public const float AttackDistance = 5f;

    private static readonly Dictionary<int, Template> zombies = new();

    /// <summary>The zombie of wave <paramref name="wave"/> (zero-based).</summary>
    public static Template Zombie(int wave)
    {
        int skin = wave % 5;
        if (!zombies.TryGetValue(skin, out var template))
            zombies[skin] = template = new Template($"Survival Zombie {skin}", () => KeptAtGunLength(ZombieBrain.AddTo(HumanCharacter.Build($"Zombie {skin}", zombie: true, skin))));
        return template;
    }

    public static Template StartingWeapon => WeaponTemplates.Of(WeaponCatalog.MachineGun);

    public static IReadOnlyList<Template> AirDropWeapons =>
        WeaponCatalog.All.Where(spec => spec != WeaponCatalog.MachineGun).Select(WeaponTemplates.Of).ToList();

    private static Engine.GameObject KeptAtGunLength(Engine.GameObject root)
    {
        var brain = root.GetComponentInChildren<AIBrain>(includeInactive: true)!;
        brain.stoppingDistance = StoppingDistance;
        brain.attackDistance = AttackDistance;
        return root;
    }
}
