using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Runs the audio device each frame: feeds voices, advances mixer transitions and applies source
/// volumes. A world without one gets a silent system on first use.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly HashSet<AudioMixer> mixers = new();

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

    public override void Update()
    {
        float real = Time.UnscaledDeltaTime;
        foreach (var mixer in mixers) mixer.Advance(real);
        Device.Update(real);
        foreach (var source in sources.ToArray()) source.Refresh();
    }

    public override void Dispose() => Device.Dispose();
}
