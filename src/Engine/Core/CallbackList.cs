namespace Engine;

/// <summary>
/// The behaviours that take one per-frame or per-step callback. Removal during a pass leaves a
/// hole that is closed after the pass, so a callback may enable or disable others safely.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Behaviour?> items = new();
    private readonly Func<Behaviour, int> getSlot;
    private readonly Action<Behaviour, int> setSlot;
    private int holes;
    private bool iterating;

    public CallbackList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count - holes;

    public void Add(Behaviour behaviour)
    {
        if (getSlot(behaviour) >= 0) return;
        setSlot(behaviour, items.Count);
        items.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        int slot = getSlot(behaviour);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(behaviour, -1);
        holes++;
        if (!iterating) Compact();
    }

    /// <summary>Calls <paramref name="callback"/> on every started behaviour present when the pass began.</summary>
    public void ForEachStarted(Action<Behaviour> callback, string callbackName)
    {
        iterating = true;
        int count = items.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = items[i];
            if (behaviour is null || !behaviour.Started) continue;
            CallbackGuard.Run(behaviour, callback, callbackName);
        }
        iterating = false;
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var behaviour = items[read];
            if (behaviour is null) continue;
            items[write] = behaviour;
            setSlot(behaviour, write);
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
