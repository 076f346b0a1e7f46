using Character.AI;
using Content.Characters;
using Content.Weapons;
using Engine;
using Engine.Scenes;

namespace Content.Scenes.Survival;

/// <summary>
/// The characters and weapons of a run: the zombie of each wave, the assault rifle the first wave
/// brings, and the seven other firearms of the catalogue for the air drops (one for every big box
/// of the eight waves but the last). Stand-in until the enemy's brain arrives: the zombie gets a
/// placeholder brain that only reports its death.
/// </summary>
public static class SurvivalActors
{
    private static readonly Dictionary<int, Template> zombies = new();

    /// <summary>The zombie of wave <paramref name="wave"/> (zero-based); the looks take turns.</summary>
    public static Template Zombie(int wave)
    {
        int skin = wave % 5;
        if (!zombies.TryGetValue(skin, out var template))
            zombies[skin] = template = new Template($"Survival Zombie {skin}", () => WithBrain(HumanCharacter.Build($"Zombie {skin}", zombie: true, skin)));
        return template;
    }

    public static Template StartingWeapon => WeaponTemplates.Of(WeaponCatalog.AssaultRifle);

    public static IReadOnlyList<Template> AirDropWeapons =>
        WeaponCatalog.All.Where(spec => spec != WeaponCatalog.AssaultRifle).Select(WeaponTemplates.Of).ToList();

    private static GameObject WithBrain(GameObject root)
    {
        if (root.GetComponentInChildren<AIBrain>(includeInactive: true) is null)
        {
            var brain = root.GetComponentInChildren<PlayerScript>()!.GameObject.AddComponent<AIBrain>();
            brain.Enabled = false;
            root.GetComponent<Sandbox.Character.CharacterBehaviour>()!.aIBrain = brain;
        }
        return root;
    }
}
