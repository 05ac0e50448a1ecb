namespace TeaGarden.Game;

/// <summary>Keeps each document's writes in order, and remembers the version the last one produced. Thread-safe.</summary>
sealed class WriteQueue
{
    readonly Dictionary<string, Task<long>> lastWrites = [];

    /// <summary>Ends, never failing, once the writes made so far have; yields the version of the last that succeeded, else 0.</summary>
    public Task<long> LastWriteTo(DocumentPath path)
    {
        lock (lastWrites)
            return lastWrites.GetValueOrDefault(path.ToString()) ?? Task.FromResult(0L);
    }

    public Task AllWrites()
    {
        lock (lastWrites)
            return Task.WhenAll(lastWrites.Values);
    }

    /// <summary>Takes a place in the line now. The returned work waits for its turn and then writes.</summary>
    public Func<Task<long>> Reserve(DocumentPath path, Func<Task<long>> write)
    {
        var ended = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        Task<long> previous;
        lock (lastWrites)
        {
            previous = LastWriteTo(path);
            lastWrites[path.ToString()] = ended.Task;
        }
        return async () =>
        {
            var version = await previous;
            try
            {
                return version = await write();
            }
            finally
            {
                ended.SetResult(version);
            }
        };
    }
}
