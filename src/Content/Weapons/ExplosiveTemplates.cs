using Content.Effects;
using Content.Setup;
using Content.Sounds;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Sandbox.Weapons;

namespace Content.Weapons;

/// <summary>
/// The four explosives, each a body with its <see cref="Explosive2D"/> and an inactive blast
/// effect with its own sound:
/// <list type="bullet">
/// <item>a land mine that goes off at once when anything but the ground touches it;</item>
/// <item>a barrel that only a mine, grenade or rocket sets off by touch, or 30 hit points of
/// bullets, or a neighbouring blast, and that blasts hardest;</item>
/// <item>a grenade that goes off 1.5 s after something touches it or a bullet hits it;</item>
/// <item>a rocket, fired from the launcher (it flies and blows up at what it meets, the ground
/// included) or lying loose.</item>
/// </list>
/// Every blast sets off the explosives it reaches a quarter second later.
/// </summary>
public static class ExplosiveTemplates
{
    public const float ChainDelay = 0.25f;

    public static readonly Template LandMine = new("Land Mine", () =>
    {
        var mine = Body("Land Mine", WeaponArt.LandMine, mass: 2f);
        mine.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.18f);
        Arm(mine, ExplosiveType.LandMine, force: 700f, radius: 4f, WeaponSounds.MineBlast);
        return mine;
    });

    public static readonly Template Barrel = new("Barrel", () =>
    {
        var barrel = Body("Barrel", WeaponArt.Barrel, mass: 8f);
        var box = barrel.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.66f, 0.92f);
        box.Friction = 0.7f;
        var explosive = Arm(barrel, ExplosiveType.Barrel, force: 900f, radius: 5f, WeaponSounds.BarrelBlast);
        var hitPoints = barrel.AddComponent<DamageReciever>();
        hitPoints.maxHP = 30;
        hitPoints.onDestroy.Add(explosive.MakeExplosion);
        return barrel;
    });

    public static readonly Template Grenade = new("Grenade", () =>
    {
        var grenade = Body("Grenade", WeaponArt.Grenade, mass: 0.5f);
        var round = grenade.AddComponent<CircleCollider2D>();
        round.Radius = 0.15f;
        round.Bounciness = 0.3f;
        var explosive = Arm(grenade, ExplosiveType.Grenade, force: 650f, radius: 4f, WeaponSounds.GrenadeBlast);
        explosive.isDelayed = true;
        explosive.delayedExplosion = 1.5f;
        var hitPoints = grenade.AddComponent<DamageReciever>();
        hitPoints.maxHP = 1;
        hitPoints.onDestroy.Add(explosive.MakeExplosion);
        return grenade;
    });

    /// <summary>A rocket lying loose; it goes off when something other than the ground strikes it.</summary>
    public static readonly Template LooseRocket = new("Rocket", () => BuildRocket(fired: false, speed: 0f, reach: 0f));

    /// <summary>
    /// A rocket. Fired, it has no weight, flies along its own -x (its nose points that way, as a
    /// muzzle in a hand does) and blows up at anything it meets, the ground included.
    /// </summary>
    internal static GameObject BuildRocket(bool fired, float speed, float reach)
    {
        var rocket = Body("Rocket", WeaponArt.Rocket, mass: 1f);
        var round = rocket.AddComponent<CircleCollider2D>();
        round.Radius = 0.08f;
        var explosive = Arm(rocket, ExplosiveType.Rocket, force: 1000f, radius: 4.5f, WeaponSounds.RocketBlast);
        if (!fired) return rocket;
        rocket.Layer = GameLayers.Bullet;
        explosive.groundLayerName = "";
        explosive.explosionAffectLayers = new LayerMask(explosive.explosionAffectLayers.Value | (1 << GameLayers.Ground));
        rocket.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var motor = rocket.AddComponent<RocketMotor>();
        motor.Speed = speed;
        motor.Reach = reach;
        motor.moveDirection = -1;
        motor.SweepMask = new LayerMask(~((1 << Layers.IgnoreRaycast) | (1 << GameLayers.Bullet)));
        return rocket;
    }

    private static GameObject Body(string name, Sprite sprite, float mass)
    {
        var root = new GameObject(name);
        root.AddComponent<Rigidbody2D>().Mass = mass;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Default";
        return root;
    }

    private static Explosive2D Arm(GameObject root, ExplosiveType type, float force, float radius, string sound)
    {
        var explosive = root.AddComponent<Explosive2D>();
        explosive.explosiveType = type;
        explosive.explosionAffectLayers = new LayerMask((1 << Layers.Default) | (1 << GameLayers.CharacterParts) | (1 << GameLayers.Vehicle));
        explosive.groundLayerName = "Ground";
        explosive.explosionForce = force;
        explosive.explosionRadius = radius;
        explosive.delayedExplosion = ChainDelay;
        explosive.effectPrefab = WeaponEffects.Blast(root.Transform, radius, sound);
        explosive.explosionAudioSource = explosive.effectPrefab.GetComponent<AudioSource>();
        return explosive;
    }
}
