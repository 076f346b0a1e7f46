namespace Engine.Audio;

/// <summary>A channel of a mixer that sources play into; its volume is set by the mixer's snapshots.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own volume, 0..1.</summary>
    public float Volume { get; internal set; } = 1f;

    /// <summary>The volume with every parent's applied.</summary>
    public float EffectiveVolume => Volume * (Parent?.EffectiveVolume ?? 1f);

    public override string ToString() => Mixer.Name + "/" + Name;
}
