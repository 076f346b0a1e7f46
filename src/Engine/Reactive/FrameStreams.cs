using System.Reactive.Concurrency;
using System.Reactive.Linq;

namespace Engine.Reactive;

/// <summary>
/// Reactive streams on the running world's frame loop, for game code: every frame, once after
/// a delay, or at an interval, in game time unless real time is asked for. Streams are plain
/// <see cref="IObservable{T}"/>s; disposing a subscription stops it at once.
/// </summary>
public static class FrameStreams
{
    private static FrameStreamSystem System => GameRuntime.Current.RequireSystem<FrameStreamSystem>();

    /// <summary>The game-time scheduler, for any reactive operator that takes one.</summary>
    public static IScheduler GameTime => System.GameTime;

    /// <summary>The real-time scheduler, for any reactive operator that takes one.</summary>
    public static IScheduler RealTime => System.RealTime;

    /// <summary>The frame count, once every frame.</summary>
    public static IObservable<long> EveryFrame() => System.EveryFrame;

    /// <summary>One value (0) after <paramref name="seconds"/>, then the end of the stream.</summary>
    public static IObservable<long> Timer(float seconds, bool realTime = false)
        => Observable.Timer(Seconds(seconds), Scheduler(realTime));

    /// <summary>0, 1, 2... every <paramref name="seconds"/>, the first after one interval.</summary>
    public static IObservable<long> Interval(float seconds, bool realTime = false)
        => Observable.Interval(Seconds(seconds), Scheduler(realTime));

    private static IScheduler Scheduler(bool realTime) => realTime ? RealTime : GameTime;

    private static TimeSpan Seconds(float seconds) => TimeSpan.FromSeconds(float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
}
