namespace Engine.Tweening;

/// <summary>
/// A running change over time: a value tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>.
/// It waits its delay, then plays its rounds (one unless it loops; -1 loops for ever), calling
/// its update callback after every change and its complete callback once at the natural end.
/// Game-time tweens stand still while the time scale is 0; real-time ones do not. A tween
/// linked to an object dies, without completing, once that object is destroyed.
/// Settings are chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private int lastLoop;
    private bool started;
    private bool completing;
    private GameObject? link;
    private bool linked;

    internal Tween()
    {
    }

    /// <summary>Seconds of one round, without the delay.</summary>
    public abstract float Duration { get; }

    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the tween runs in real time, also while the game is paused.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>True once the last round has played to its end.</summary>
    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Still waiting or playing.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    internal Action? UpdateCallback { get; set; }
    internal Action? CompleteCallback { get; set; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>The frame the tween was made in; it takes no time from that frame.</summary>
    internal int CreatedFrame { get; set; }

    internal bool HasStarted => started || elapsed > 0f;

    /// <summary>Seconds from the start of the delay to the end of the last round; one round for an endless tween.</summary>
    internal float Span => Delay + Duration * Math.Max(1, Loops);

    internal GameObject? Link
    {
        set
        {
            link = value;
            linked = value is not null;
        }
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its complete callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && !completing) Complete();
        IsKilled = true;
        OnKilled();
    }

    /// <summary>Jumps to the end of the last round (of the current round for an endless tween) and runs the complete callback.</summary>
    public void Complete()
    {
        if (!IsActive || completing || LinkIsDead()) return;
        completing = true;
        try
        {
            EnsureStarted();
            Render(Loops < 0 ? lastLoop : Loops - 1, 1f, finished: true);
        }
        finally
        {
            completing = false;
        }
    }

    internal void Advance(float deltaTime) => Goto(elapsed + deltaTime);

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after its start (its delay included).</summary>
    internal void Goto(float time)
    {
        if (IsKilled || LinkIsDead()) return;
        elapsed = time;
        float playing = time - Delay;
        if (playing < 0f) return;
        EnsureStarted();

        float duration = Duration;
        int loop;
        float fraction;
        bool finished;
        if (duration <= 0f)
        {
            loop = Math.Max(0, Loops - 1);
            fraction = 1f;
            finished = Loops >= 0;
        }
        else if (Loops >= 0 && playing >= duration * Loops - GameClock.TimeEpsilon)
        {
            loop = Loops - 1;
            fraction = 1f;
            finished = true;
        }
        else
        {
            loop = (int)MathF.Floor(playing / duration);
            fraction = Math.Clamp((playing - loop * duration) / duration, 0f, 1f);
            finished = false;
        }
        if (finished && IsComplete) return;
        Render(loop, fraction, finished);
    }

    /// <summary>Takes the start values; called once, when the delay has passed.</summary>
    internal abstract void OnStart();

    /// <summary>Applies the eased progress of round <paramref name="loop"/>.</summary>
    internal abstract void Apply(int loop, float easedProgress);

    /// <summary>Called when a new round begins, after round <paramref name="finishedLoop"/>.</summary>
    internal virtual void OnLoopEnded(int finishedLoop) { }

    internal virtual void OnKilled() { }

    /// <summary>Readies the tween to play its timeline again (a sequence restarting a round), keeping its start values.</summary>
    internal void Rewind()
    {
        IsComplete = false;
        elapsed = 0f;
        lastLoop = 0;
    }

    private void Render(int loop, float fraction, bool finished)
    {
        if (loop != lastLoop)
        {
            OnLoopEnded(lastLoop);
            lastLoop = loop;
        }
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Apply(loop, Easing.Evaluate(Ease, backwards ? 1f - fraction : fraction));
        UpdateCallback?.Invoke();
        if (finished)
        {
            if (IsComplete) return;
            IsComplete = true;
            CompleteCallback?.Invoke();
        }
        else
        {
            IsComplete = false;
        }
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    private bool LinkIsDead()
    {
        if (!linked || link.IsAlive()) return false;
        Kill();
        return true;
    }
}
