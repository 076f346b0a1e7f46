using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// Tweens, waits and callbacks on one timeline. <see cref="Append"/> places a tween after
/// everything so far, <see cref="Join"/> starts it together with the last appended one,
/// <see cref="AppendInterval"/> adds a wait and <see cref="AppendCallback"/> a call at the current
/// end ("wait, then call" is an interval followed by a callback). The sequence drives its tweens
/// itself: their own time settings are ignored, and they may not be shared or already running.
/// Build a sequence before its first update.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> tweens = new();
    private readonly List<(float Time, Action Callback)> callbacks = new();
    private float end;
    private float lastAppendStart;
    private float position = -1f;

    internal Sequence() => Ease = Ease.Linear;

    public override float Duration
    {
        get
        {
            float duration = end;
            foreach (var (start, tween) in tweens) duration = Math.Max(duration, start + tween.Span);
            return duration;
        }
    }

    public Sequence Append(Tween tween)
    {
        if (!CanTake(tween)) return this;
        lastAppendStart = Duration;
        Place(lastAppendStart, tween);
        return this;
    }

    public Sequence Join(Tween tween)
    {
        if (!CanTake(tween)) return this;
        Place(lastAppendStart, tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange()) return this;
        end = Duration + (float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanChange()) return this;
        callbacks.Add((Duration, callback));
        return this;
    }

    internal override void OnStart() { }

    internal override void Apply(int loop, float easedProgress) => MoveTo(easedProgress * Duration);

    internal override void OnLoopEnded(int finishedLoop)
    {
        if (LoopType == LoopType.Yoyo) return;
        MoveTo(Duration);
        foreach (var (_, tween) in tweens) tween.Rewind();
        position = -1f;
    }

    internal override void OnKilled()
    {
        foreach (var (_, tween) in tweens) tween.Kill();
    }

    private void MoveTo(float target)
    {
        float previous = position;
        position = target;
        foreach (var (start, tween) in tweens)
        {
            if (!tween.IsKilled && target >= start) tween.Goto(target - start);
            if (IsKilled) return;
        }
        if (target <= previous) return;
        foreach (var (time, callback) in callbacks)
        {
            if (time > previous && time <= target + GameClock.TimeEpsilon) callback();
            if (IsKilled) return;
        }
    }

    private void Place(float start, Tween tween)
    {
        if (tween.Loops < 0)
        {
            Log.Warning("A tween that loops for ever plays one round inside a sequence.");
            tween.Loops = 1;
        }
        tween.Parent = this;
        tweens.Add((start, tween));
    }

    private bool CanTake(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return false;
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            Log.Warning("A tween that is already running, finished or in a sequence cannot be added to a sequence.");
            return false;
        }
        return true;
    }

    private bool CanChange()
    {
        if (!HasStarted && IsActive) return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }
}
