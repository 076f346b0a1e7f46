/*
 * Turns sound names into clips by computing their samples in code. Get looks in the cache and, on
 * a miss, runs the name's recipe, wraps the samples in an AudioClip and keeps it, so later calls
 * return the same instance. Effect recipes go through Shaped, which allocates a buffer, lets the
 * recipe mix into it and squeezes the sum once all layers are down; the three music recipes return
 * the composer's samples directly. The first Get of a name bears the whole cost of synthesis.
 */
using Engine.Audio;

namespace Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised at first use and cached: interface taps, coins, shots of
/// each weapon kind, explosion, engine hum and stop, hits and splats, and the looping music
/// "Menu", "Level" and "Sandbox".
/// </summary>
public static class SoundKit
{
    public const string TapButton = "TapButton";
    public const string TapButtonBack = "TapButtonBack";
    public const string ActionNotPossible = "ActionNotPossible";
    public const string AddCurrency = "AddCurrency";
    public const string TakeCurrency = "TakeCurrency";
    public const string PistolShot = "PistolShot";
    public const string RifleShot = "RifleShot";
    public const string ShotgunShot = "ShotgunShot";
    public const string SniperShot = "SniperShot";
    public const string Explosion = "Explosion";
    public const string EngineHum = "EngineHum";
    public const string EngineStop = "EngineStop";
    public const string Hit = "Hit";
    public const string Splat = "Splat";
    /// <summary>
    /// The value, not the constant's name, is the key: Get("Menu") finds this track and
    /// Get("MenuMusic") throws.
    /// </summary>
    public const string MenuMusic = "Menu";
    public const string LevelMusic = "Level";
    public const string SandboxMusic = "Sandbox";

    private static readonly Dictionary<string, AudioClip> cache = new();

    /// <summary>
    /// Lambdas keep class initialisation cheap, since nothing is synthesised until Get calls one.
    /// The noise seeds are fixed, so a sound does not vary from run to run.
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> recipes = new()
    {
        [TapButton] = () => Shaped(0.09f, b => Synth.Tone(b, 0, 0.09f, 1200, 900, 0.5f, Synth.Sine, 0.002f, 0.03f)),
        [TapButtonBack] = () => Shaped(0.1f, b => Synth.Tone(b, 0, 0.1f, 800, 600, 0.5f, Synth.Sine, 0.002f, 0.035f)),
        [ActionNotPossible] = () => Shaped(0.3f, b =>
        {
            Synth.Tone(b, 0, 0.12f, 220, 200, 0.35f, Synth.Square, 0.005f, 0.08f);
            Synth.Tone(b, 0.14f, 0.14f, 180, 160, 0.35f, Synth.Square, 0.005f, 0.09f);
        }),
        [AddCurrency] = () => Shaped(0.4f, b =>
        {
            Synth.Tone(b, 0, 0.2f, Synth.NoteHz(15), Synth.NoteHz(15), 0.35f, Synth.Sine, 0.002f, 0.08f);
            // Note 22 (about 1568 Hz) enters over the tail of note 15 (about 1047 Hz), so the pair
            // rises; 0.08 + 0.32 s just fills the 0.4 s buffer.
            Synth.Tone(b, 0.08f, 0.32f, Synth.NoteHz(22), Synth.NoteHz(22), 0.35f, Synth.Sine, 0.002f, 0.12f);
        }),
        [TakeCurrency] = () => Shaped(0.4f, b =>
        {
            Synth.Tone(b, 0, 0.2f, Synth.NoteHz(19), Synth.NoteHz(19), 0.35f, Synth.Sine, 0.002f, 0.08f);
            Synth.Tone(b, 0.08f, 0.32f, Synth.NoteHz(12), Synth.NoteHz(12), 0.35f, Synth.Sine, 0.002f, 0.12f);
        }),
        [PistolShot] = () => Shot(0.25f, 0.2f, 0.04f, 180, 1),
        [RifleShot] = () => Shot(0.3f, 0.35f, 0.06f, 140, 2),
        [ShotgunShot] = () => Shot(0.5f, 0.75f, 0.12f, 90, 3),
        [SniperShot] = () => Shot(0.7f, 0.4f, 0.2f, 110, 4),
        [Explosion] = () => Shaped(1.6f, b =>
        {
            // The volume above 1 offsets the heavy smoothing: at 0.97 the filter leaves only about
            // an eighth of the noise's average level.
            Synth.Noise(b, 0, 1.6f, 1.2f, 0.97f, 0.005f, 0.45f, 5);
            Synth.Tone(b, 0, 1.2f, 70, 30, 0.9f, Synth.Sine, 0.005f, 0.4f);
        }),
        [EngineHum] = () => Shaped(1f, b =>
        {
            // 1 s holds whole periods of 30 Hz and 60 Hz, so the hum loops without a click.
            for (int i = 0; i < b.Length; i++)
            {
                double t = (double)i / Synth.SampleRate;
                // Phases count cycles, so at t = 1 they reach 30, 60 and 90, all whole, and the
                // wrap is seamless. No envelope is applied, as a fade would be heard on each loop.
                // The peak, 0.125 + 0.2 + 0.1, stays where Finish barely bends it.
                b[i] = 0.25f * Synth.Square(t * 30) * 0.5f + 0.2f * Synth.Sine(t * 60) + 0.1f * Synth.Triangle(t * 90);
            }
        }),
        [EngineStop] = () => Shaped(0.8f, b => Synth.Tone(b, 0, 0.8f, 60, 20, 0.4f, Synth.Square, 0.005f, 0.3f)),
        [Hit] = () => Shaped(0.15f, b =>
        {
            Synth.Noise(b, 0, 0.15f, 0.6f, 0.8f, 0.001f, 0.04f, 6);
            Synth.Tone(b, 0, 0.12f, 160, 80, 0.5f, Synth.Sine, 0.001f, 0.05f);
        }),
        [Splat] = () => Shaped(0.3f, b =>
        {
            Synth.Noise(b, 0, 0.3f, 0.7f, 0.9f, 0.002f, 0.09f, 7);
            Synth.Tone(b, 0, 0.2f, 300, 90, 0.3f, Synth.Sine, 0.002f, 0.06f);
        }),
        [MenuMusic] = () => MusicComposer.Compose(
            new[] { 3, -2, 0, -4, 3, -2, -4, -2 }, new[] { false, false, true, false, false, false, false, false },
            96f, new[] { 0, 1, 2, 3, 2, 1, 2, 1 }, 0.05f, 0.08f),
        [LevelMusic] = () => MusicComposer.Compose(
            new[] { 0, -4, -9, -2, 0, -4, -2, -5 }, new[] { true, false, true, false, true, false, false, true },
            112f, new[] { 0, 2, 3, 2, 1, 2, 3, 1 }, 0.045f, 0.075f),
        [SandboxMusic] = () => MusicComposer.Compose(
            new[] { -2, 3, 0, 5, -2, 3, 5, 3 }, new[] { false, false, true, false, false, false, false, false },
            104f, new[] { 0, 1, 2, 1, 3, 2, 1, 2 }, 0.05f, 0.07f),
    };

    /// <summary>Every sound's name.</summary>
    public static IEnumerable<string> Names => recipes.Keys;

    /// <summary>The clip of a name, made on first use; an unknown name is an error of content.</summary>
    public static AudioClip Get(string name)
    {
        if (cache.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"The sound kit has no sound named \"{name}\".");
        // The cache is written only after the recipe succeeds, so a recipe that throws leaves no
        // entry and the next Get tries again.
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

    /// <summary>
    /// A shot is a noise crack over a falling thump, both scaled by loudness. For ShotgunShot the
    /// noise gets 0.75 * 1.5 = 1.125 and the thump slides from 90 to 36 Hz over the first 0.3 s of
    /// 0.5.
    /// </summary>
    private static float[] Shot(float seconds, float loudness, float decay, float thumpHz, int seed) => Shaped(seconds, b =>
    {
        Synth.Noise(b, 0, seconds, loudness * 1.5f, 0.55f, 0.0005f, decay, seed);
        Synth.Tone(b, 0, seconds * 0.6f, thumpHz, thumpHz * 0.4f, loudness, Synth.Sine, 0.0005f, decay * 1.5f);
    });
}
