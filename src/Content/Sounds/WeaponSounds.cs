using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// The weapons' and explosives' sounds, made at first use and shared: each firearm its own shot
/// (the short crack of a pistol, a revolver's boom with a ring, the rattle-sized snap of a
/// submachine gun, a rifle, a shotgun's wide blast, a sniper's long echo, a machine gun's heavy
/// knock, a rocket's whoosh) and four blasts (a mine's sharp bang, a barrel's deep roar, a
/// grenade's thud, a rocket's big explosion), besides the shots <see cref="SoundKit"/> already has.
/// </summary>
public static class WeaponSounds
{
    public const string RevolverShot = "RevolverShot";
    public const string SubmachineShot = "SubmachineShot";
    public const string MachineGunShot = "MachineGunShot";
    public const string RocketLaunch = "RocketLaunch";
    public const string MineBlast = "MineBlast";
    public const string BarrelBlast = "BarrelBlast";
    public const string GrenadeBlast = "GrenadeBlast";
    public const string RocketBlast = "RocketBlast";
    public const string RicochetSpark = "RicochetSpark";

    private static readonly Dictionary<string, AudioClip> cache = new();

    private static readonly Dictionary<string, Func<float[]>> recipes = new()
    {
        [RevolverShot] = () => Shaped(0.6f, b =>
        {
            Shot(b, 0.6f, 0.5f, 0.07f, 120, 11);
            Synth.Tone(b, 0.02f, 0.5f, 900, 860, 0.05f, Synth.Sine, 0.002f, 0.2f);
        }),
        [SubmachineShot] = () => Shaped(0.14f, b => Shot(b, 0.14f, 0.22f, 0.025f, 220, 12)),
        [MachineGunShot] = () => Shaped(0.3f, b => Shot(b, 0.3f, 0.45f, 0.05f, 100, 13)),
        [RocketLaunch] = () => Shaped(0.9f, b =>
        {
            Synth.Noise(b, 0, 0.9f, 0.7f, 0.85f, 0.08f, 0.35f, 14);
            Synth.Tone(b, 0, 0.5f, 180, 420, 0.2f, Synth.Triangle, 0.02f, 0.3f);
        }),
        [MineBlast] = () => Blast(1.1f, 0.9f, 0.93f, 0.28f, 90, 15),
        [BarrelBlast] = () => Blast(1.8f, 1.3f, 0.975f, 0.55f, 55, 16),
        [GrenadeBlast] = () => Blast(1.2f, 1.0f, 0.95f, 0.35f, 75, 17),
        [RocketBlast] = () => Blast(1.7f, 1.4f, 0.965f, 0.5f, 65, 18),
        [RicochetSpark] = () => Shaped(0.12f, b =>
        {
            Synth.Noise(b, 0, 0.12f, 0.25f, 0.2f, 0.001f, 0.02f, 19);
            Synth.Tone(b, 0, 0.12f, 2400, 1500, 0.08f, Synth.Sine, 0.001f, 0.04f);
        }),
    };

    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The clip of a name, made on first use; an unknown name is an error of content.</summary>
    public static AudioClip Get(string name)
    {
        if (cache.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"The weapon sounds have no sound named \"{name}\".");
        clip = new AudioClip(name, recipe(), Synth.SampleRate);
        cache[name] = clip;
        return clip;
    }

    private static float[] Shaped(float seconds, Action<float[]> write)
    {
        var buffer = Synth.Buffer(seconds);
        write(buffer);
        return Synth.Finish(buffer);
    }

    private static void Shot(float[] b, float seconds, float loudness, float decay, float thumpHz, int seed)
    {
        Synth.Noise(b, 0, seconds, loudness * 1.5f, 0.55f, 0.0005f, decay, seed);
        Synth.Tone(b, 0, seconds * 0.6f, thumpHz, thumpHz * 0.4f, loudness, Synth.Sine, 0.0005f, decay * 1.5f);
    }

    private static float[] Blast(float seconds, float loudness, float smoothing, float decay, float rumbleHz, int seed) => Shaped(seconds, b =>
    {
        Synth.Noise(b, 0, seconds, loudness, smoothing, 0.004f, decay, seed);
        Synth.Noise(b, 0, 0.08f, loudness * 0.6f, 0.3f, 0.001f, 0.03f, seed + 100);
        Synth.Tone(b, 0, seconds * 0.75f, rumbleHz, rumbleHz * 0.4f, loudness * 0.7f, Synth.Sine, 0.004f, decay * 0.8f);
    });
}
