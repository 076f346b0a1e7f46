/*
 * Holds destruction requests until Process, which GameRuntime calls once per frame after
 * end-of-frame routines and before scene loads. Due targets leave the list before any is
 * destroyed, so a request made by a destroy callback waits for the next Process.
 */
namespace Engine;

/// <summary>Objects and components waiting to be destroyed at the end of a frame, some after a delay in game time.</summary>
internal sealed class DestructionQueue
{
    private readonly List<(EngineObject Target, double DueTime)> pending = new();
    private readonly GameRuntime runtime;

    public DestructionQueue(GameRuntime runtime) => this.runtime = runtime;

    public void Schedule(EngineObject target, float delay)
    {
        double due = runtime.Clock.Time + Math.Max(0f, delay);
        pending.Add((target, due));
    }

    /// <summary>Destroys everything due by now; called after the frame's drawing.</summary>
    public void Process()
    {
        if (pending.Count == 0) return;
        double now = runtime.Clock.Time + GameClock.TimeEpsilon;
        var due = new List<EngineObject>();
        // Walking backwards keeps RemoveAt from shifting unread entries; the second loop reverses
        // again, so A, B, C are destroyed in the order scheduled. Targets already destroyed are
        // dropped before their time.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].DueTime > now && !pending[i].Target.IsDestroyed) continue;
            due.Add(pending[i].Target);
            pending.RemoveAt(i);
        }
        for (int i = due.Count - 1; i >= 0; i--) DestroyNow(due[i]);
    }

    public static void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject gameObject:
                Lifecycle.DestroyTree(gameObject);
                break;
            // Destroying a transform takes its whole object and children with it, so this case
            // precedes Component.
            case Transform transform:
                Lifecycle.DestroyTree(transform.GameObject);
                break;
            case Component component:
                Lifecycle.DestroyComponent(component);
                break;
        }
    }

    public void Clear() => pending.Clear();
}
