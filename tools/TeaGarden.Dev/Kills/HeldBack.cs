using System.Globalization;

namespace TeaGarden.Dev;

/// <summary>
/// How long the calling thread was ready to run and yet kept off every processor, as the kernel counts it. On a busy machine, or
/// with a low priority, that is time in which the game stood still by no doing of its own.
/// </summary>
sealed class HeldBack
{
    const string Counters = "/proc/thread-self/schedstat";
    const double NanosecondsToAMillisecond = 1e6;
    static readonly bool IsTold = File.Exists(Counters);

    long waitedBefore = Waited();

    /// <summary>Milliseconds since the last call; always none where the kernel does not tell.</summary>
    public long SinceLastLook()
    {
        var waited = Waited();
        var since = waited - waitedBefore;
        waitedBefore = waited;
        return (long)(since / NanosecondsToAMillisecond);
    }

    // The second of the three counters: the time spent waiting on a run queue.
    static long Waited() => IsTold && File.ReadAllText(Counters).Split(' ') is [_, var waiting, ..]
        ? long.Parse(waiting, CultureInfo.InvariantCulture)
        : 0;
}
