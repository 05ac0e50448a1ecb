using System.Collections.Concurrent;

namespace TeaGarden.Desktop;

/// <summary>The threads that paint pictures behind the frame.</summary>
sealed class Painters : IDisposable
{
    const int MaxThreads = 3;

    readonly ConcurrentQueue<PaintJob> urgent = new();
    readonly ConcurrentQueue<PaintJob> leisurely = new();
    readonly BlockingCollection<PaintJob> finished = [];
    readonly SemaphoreSlim waiting = new(0);
    readonly int threadCount = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxThreads);
    volatile bool stopped;

    public Painters()
    {
        for (var i = 0; i < threadCount; i++)
            new Thread(Work) { Name = "Painter", IsBackground = true }.Start();
    }

    public void Order(PaintJob job, bool isUrgent)
    {
        (isUrgent ? urgent : leisurely).Enqueue(job);
        waiting.Release();
    }

    /// <summary>A finished job; null when none finishes in time.</summary>
    public PaintJob? Collect(TimeSpan patience) => finished.TryTake(out var job, patience) ? job : null;

    public void Dispose()
    {
        stopped = true;
        waiting.Release(threadCount);
    }

    void Work()
    {
        for (waiting.Wait(); !stopped; waiting.Wait())
        {
            if (urgent.TryDequeue(out var job) || leisurely.TryDequeue(out job))
                finished.Add(job.Run());
            else
                waiting.Release(); // Another painter took this turn's job between the two looks, and left an urgent one.
        }
    }
}
