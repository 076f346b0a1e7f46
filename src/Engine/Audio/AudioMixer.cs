namespace Engine.Audio;

/// <summary>
/// A mixer: a "Master" group with child groups, and named snapshots of group volumes that it
/// moves between. Transitions run on real time, so a paused game still fades.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> groups = new();
    private readonly List<AudioMixerSnapshot> snapshots = new();
    private readonly Dictionary<AudioMixerGroup, float> fadeFrom = new();
    private AudioMixerSnapshot? target;
    private float fadeLength;
    private float fadeElapsed;

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        snapshots.Add(snapshot);
        return snapshot;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.FirstOrDefault(s => s.Name == name);

    /// <summary>The groups whose name contains <paramref name="subPath"/> (a "Master" search finds the master group first).</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) => groups.Where(g => g.Name.Contains(subPath, StringComparison.Ordinal)).ToArray();

    internal void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        CurrentSnapshot = snapshot;
        target = snapshot;
        fadeFrom.Clear();
        foreach (var group in groups) fadeFrom[group] = group.Volume;
        fadeLength = Math.Max(0f, seconds);
        fadeElapsed = 0f;
        Advance(0f);
    }

    /// <summary>Moves a running transition on by real seconds.</summary>
    public void Advance(float realSeconds)
    {
        if (target is null) return;
        fadeElapsed += realSeconds;
        float t = fadeLength <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeLength, 0f, 1f);
        foreach (var group in groups)
            group.Volume = fadeFrom[group] + (target.VolumeOf(group.Name) - fadeFrom[group]) * t;
        if (t >= 1f) target = null;
    }
}
