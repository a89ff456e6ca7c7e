/*
 * Holds callbacks and calls them in the order they were added; adding one twice makes it run
 * twice.
 */
namespace CookieCafe.Engine;

/// <summary>A list of listeners, like a button's click event.</summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int ListenerCount => listeners.Count;

    public void Invoke()
    {
        // The count is read afresh each turn, so a listener added during the call also runs in it.
        // An exception stops the remaining listeners.
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}

public sealed class UIEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i](value);
    }
}
