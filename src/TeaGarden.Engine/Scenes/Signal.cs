namespace TeaGarden.Engine;

/// <summary>An event. Listeners run in the order added; one added or removed during a raise counts from the next raise.</summary>
public sealed class Signal
{
    readonly ListenerList<Action> listeners = new();

    /// <summary>A method of a node is dropped when that node is destroyed.</summary>
    public void AddListener(Action listener) => listeners.Add(listener, listener.Target as Node);

    /// <summary>Adds a listener that is dropped when its owner is destroyed.</summary>
    public void AddListener(Node owner, Action listener) => listeners.Add(listener, owner);

    /// <summary>Adds a listener for the next raise only.</summary>
    public void AddOnce(Node owner, Action listener)
    {
        AddListener(owner, Once);

        void Once()
        {
            RemoveListener(Once);
            listener();
        }
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke() => listeners.Raise(0, static call => call.Listener());
}

/// <summary>A <see cref="Signal"/> that carries a value.</summary>
public sealed class Signal<T>
{
    readonly ListenerList<Action<T>> listeners = new();

    public void AddListener(Action<T> listener) => listeners.Add(listener, listener.Target as Node);

    /// <summary>Adds a listener that is dropped when its owner is destroyed.</summary>
    public void AddListener(Node owner, Action<T> listener) => listeners.Add(listener, owner);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value) => listeners.Raise(value, static call => call.Listener(call.Argument));
}
