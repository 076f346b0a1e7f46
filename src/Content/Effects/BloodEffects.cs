using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Sandbox.Character;

namespace Content.Effects;

/// <summary>
/// The blood templates: a splash where a hit lands, and part-break streams in the four amounts of
/// <see cref="BloodType"/> that pour from a torn-off part's bleed points and follow them. Red drops
/// fall under gravity; every effect removes itself once played.
/// </summary>
public static class BloodEffects
{
    public const string SortingLayer = "Foreground";

    /// <summary>The looks a bleed point draws from: fresh, dark and deep red.</summary>
    public static readonly IReadOnlyList<BloodMaterial> Materials = new[]
    {
        new BloodMaterial("Fresh blood", Color.FromHex("#c81a1a"), Color.FromHex("#7a0c0c").WithAlpha(0f), 0.14f),
        new BloodMaterial("Dark blood", Color.FromHex("#8e0f0f"), Color.FromHex("#4a0606").WithAlpha(0f), 0.16f),
        new BloodMaterial("Deep red blood", Color.FromHex("#a3121f"), Color.FromHex("#5c0812").WithAlpha(0f), 0.12f),
    };

    public static readonly Template HitSplash = new("Hit Blood", () => Effect("Hit Blood", burst: 14, rate: 0f, seconds: 0f, lifetime: 0.5f, minSpeed: 1.5f, maxSpeed: 4.5f, spread: 180f, size: 0.14f, Materials[0]));

    /// <summary>One stream per amount, in <see cref="BloodType"/> order.</summary>
    public static IReadOnlyList<Template> PartBreakStreams { get; } = new[]
    {
        Stream(BloodType.Little, rate: 25f, seconds: 1f),
        Stream(BloodType.Normal, rate: 45f, seconds: 2f),
        Stream(BloodType.More, rate: 70f, seconds: 3.5f),
        Stream(BloodType.BloodBath, rate: 120f, seconds: 6f),
    };

    private static Template Stream(BloodType amount, float rate, float seconds) =>
        new($"Blood Stream {amount}", () => Effect($"Blood Stream {amount}", burst: 6, rate, seconds, lifetime: 0.8f, minSpeed: 1f, maxSpeed: 3f, spread: 35f, size: 0.14f, Materials[0]));

    private static GameObject Effect(string name, int burst, float rate, float seconds, float lifetime, float minSpeed, float maxSpeed, float spread, float size, BloodMaterial look)
    {
        var effect = new GameObject(name);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = SortingLayer;
        emitter.Lifetime = lifetime;
        emitter.MinSpeed = minSpeed;
        emitter.MaxSpeed = maxSpeed;
        emitter.SpreadAngle = spread;
        emitter.Gravity = 9.8f;
        look.ApplyTo(emitter);
        emitter.StartSize = size;
        var lifetimeKeeper = effect.AddComponent<ParticleEffectLifetime>();
        lifetimeKeeper.Burst = burst;
        lifetimeKeeper.StreamRate = rate;
        lifetimeKeeper.EmitSeconds = seconds;
        return effect;
    }
}
