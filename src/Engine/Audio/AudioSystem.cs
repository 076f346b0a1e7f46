using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Runs the audio device each frame: feeds voices, advances mixer transitions and applies source
/// volumes. A world without one gets a silent system on first use.
/// <para>At most <see cref="MaxVoicesPerClip"/> voices of one clip sound at once, whichever sources
/// play them: a ninth stops the oldest, so rapid fire keeps its newest shots instead of stacking
/// a hundred copies of one sound.</para>
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    public const int MaxVoicesPerClip = 8;

    private readonly List<AudioSource> sources = new();
    private readonly HashSet<AudioMixer> mixers = new();
    private readonly Dictionary<AudioClip, List<IAudioVoice>> voicesByClip = new();

    public AudioSystem(IAudioDevice device) => Device = device;

    public IAudioDevice Device { get; }

    /// <summary>The running world's audio system, made silent if the world has none.</summary>
    public static AudioSystem Current
    {
        get
        {
            var runtime = GameRuntime.Current;
            var system = runtime.GetSystem<AudioSystem>();
            if (system is not null) return system;
            Log.Info("Audio: no audio device was set up; sounds play silently.");
            return runtime.AddSystem(new AudioSystem(new SilentAudioDevice()));
        }
    }

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
        if (source.OutputGroup is { } group) mixers.Add(group.Mixer);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    /// <summary>Starts a voice on the device, first stopping the oldest of its clip's voices when they are at the limit.</summary>
    internal IAudioVoice Start(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        if (!voicesByClip.TryGetValue(clip, out var voices)) voicesByClip[clip] = voices = new List<IAudioVoice>();
        voices.RemoveAll(static v => !v.IsPlaying);
        while (voices.Count >= MaxVoicesPerClip)
        {
            voices[0].Stop();
            voices.RemoveAt(0);
        }
        var voice = Device.Play(clip, loop, volume, pan, pitch);
        voices.Add(voice);
        return voice;
    }

    public override void Update()
    {
        float real = Time.UnscaledDeltaTime;
        foreach (var mixer in mixers) mixer.Advance(real);
        Device.Update(real);
        foreach (var source in sources.ToArray()) source.Refresh();
        foreach (var voices in voicesByClip.Values) voices.RemoveAll(static v => !v.IsPlaying);
    }

    public override void Dispose() => Device.Dispose();
}
