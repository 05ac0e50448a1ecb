namespace TeaGarden.Engine;

/// <summary>The listeners of one signal. The array is replaced on every change, so a raise in progress never sees one.</summary>
sealed class ListenerList<TListener> where TListener : Delegate
{
    readonly Lock gate = new();
    (TListener Listener, Node? Owner)[] entries = [];

    public void Add(TListener listener, Node? owner)
    {
        lock (gate)
            entries = [.. entries.Where(entry => entry.Owner?.IsDestroyed != true), (listener, owner)];
    }

    public void Remove(TListener listener)
    {
        lock (gate)
            entries = [.. entries.Where(entry => !entry.Listener.Equals(listener))];
    }

    public void Clear() => entries = [];

    public void Raise<T>(T argument, Action<(TListener Listener, T Argument)> call)
    {
        foreach (var (listener, owner) in entries)
        {
            if (owner?.IsDestroyed != true)
                Log.Guard((listener, argument), call);
        }
    }
}
