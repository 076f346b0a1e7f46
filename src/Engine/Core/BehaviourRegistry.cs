/*
 * Sorts behaviours into per-callback lists by what their type overrides, and queues each one for
 * its first-frame callback. Register fills the lists and the queue, and the Run methods walk them.
 * RunPendingStarts drains the queue and sets Started, which keeps a later Register from queueing
 * the behaviour again.
 */
namespace Engine;

/// <summary>The enabled behaviours of the running world, by callback, and those waiting for their first frame.</summary>
internal sealed class BehaviourRegistry
{
    private static readonly Action<Behaviour> CallStart = b => b.OnStart();
    private static readonly Action<Behaviour> CallUpdate = b => b.OnUpdate();
    private static readonly Action<Behaviour> CallFixedUpdate = b => b.OnFixedUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = b => b.OnLateUpdate();

    private readonly CallbackList update = new(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
    private readonly CallbackList fixedUpdate = new(b => b.FixedUpdateSlot, (b, s) => b.FixedUpdateSlot = s);
    private readonly CallbackList lateUpdate = new(b => b.LateUpdateSlot, (b, s) => b.LateUpdateSlot = s);
    private List<Behaviour> pendingStart = new();
    private List<Behaviour> startBatch = new();

    public void Register(Behaviour behaviour)
    {
        var info = BehaviourTypeInfo.Of(behaviour.GetType());
        if (info.HasUpdate) update.Add(behaviour);
        if (info.HasFixedUpdate) fixedUpdate.Add(behaviour);
        if (info.HasLateUpdate) lateUpdate.Add(behaviour);
        // Disabling and re-enabling before the first frame comes through here twice; StartQueued
        // keeps that to one queue entry.
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStart.Add(behaviour);
        }
    }

    /// <summary>
    /// Leaves the start queue alone: RunPendingStarts skips an entry whose EnableApplied is false.
    /// </summary>
    public void Unregister(Behaviour behaviour)
    {
        update.Remove(behaviour);
        fixedUpdate.Remove(behaviour);
        lateUpdate.Remove(behaviour);
    }

    /// <summary>Runs the first-frame callback of every behaviour that is waiting and still active and enabled.</summary>
    public void RunPendingStarts()
    {
        // Swapping the lists lets an OnStart register behaviours without changing the list being
        // walked; the loop then starts those in this same call.
        while (pendingStart.Count > 0)
        {
            (pendingStart, startBatch) = (startBatch, pendingStart);
            foreach (var behaviour in startBatch)
            {
                // Cleared before the checks, so a behaviour skipped while disabled can be queued
                // again when next registered.
                behaviour.StartQueued = false;
                if (behaviour.Started || !behaviour.EnableApplied || behaviour.IsDestroyed) continue;
                // Set before the call, so an OnStart that throws or re-registers its behaviour is
                // not run twice.
                behaviour.Started = true;
                CallbackGuard.Run(behaviour, CallStart, nameof(Behaviour.OnStart));
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdate() => fixedUpdate.ForEachStarted(CallFixedUpdate, nameof(Behaviour.OnFixedUpdate));

    public void RunUpdate() => update.ForEachStarted(CallUpdate, nameof(Behaviour.OnUpdate));

    public void RunLateUpdate() => lateUpdate.ForEachStarted(CallLateUpdate, nameof(Behaviour.OnLateUpdate));
}
