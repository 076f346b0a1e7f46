namespace Engine.Animation;

/// <summary>
/// A named state of a controller layer, playing one clip. The clip's speed is multiplied by
/// <see cref="Speed"/> and, when named, by a float parameter (-1 plays it backwards). When
/// <see cref="TimeParameter"/> names a float parameter, that value is the state's normalised time
/// instead of the clock (a walk cycle driven by the distance walked).
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played; none holds the pose below this layer.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public string? SpeedParameter { get; set; }

    public string? TimeParameter { get; set; }

    public override string ToString() => Name;
}
