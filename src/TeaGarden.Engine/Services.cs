using System.Collections.Concurrent;

namespace TeaGarden.Engine;

/// <summary>The one object of each type that belongs to an app: what would otherwise be static state. Thread-safe.</summary>
public sealed class Services : IDisposable
{
    readonly ConcurrentDictionary<Type, object> items = new();
    readonly Lock creation = new();

    /// <summary>Registers a service in place of any earlier one of the type.</summary>
    public T Add<T>(T service) where T : class
    {
        items[typeof(T)] = service;
        return service;
    }

    public T? Find<T>() where T : class => items.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this app.");

    public T GetOrCreate<T>() where T : class, new() => GetOrCreate(static () => new T());

    /// <summary>Builds the service at most once, also when several threads ask together.</summary>
    public T GetOrCreate<T>(Func<T> create) where T : class
    {
        if (Find<T>() is { } service)
            return service;
        lock (creation)
            return Find<T>() ?? Add(create());
    }

    public void Dispose()
    {
        foreach (var service in items.Values.OfType<IDisposable>())
            service.Dispose();
    }
}
