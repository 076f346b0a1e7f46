/*
 * Holds delayed calls in a list that Schedule fills, Cancel thins out and Run works through once a
 * frame. Run loops over a copy, so a called method may schedule or cancel calls during the pass.
 */
using Engine.Diagnostics;

namespace Engine.Routines;

/// <summary>Calls of a behaviour's own methods by name after a delay, once or repeatedly, in game time.</summary>
internal sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required string MethodName;
        public double DueTime;
        public float RepeatRate;
        public int ScheduledFrame;
        /// <summary>
        /// Tells a pass of Run already under way to skip an entry that its copy of the list still
        /// holds.
        /// </summary>
        public bool Cancelled;
    }

    private readonly GameRuntime runtime;
    private readonly List<Entry> entries = new();

    public InvokeScheduler(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// A negative delay counts as zero, and even a zero delay waits for a later frame, since Run
    /// skips entries scheduled in the current one.
    /// </summary>
    public void Schedule(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        if (MessageDispatcher.Find(owner.GetType(), methodName) is null)
        {
            Log.Error($"Invoke: '{owner.GetType().Name}' has no method named '{methodName}'.");
            return;
        }
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy) return;
        entries.Add(new Entry
        {
            Owner = owner,
            MethodName = methodName,
            DueTime = runtime.Clock.Time + Math.Max(0f, delay),
            RepeatRate = repeatRate,
            ScheduledFrame = runtime.Clock.FrameCount,
        });
    }

    /// <summary>
    /// A null method name cancels all of the owner's calls.
    /// </summary>
    public void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Owner != owner || (methodName is not null && entry.MethodName != methodName)) continue;
            entry.Cancelled = true;
            entries.RemoveAt(i);
        }
    }

    public bool IsInvoking(Behaviour owner, string? methodName)
        => entries.Exists(e => e.Owner == owner && (methodName is null || e.MethodName == methodName));

    /// <summary>Makes the calls that are due; called once a frame after the routines.</summary>
    public void Run()
    {
        if (entries.Count == 0) return;
        double now = runtime.Clock.Time + GameClock.TimeEpsilon;
        int frame = runtime.Clock.FrameCount;
        foreach (var entry in entries.ToArray())
        {
            if (entry.Cancelled || entry.DueTime > now || entry.ScheduledFrame >= frame) continue;
            if (entry.RepeatRate > 0f)
            {
                // The next due time counts from the last one, not from now, so late frames cause
                // no drift. With a due time of 1.0 and a rate of 0.5, a frame at 2.2 makes one
                // call and sets 1.5; later frames make the overdue calls one by one.
                entry.DueTime += entry.RepeatRate;
            }
            else
            {
                // A single call is removed before it is made, so the method sees itself as no
                // longer pending and can schedule itself again.
                entry.Cancelled = true;
                entries.Remove(entry);
            }
            if (entry.Owner.IsDestroyed) continue;
            MessageDispatcher.Deliver(entry.Owner, entry.MethodName, null);
        }
    }

    public void Clear() => entries.Clear();
}
