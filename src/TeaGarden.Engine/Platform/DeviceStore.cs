namespace TeaGarden.Engine;

/// <summary>The device's text keys and values. This class holds them in memory; a subclass also keeps them on disk.</summary>
public class DeviceStore
{
    volatile bool isRefused;

    public IReadOnlyDictionary<string, string> Entries => Values;

    /// <summary>Whether the disk refused the last changes, as a full one does. They wait in memory for the next try. Any thread may ask.</summary>
    public bool IsRefused
    {
        get => isRefused;
        protected set => isRefused = value;
    }

    protected Dictionary<string, string> Values { get; } = [];

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        if (Get(key) == value)
            return;
        Values[key] = value;
        OnChanged(key, value);
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
            OnChanged(key, null);
    }

    /// <summary>Returns true once every change is safe, and false when one could not be kept.</summary>
    public virtual bool Flush() => true;

    /// <summary>A key has a new value, or none any more.</summary>
    protected virtual void OnChanged(string key, string? value)
    {
    }
}
