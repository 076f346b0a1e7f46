/*
 * Builds sounds by addition: Buffer allocates silence, Tone and Noise add layers to what is
 * already there, and Finish bends the sum into range as the last step. Oscillators take a phase in
 * cycles, not radians, and times are in seconds, turned into sample indices through SampleRate.
 */
namespace Content.Sounds;

/// <summary>Small building blocks for synthesising clips: oscillators, noise, envelopes, mixing into a buffer.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);
    /// <summary>
    /// Starts at its low point: phase 0 gives -1, 0.25 gives 0 and 0.5 gives 1.
    /// </summary>
    public static float Triangle(double phase) => (float)(4 * Math.Abs(phase - Math.Floor(phase + 0.5)) - 1);
    public static float Square(double phase) => phase - Math.Floor(phase) < 0.5 ? 1f : -1f;

    /// <summary>Attack and exponential decay, 0..1.</summary>
    public static float Envelope(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / Math.Max(1e-4f, decay));

    /// <summary>Adds a tone sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Tone(float[] buffer, float start, float length, float fromHz, float toHz, float volume, Func<double, float> wave, float attack = 0.005f, float decay = 0.1f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float hz = fromHz + (toHz - fromHz) * (t / length);
            // Phase is summed step by step because the pitch moves; hz * t would carry the sweep
            // past toHz.
            phase += hz / SampleRate;
            // Ramps to zero over the last 10 ms, so a layer whose decay is still audible ends
            // without a click.
            float fadeOut = Math.Clamp((length - t) / 0.01f, 0f, 1f);
            buffer[first + i] += wave(phase) * volume * Envelope(t, attack, decay) * fadeOut;
        }
    }

    /// <summary>Adds noise, low-passed by <paramref name="smoothing"/> (0 none .. near 1 dull).</summary>
    public static void Noise(float[] buffer, float start, float length, float volume, float smoothing, float attack, float decay, int seed)
    {
        var random = new Random(seed);
        int first = (int)(start * SampleRate);
        int count = (int)(length * SampleRate);
        float last = 0f;
        for (int i = 0; i < count && first + i < buffer.Length; i++)
        {
            float t = (float)i / SampleRate;
            float white = (float)(random.NextDouble() * 2 - 1);
            // One-pole low-pass: a higher smoothing keeps more of the last value, which dulls the
            // noise and also quietens it.
            last = last * smoothing + white * (1f - smoothing);
            float fadeOut = Math.Clamp((length - t) / 0.01f, 0f, 1f);
            buffer[first + i] += last * volume * Envelope(t, attack, decay) * fadeOut;
        }
    }

    /// <summary>Keeps samples inside [-1, 1] with a soft knee, so mixes never crackle.</summary>
    public static float[] Finish(float[] buffer)
    {
        // Works in place; 0.5 becomes about 0.46 and 1.2 about 0.83.
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
        return buffer;
    }

    public static float NoteHz(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
}
