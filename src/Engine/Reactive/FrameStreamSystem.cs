using System.Reactive.Disposables;
using System.Reactive.Linq;
using Engine.Diagnostics;

namespace Engine.Reactive;

/// <summary>
/// Drives reactive streams from the frame loop: once a frame, after the tweens, it sends the
/// every-frame stream its value (the frame count) and runs the due work of the game-time and
/// real-time schedulers. Everything a subscriber sees arrives on the main thread.
/// </summary>
public sealed class FrameStreamSystem : EngineSystem
{
    private readonly GameClock clock;
    private readonly List<FrameListener> listeners = new();

    public FrameStreamSystem(GameRuntime runtime)
    {
        clock = runtime.Clock;
        GameTime = new FrameScheduler(() => clock.Time);
        RealTime = new FrameScheduler(() => clock.UnscaledTime);
        EveryFrame = Observable.Create<long>(Listen);
    }

    /// <summary>Follows game time: it stretches with the time scale and stands still at 0.</summary>
    public FrameScheduler GameTime { get; }

    /// <summary>Follows real time, also while the game is paused.</summary>
    public FrameScheduler RealTime { get; }

    /// <summary>Sends the frame count once every frame, from the frame after subscribing on.</summary>
    public IObservable<long> EveryFrame { get; }

    public override void Update()
    {
        if (listeners.Count > 0) SendFrame();
        GameTime.RunDue();
        RealTime.RunDue();
    }

    public override void Dispose()
    {
        foreach (var listener in listeners) listener.Stopped = true;
        listeners.Clear();
    }

    private IDisposable Listen(IObserver<long> observer)
    {
        var listener = new FrameListener(observer, clock.FrameCount);
        listeners.Add(listener);
        return Disposable.Create(() =>
        {
            listener.Stopped = true;
            listeners.Remove(listener);
        });
    }

    private void SendFrame()
    {
        long frame = clock.FrameCount;
        // A copy, because subscribers may subscribe or dispose while they are called; a disposed one hears nothing more.
        foreach (var listener in listeners.ToArray())
        {
            if (listener.Stopped || listener.SubscribedFrame >= frame) continue;
            try
            {
                listener.Observer.OnNext(frame);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Every-frame stream subscriber");
            }
        }
    }

    private sealed class FrameListener(IObserver<long> observer, int subscribedFrame)
    {
        public IObserver<long> Observer { get; } = observer;
        public int SubscribedFrame { get; } = subscribedFrame;
        public bool Stopped { get; set; }
    }
}
