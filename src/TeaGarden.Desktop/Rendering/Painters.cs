using System.Collections.Concurrent;

namespace TeaGarden.Desktop;

/// <summary>The threads that paint pictures behind the frame.</summary>
public sealed class Painters : IDisposable
{
    const int MaxThreads = 3;

    // The frame takes in finished bitmaps only as fast as it can upload them. Unchecked, a screen that opens with many large
    // pictures would have them all painted at once and held twice, as bitmaps and as textures, for the frames that upload them.
    const long DefaultMaxHeldBytes = 8 << 20;

    // The soonest wanted first.
    readonly ConcurrentQueue<PaintJob>[] queues = [.. Enum.GetValues<Haste>().Select(_ => new ConcurrentQueue<PaintJob>())];
    readonly BlockingCollection<PaintJob> finished = [];
    readonly SemaphoreSlim waiting = new(0);
    readonly object room = new();
    readonly int threadCount = Math.Clamp(Environment.ProcessorCount / 2, 1, MaxThreads);
    readonly long maxHeldBytes;
    long heldBytes;
    volatile bool stopped;

    /// <param name="maxHeldBytes">
    /// How much the bitmaps being painted and those not yet collected may weigh together. A larger picture is painted alone.
    /// </param>
    public Painters(long maxHeldBytes = DefaultMaxHeldBytes)
    {
        this.maxHeldBytes = maxHeldBytes;
        for (var i = 0; i < threadCount; i++)
            BackgroundThread.Start("Painter", ThreadPriority.BelowNormal, Work);
    }

    public int ThreadCount => threadCount;

    public void Order(PaintJob job, Haste haste)
    {
        queues[(int)haste].Enqueue(job);
        waiting.Release();
    }

    /// <summary>
    /// A finished job; null when none finishes in time. Its bitmap is the caller's to dispose. Its room goes to the painters at
    /// once: the frame may hold a large one back for a later frame, and that one must not keep the pictures it waits for unpainted.
    /// </summary>
    public PaintJob? Collect(TimeSpan patience)
    {
        if (!finished.TryTake(out var job, patience))
            return null;
        lock (room)
        {
            heldBytes -= job.Bytes;
            Monitor.PulseAll(room);
        }
        return job;
    }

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
        lock (room)
            Monitor.PulseAll(room);
    }

    void Work()
    {
        for (waiting.Wait(); !stopped; waiting.Wait())
        {
            if (Array.Find(queues, queue => !queue.IsEmpty) is { } queue && queue.TryDequeue(out var job))
            {
                if (MakeRoom(job.Bytes))
                    finished.Add(job.Run());
            }
            else
                waiting.Release(); // Another thread took this turn's job between the two looks, and left one in another queue.
        }
    }

    /// <summary>Waits until the bitmap fits beside those held; false once stopped.</summary>
    bool MakeRoom(long bytes)
    {
        lock (room)
        {
            while (!stopped && heldBytes > 0 && heldBytes + bytes > maxHeldBytes)
                Monitor.Wait(room);
            heldBytes += bytes;
            return !stopped;
        }
    }
}
