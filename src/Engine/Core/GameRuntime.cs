using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;

namespace Engine;

/// <summary>
/// The running world: its clock, scenes, behaviours, routines and systems, and the frame loop.
/// One runs at a time; game code reaches it through the static facades (<see cref="Time"/>,
/// <see cref="EngineObject.Destroy"/> and so on).
/// <para>One frame, in order:</para>
/// <list type="number">
/// <item>input is polled (systems' <see cref="EngineSystem.PollInput"/>);</item>
/// <item>as many physics steps as game time allows: step callbacks, routines waiting for the step,
/// the systems' step (the physics world and its contact callbacks);</item>
/// <item>first-frame callbacks of new behaviours, then per-frame callbacks;</item>
/// <item>routines, timed calls, then the systems' update (tweens);</item>
/// <item>late per-frame callbacks;</item>
/// <item>drawing, then end-of-frame routines;</item>
/// <item>deferred destruction, then pending scene loads.</item>
/// </list>
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private static GameRuntime? current;

    // Replaced, never changed in place, so that a system added from inside a phase (the first
    // animator of a run, created by a tween callback) does not break the loop walking the list.
    private List<EngineSystem> systems = new();
    private readonly List<GameObject> building = new();
    private int buildDepth;
    private bool disposed;

    public GameRuntime(int randomSeed = 0)
    {
        if (current is not null && !current.disposed)
        {
            throw new InvalidOperationException("A game runtime is already running; dispose it first.");
        }
        current = this;
        Clock = new GameClock();
        Random = randomSeed == 0 ? new Random() : new Random(randomSeed);
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Destruction = new DestructionQueue(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The running world.</summary>
    public static GameRuntime Current => current is { disposed: false } running
        ? running
        : throw new InvalidOperationException("No game runtime is running.");

    public static bool IsRunning => current is { disposed: false };

    public GameClock Clock { get; }

    public SceneManager Scenes { get; }

    /// <summary>The random source of game code; seeded in tests.</summary>
    public Random Random { get; set; }

    /// <summary>Raised when the world shuts down, before its objects are destroyed (the preference store saves here).</summary>
    public event Action? Quitting;

    internal BehaviourRegistry Behaviours { get; }
    internal RoutineScheduler Routines { get; }
    internal InvokeScheduler Invokes { get; }
    internal DestructionQueue Destruction { get; }

    internal bool IsBuilding => buildDepth > 0;
    internal List<GameObject> Building => building;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        systems = new List<EngineSystem>(systems) { system };
        return system;
    }

    public T? GetSystem<T>() where T : class
    {
        foreach (var system in systems)
        {
            if (system is T match) return match;
        }
        return null;
    }

    public T RequireSystem<T>() where T : class
        => GetSystem<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}.");

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(double realDelta)
    {
        Clock.BeginFrame(realDelta);

        foreach (var system in systems) Guard(system, static s => s.PollInput(), nameof(EngineSystem.PollInput));

        Behaviours.RunPendingStarts();
        while (Clock.TryBeginFixedStep())
        {
            Behaviours.RunFixedUpdate();
            Routines.ResumeFixedStep();
            float step = Clock.FixedDeltaTime;
            foreach (var system in systems)
            {
                try
                {
                    system.FixedStep(step);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, system.GetType().Name + ".FixedStep");
                }
            }
            Clock.EndFixedStep();
            Behaviours.RunPendingStarts();
        }

        Behaviours.RunPendingStarts();
        Behaviours.RunUpdate();

        Routines.ResumeFrame();
        Invokes.Run();
        foreach (var system in systems) Guard(system, static s => s.Update(), nameof(EngineSystem.Update));

        Behaviours.RunLateUpdate();
        foreach (var system in systems) Guard(system, static s => s.LateUpdate(), nameof(EngineSystem.LateUpdate));

        foreach (var system in systems) Guard(system, static s => s.Render(), nameof(EngineSystem.Render));
        Routines.ResumeEndOfFrame();

        Destruction.Process();
        Scenes.ProcessPendingLoads();
        foreach (var system in systems) Guard(system, static s => s.EndFrame(), nameof(EngineSystem.EndFrame));
    }

    /// <summary>
    /// Runs <paramref name="build"/> with new objects held dormant, and returns the objects it left
    /// without a parent. Nested builds stay dormant until the outermost one is placed.
    /// </summary>
    internal List<GameObject> Build(Action build)
    {
        int start = building.Count;
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }
        var created = building.GetRange(start, building.Count - start);
        if (buildDepth == 0) building.RemoveRange(start, building.Count - start);
        created.RemoveAll(g => g.Transform.Parent is not null || g.IsLive || g.IsDestroyed);
        return created;
    }

    /// <summary>
    /// Quits: raises <see cref="Quitting"/>, destroys every object with its callbacks, disposes the
    /// systems and resets the statics registered with <see cref="WorldStatics"/>.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Quitting");
        }
        Scenes.UnloadAll();
        Routines.Clear();
        Invokes.Clear();
        Destruction.Clear();
        foreach (var system in systems) Guard(system, static s => s.Dispose(), nameof(EngineSystem.Dispose));
        systems.Clear();
        disposed = true;
        if (current == this) current = null;
        WorldStatics.ResetAll();
    }

    private static void Guard(EngineSystem system, Action<EngineSystem> call, string phase)
    {
        try
        {
            call(system);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, system.GetType().Name + "." + phase);
        }
    }
}
