namespace Engine.Audio;

/// <summary>A named set of group volumes a mixer can move to; groups it does not name go to full volume.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<string, float> volumes = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }

    public AudioMixerSnapshot SetVolume(string groupName, float volume)
    {
        volumes[groupName] = Math.Clamp(volume, 0f, 1f);
        return this;
    }

    public float VolumeOf(string groupName) => volumes.TryGetValue(groupName, out float v) ? v : 1f;

    /// <summary>Moves the mixer to this snapshot over <paramref name="seconds"/> of real time (0 for at once).</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);
}
