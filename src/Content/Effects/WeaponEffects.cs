using Content.Sounds;
using Content.Weapons;
using Engine;
using Engine.Audio;
using Engine.Destructible;
using Engine.Rendering;
using Engine.Scenes;

namespace Content.Effects;

/// <summary>
/// The weapons' effects: a muzzle flash that shows for a few frames, the bullet hole (a stamp into
/// destructible sprites with a spray of sparks) and the blasts of the explosives (a fireball, smoke,
/// sparks and the blast's sound). Each removes itself once played.
/// </summary>
public static class WeaponEffects
{
    public const string SortingLayer = "Foreground";

    /// <summary>Seconds a muzzle flash shows.</summary>
    public const float FlashSeconds = 0.06f;

    public static readonly Template MuzzleFlash = new("Muzzle Flash", () =>
    {
        var flash = new GameObject("Muzzle Flash");
        var renderer = flash.AddComponent<SpriteRenderer>();
        renderer.Sprite = WeaponArt.MuzzleFlash;
        renderer.SortingLayerName = SortingLayer;
        flash.AddComponent<RemoveAfter>().Seconds = FlashSeconds;
        return flash;
    });

    /// <summary>Stamps the bullet's hole where it is made (the bullet sets the size), with sparks.</summary>
    public static readonly Template BulletHole = new("Bullet Hole", () =>
    {
        var hole = new GameObject("Bullet Hole");
        var stamp = hole.AddComponent<HoleStamp>();
        stamp.RandomAngle = true;
        Emitter(hole, lifetime: 0.3f, minSpeed: 2f, maxSpeed: 6f, spread: 180f, size: 0.06f, Color.FromHex("#fff2a8"), Color.FromHex("#ff8a1a").WithAlpha(0f), gravity: 6f);
        var life = hole.AddComponent<ParticleEffectLifetime>();
        life.Burst = 7;
        return hole;
    });

    /// <summary>A blast's effect under <paramref name="parent"/>, inactive until the blast shows it.</summary>
    public static GameObject Blast(Transform parent, float radius, string sound)
    {
        var blast = new GameObject("Blast");
        blast.Transform.SetParent(parent, worldPositionStays: false);
        var flash = new GameObject("Flash");
        flash.Transform.SetParent(blast.Transform, worldPositionStays: false);
        flash.Transform.LocalScale = new Vector3(radius * 0.7f, radius * 0.7f, 1f);
        var glow = flash.AddComponent<SpriteRenderer>();
        glow.Sprite = WeaponArt.BlastFlash;
        glow.SortingLayerName = SortingLayer;
        flash.AddComponent<RemoveAfter>().Seconds = 0.12f;
        // Few and middling particles: a blast's look is in its flash and fireball, and large
        // overlapping discs are what a slow graphics path pays for (20 blasts a second must hold 60 fps).
        Burst(blast, "Smoke", count: 8, lifetime: 1.1f, speed: radius * 0.5f, size: radius * 0.2f, Color.FromHex("#4a4a4a").WithAlpha(0.7f), Color.FromHex("#9a9a9a").WithAlpha(0f), gravity: -1.5f);
        Burst(blast, "Fireball", count: 14, lifetime: 0.45f, speed: radius * 1.6f, size: radius * 0.22f, Color.FromHex("#fff0a0"), Color.FromHex("#ff4a12").WithAlpha(0f), gravity: -1f);
        Burst(blast, "Sparks", count: 20, lifetime: 0.7f, speed: radius * 2.4f, size: 0.07f, Color.FromHex("#fff6c8"), Color.FromHex("#ff7a1a").WithAlpha(0f), gravity: 9.8f);
        var voice = blast.AddComponent<AudioSource>();
        voice.Clip = WeaponSounds.Get(sound);
        voice.PlayOnStart = true;
        blast.SetActive(false);
        return blast;
    }

    private static void Burst(GameObject blast, string name, int count, float lifetime, float speed, float size, Color start, Color end, float gravity)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(blast.Transform, worldPositionStays: false);
        Emitter(part, lifetime, speed * 0.3f, speed, 180f, size, start, end, gravity);
        part.AddComponent<ParticleEffectLifetime>().Burst = count;
    }

    private static ParticleEmitter Emitter(GameObject owner, float lifetime, float minSpeed, float maxSpeed, float spread, float size, Color start, Color end, float gravity)
    {
        var emitter = owner.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = SortingLayer;
        emitter.Lifetime = lifetime;
        emitter.MinSpeed = minSpeed;
        emitter.MaxSpeed = maxSpeed;
        emitter.SpreadAngle = spread;
        emitter.StartSize = size;
        emitter.StartColor = start;
        emitter.EndColor = end;
        emitter.Gravity = gravity;
        return emitter;
    }
}
