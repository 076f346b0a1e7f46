namespace Engine.Animation;

/// <summary>
/// A cross-fade from one state (or from any state, when <see cref="From"/> is none) to another
/// that fires when all its conditions hold and, with an exit time, once the source state's
/// normalised time has reached it. <see cref="Duration"/> is in seconds when
/// <see cref="FixedDuration"/> is set, otherwise a fraction of the destination state's length.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }

    public string To { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public float Duration { get; set; } = 0.25f;

    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time of the source state before which the transition waits; none for no wait.</summary>
    public float? ExitTime { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
