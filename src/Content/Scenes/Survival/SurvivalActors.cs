using Character.AI;
using Content.Art;
using Content.Characters;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Sandbox.Weapons;

namespace Content.Scenes.Survival;

/// <summary>
/// The characters and weapons of a run. Stand-in until the enemy's brain and the game's weapons
/// arrive: the zombie gets a placeholder brain that only reports its death, and the weapons are
/// plain bodies carrying a tuning and a firearm that counts shots (they cannot be picked up yet).
/// </summary>
public static class SurvivalActors
{
    private static readonly Dictionary<int, Template> zombies = new();

    /// <summary>The zombie of wave <paramref name="wave"/> (zero-based); its look is drawn when it spawns.</summary>
    public static Template Zombie(int wave)
    {
        int skin = wave % 5;
        if (!zombies.TryGetValue(skin, out var template))
            zombies[skin] = template = new Template($"Survival Zombie {skin}", () => WithBrain(HumanCharacter.Build($"Zombie {skin}", zombie: true, skin)));
        return template;
    }

    public static readonly Template StartingWeapon = Gun("Pistol", damage: 3, ammo: 30, Color.FromHex("#5a5f66"));

    public static IReadOnlyList<Template> AirDropWeapons { get; } =
    [
        Gun("Submachine Gun", damage: 4, ammo: 40, Color.FromHex("#3d4752")),
        Gun("Shotgun", damage: 9, ammo: 8, Color.FromHex("#6b4a2e")),
        Gun("Assault Rifle", damage: 6, ammo: 30, Color.FromHex("#4b5a3a")),
        Gun("Machine Gun", damage: 5, ammo: 100, Color.FromHex("#2f3338")),
    ];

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

    private static Template Gun(string name, int damage, int ammo, Color metal)
    {
        Sprite? sprite = null;
        return new Template(name, () =>
        {
            var root = new GameObject(name);
            var body = root.AddComponent<Rigidbody2D>();
            body.Mass = 2f;
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(1.4f, 0.45f);
            box.ExcludeLayers = new LayerMask(1 << Setup.GameLayers.CharacterParts);
            sprite ??= new Painter(72, 28).FillRoundedRect(2, 4, 68, 12, 4, metal).FillRoundedRect(8, 12, 14, 14, 3, metal).StrokeRoundedRect(2, 4, 68, 12, 4, 2, ArtKit.Outline).ToSprite(name, 50f);
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            var muzzle = new GameObject("Muzzle");
            muzzle.Transform.SetParent(root.Transform, worldPositionStays: false);
            var weapon = root.AddComponent<Weapon>();
            weapon.weaponData = new WeaponData { bulletDamage = damage, maxAmmo = ammo };
            weapon.firearmScript = muzzle.AddComponent<FirearmWeapon>();
            return root;
        });
    }
}
