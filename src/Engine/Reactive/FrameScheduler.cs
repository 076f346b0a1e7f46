using System.Reactive.Concurrency;
using Engine.Diagnostics;

namespace Engine.Reactive;

/// <summary>
/// A reactive scheduler whose clock is the frame loop's game time (or real time) and whose due
/// work runs on the main thread once a frame, from the <see cref="FrameStreamSystem"/>. Work may
/// be scheduled from any thread. While game time stands still (time scale 0) nothing scheduled
/// on the game-time scheduler comes due. Work is never late by more than a frame and never early;
/// periodic work that fell behind in a long frame catches up within that frame.
/// </summary>
public sealed class FrameScheduler : IScheduler, ISchedulerPeriodic, IStopwatchProvider, IServiceProvider
{
    /// <summary>Work that keeps coming due at once (scheduling itself with no delay) is cut off after this many runs in one frame.</summary>
    public const int MaximumRunsPerFrame = 100_000;

    private static readonly DateTimeOffset Epoch = DateTimeOffset.UnixEpoch;

    private readonly Func<double> clock;
    private readonly PriorityQueue<ScheduledWork, (double Due, long Order)> queue = new();
    private readonly object gate = new();
    private long order;

    /// <param name="clock">Seconds since start on the clock this scheduler follows.</param>
    internal FrameScheduler(Func<double> clock) => this.clock = clock;

    public DateTimeOffset Now => Epoch + TimeSpan.FromSeconds(clock());

    /// <summary>Work waiting to come due, cancelled work not yet dropped included.</summary>
    public int PendingCount
    {
        get { lock (gate) return queue.Count; }
    }

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
        => Enqueue(clock(), null, work => action(this, state));

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
        => Enqueue(clock() + Math.Max(0d, dueTime.TotalSeconds), null, work => action(this, state));

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action)
        => Enqueue((dueTime - Epoch).TotalSeconds, null, work => action(this, state));

    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        var current = state;
        return Enqueue(clock() + Math.Max(0d, period.TotalSeconds), period, work =>
        {
            current = action(current);
            return null;
        });
    }

    public IStopwatch StartStopwatch() => new FrameStopwatch(clock);

    public object? GetService(Type serviceType)
        => serviceType == typeof(ISchedulerPeriodic) || serviceType == typeof(IStopwatchProvider) ? this : null;

    /// <summary>Runs the work that is due by now, in order of due time and then of scheduling.</summary>
    internal void RunDue()
    {
        double now = clock() + GameClock.TimeEpsilon;
        for (int runs = 0; runs < MaximumRunsPerFrame; runs++)
        {
            ScheduledWork work;
            lock (gate)
            {
                if (!queue.TryPeek(out work!, out var key) || key.Due > now) return;
                queue.Dequeue();
            }
            if (work.IsCancelled) continue;
            try
            {
                work.Run();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Scheduled reactive work");
            }
            if (work.Period is { } period && !work.IsCancelled)
            {
                // A period of zero means once a frame: the next run waits for the clock to move on.
                work.Due = period > TimeSpan.Zero ? work.Due + period.TotalSeconds : now + GameClock.TimeEpsilon;
                Requeue(work);
            }
        }
        Log.Error($"Reactive work kept coming due at once; {MaximumRunsPerFrame} runs were made this frame and the rest waits for the next.");
    }

    private IDisposable Enqueue(double due, TimeSpan? period, Func<ScheduledWork, IDisposable?> run)
    {
        var work = new ScheduledWork(due, period, run);
        Requeue(work);
        return work;
    }

    private void Requeue(ScheduledWork work)
    {
        lock (gate) queue.Enqueue(work, (work.Due, order++));
    }

    private sealed class FrameStopwatch(Func<double> clock) : IStopwatch
    {
        private readonly double start = clock();

        public TimeSpan Elapsed => TimeSpan.FromSeconds(clock() - start);
    }
}
