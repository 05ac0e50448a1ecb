namespace TeaGarden.Game;

/// <summary>
/// The backend's clock, as its answers tell it, carried on between them by the device's steady clock, which a change of the device's
/// calendar does not move. Before the first answer of a run it is the device's calendar clock. Thread-safe.
/// </summary>
public sealed class ServerClock(TimeProvider device)
{
    readonly Lock gate = new();
    DateTimeOffset heardTime;
    long heardAt;
    bool heard;

    /// <summary>The time that an answer gave, taken as the time it arrived.</summary>
    public void Hear(DateTimeOffset serverTime)
    {
        lock (gate)
            (heardTime, heardAt, heard) = (serverTime, device.GetTimestamp(), true);
    }

    public DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return heard ? heardTime + device.GetElapsedTime(heardAt) : device.GetUtcNow();
    }
}
