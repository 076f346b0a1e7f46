/*
 * Passes a value to each registered listener in turn, logging an exception from one so that the
 * rest still run.
 */
using Engine.Diagnostics;

namespace Engine.UI;

/// <summary>A list of listeners taking a value, called in the order they were added.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Loops over a copy because a listener may add or remove listeners; such changes take
        // effect from the next Invoke.
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "UI listener");
            }
        }
    }
}
