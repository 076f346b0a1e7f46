namespace Engine.Reactive;

/// <summary>One piece of work waiting in a <see cref="FrameScheduler"/>; disposing it cancels the work and whatever the work scheduled in turn.</summary>
internal sealed class ScheduledWork : IDisposable
{
    private readonly Func<ScheduledWork, IDisposable?> run;
    private IDisposable? inner;
    private volatile bool cancelled;

    public ScheduledWork(double due, TimeSpan? period, Func<ScheduledWork, IDisposable?> run)
    {
        Due = due;
        Period = period;
        this.run = run;
    }

    public double Due { get; set; }

    /// <summary>Set for periodic work, which is queued again after each run.</summary>
    public TimeSpan? Period { get; }

    public bool IsCancelled => cancelled;

    public void Run()
    {
        var result = run(this);
        if (result is null) return;
        if (cancelled) result.Dispose();
        else inner = result;
    }

    public void Dispose()
    {
        cancelled = true;
        Interlocked.Exchange(ref inner, null)?.Dispose();
    }
}
