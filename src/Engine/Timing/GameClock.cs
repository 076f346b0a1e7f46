namespace Engine;

/// <summary>
/// The time of the running world. Game time advances by the frame's real delta (clamped to
/// <see cref="MaximumDelta"/>) times <see cref="TimeScale"/>; physics steps take fixed slices of it.
/// </summary>
public sealed class GameClock
{
    /// <summary>Tolerance of time comparisons, in seconds, so that sums of frame deltas meet their targets.</summary>
    public const double TimeEpsilon = 1e-6;

    /// <summary>The longest frame delta that game time takes, in seconds.</summary>
    public const float MaximumDelta = 0.1f;

    private double fixedAccumulator;
    private float timeScale = 1f;

    /// <summary>Game time since start, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game time at the current or last physics step, in seconds.</summary>
    public double FixedTime { get; private set; }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Speed of game time: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public int FrameCount { get; private set; }

    /// <summary>True while physics-step callbacks and the physics step run.</summary>
    public bool InFixedStep { get; private set; }

    internal void BeginFrame(double realDelta)
    {
        if (!double.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        DeltaTime = Math.Min((float)realDelta, MaximumDelta) * timeScale;
        Time += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>True when another physics step fits in the game time of this frame; enters it.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedAccumulator + TimeEpsilon < FixedDeltaTime) return false;
        fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
