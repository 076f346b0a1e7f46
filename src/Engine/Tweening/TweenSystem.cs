using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// Advances the running tweens once a frame, after routines and timed calls (frame phase 4), by
/// the frame's game time or, for real-time tweens, its real time. A tween made in this frame
/// takes no time from it: its delay and duration count from the next frame. A tween whose
/// callback or setter throws is logged and killed.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly GameClock clock;
    private readonly List<Tween> tweens = new();

    public TweenSystem(GameRuntime runtime) => clock = runtime.Clock;

    /// <summary>Tweens waiting or playing on their own (not counting those inside sequences).</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive && t.Parent is null);

    public override void Update()
    {
        // Tweens made by callbacks during this pass join it at the end of the list, with no time taken.
        for (int i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive || tween.Parent is not null) continue;
            float delta = tween.CreatedFrame == clock.FrameCount ? 0f
                : tween.IsRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            try
            {
                tween.Advance(delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Tween");
                tween.Kill();
            }
        }
        tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    /// <summary>Stops every tween; with <paramref name="complete"/> each first jumps to its end and runs its complete callback.</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var tween in tweens.ToArray())
        {
            if (tween.Parent is null) tween.Kill(complete);
        }
    }

    public override void Dispose() => tweens.Clear();

    internal T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = clock.FrameCount;
        tweens.Add(tween);
        return tween;
    }
}
