namespace TeaGarden.Game;

/// <summary>
/// The backend's clock, as its answers tell it, carried on between them by the device's steady clock, which a change of the device's
/// calendar does not move. Before the first answer of a run it is the device's calendar clock; from then on it never goes back.
/// Thread-safe.
/// </summary>
public sealed class ServerClock(TimeProvider device)
{
    readonly Lock gate = new();
    DateTimeOffset heardTime;
    long heardAt;
    bool heard;

    /// <summary>
    /// The time that an answer gave, taken as the time it arrived. One that is behind the time carried on, having been long on its
    /// way, is not heard: the clock would go back, and the time away that it took back would be paid again.
    /// </summary>
    public void Hear(DateTimeOffset serverTime)
    {
        lock (gate)
        {
            if (!heard || serverTime >= CarriedOn())
                (heardTime, heardAt, heard) = (serverTime, device.GetTimestamp(), true);
        }
    }

    public DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return heard ? CarriedOn() : device.GetUtcNow();
    }

    DateTimeOffset CarriedOn() => heardTime + device.GetElapsedTime(heardAt);
}
