/*
 * Counts down each frame and starts a cross-fade to the next state whenever the timer runs out.
 */
using Engine;
using Engine.Animation;

namespace Content.Samples.Animation;

/// <summary>Cross-fades an animator through a list of states, one every few seconds.</summary>
public sealed class ClipCycler : Behaviour
{
    private float untilNext;
    private int index;

    public Animator? Animator { get; set; }

    public List<string> States { get; } = new();

    public float SecondsPerState { get; set; } = 2.5f;

    public float FadeSeconds { get; set; } = 0.4f;

    protected override void OnUpdate()
    {
        if (Animator is null || States.Count == 0) return;
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = SecondsPerState;
        // The index advances before use, so the first update fades to the second state: "walk" in
        // idle, walk, wave.
        index = (index + 1) % States.Count;
        Animator.CrossFadeInFixedTime(States[index], FadeSeconds);
    }
}
