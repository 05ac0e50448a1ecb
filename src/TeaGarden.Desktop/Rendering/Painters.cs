using System.Collections.Concurrent;

namespace TeaGarden.Desktop;

/// <summary>The threads that paint pictures behind the frame.</summary>
public sealed class Painters : IDisposable
{
    const int MaxThreads = 3;

    // The soonest wanted first.
    readonly ConcurrentQueue<PaintJob>[] queues = [.. Enum.GetValues<Haste>().Select(_ => new ConcurrentQueue<PaintJob>())];
    readonly BlockingCollection<PaintJob> finished = [];
    readonly SemaphoreSlim waiting = new(0);
    readonly int threadCount = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxThreads);
    volatile bool stopped;

    public Painters()
    {
        for (var i = 0; i < threadCount; i++)
            new Thread(Work) { Name = "Painter", IsBackground = true }.Start();
    }

    public int ThreadCount => threadCount;

    public void Order(PaintJob job, Haste haste)
    {
        queues[(int)haste].Enqueue(job);
        waiting.Release();
    }

    /// <summary>A finished job; null when none finishes in time.</summary>
    public PaintJob? Collect(TimeSpan patience) => finished.TryTake(out var job, patience) ? job : null;

    /// <summary>Paints on the calling thread one of the jobs that its frame waits for; null when none is left to start.</summary>
    public PaintJob? PaintOneHere()
    {
        // Every job taken from a queue takes its turn from the semaphore first, so that no painter wakes to find nothing.
        if (!waiting.Wait(0))
            return null;
        if (queues[(int)Haste.ThisFrame].TryDequeue(out var job))
            return job.Run();
        waiting.Release();
        return null;
    }

    public void Dispose()
    {
        stopped = true;
        waiting.Release(threadCount);
    }

    void Work()
    {
        for (waiting.Wait(); !stopped; waiting.Wait())
        {
            if (Array.Find(queues, queue => !queue.IsEmpty) is { } queue && queue.TryDequeue(out var job))
                finished.Add(job.Run());
            else
                waiting.Release(); // Another thread took this turn's job between the two looks, and left one in another queue.
        }
    }
}
