namespace TeaGarden.Engine;

/// <summary>The way onto the one thread that owns the game. Awaits begun on that thread resume through it.</summary>
public sealed class MainThreadQueue : SynchronizationContext
{
    // Ordered by when the work was asked for, so that results arriving between two frames always run in the same order.
    readonly PriorityQueue<Action, long> waiting = new();
    readonly List<Action> running = [];
    readonly object gate = new();
    long tickets;
    int outstanding;

    /// <summary>Runs an action at the start of the next frame. May be called on any thread.</summary>
    public void Enqueue(Action action) => Enqueue(action, Interlocked.Increment(ref tickets));

    /// <summary>Runs work on the thread pool; the task completes on the main thread.</summary>
    public Task<T> Offload<T>(Func<Task<T>> work)
    {
        var completion = new TaskCompletionSource<T>();
        var ticket = Interlocked.Increment(ref tickets);
        lock (gate)
            outstanding++;
        Task.Run(work).ContinueWith(done =>
        {
            lock (gate)
            {
                Enqueue(() => completion.SetFromTask(done), ticket);
                outstanding--;
                Monitor.PulseAll(gate);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return completion.Task;
    }

    /// <summary>As the other, for work that does not wait, such as reading a large text into a record.</summary>
    public Task<T> Offload<T>(Func<T> work) => Offload(() => Task.FromResult(work()));

    public Task Offload(Func<Task> work) => Offload(async () =>
    {
        await work();
        return true;
    });

    /// <summary>Blocks until all offloaded work has ended; false when the time ran out first.</summary>
    public bool WaitForOffloaded(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (outstanding > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, (int)left))
                    return false;
            }
            return true;
        }
    }

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(() => callback(state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post to it instead.");

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain()
    {
        lock (gate)
        {
            while (waiting.TryDequeue(out var action, out _))
                running.Add(action);
        }
        foreach (var action in running)
            Log.Guard(action);
        running.Clear();
    }

    void Enqueue(Action action, long ticket)
    {
        lock (gate)
            waiting.Enqueue(action, ticket);
    }
}
