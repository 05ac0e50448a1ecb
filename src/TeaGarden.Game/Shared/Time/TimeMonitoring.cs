/*
 * Checks once a second whether the Korean date differs from that of the last recorded time, and
 * invokes a signal if so.
 */
namespace TeaGarden.Game;

/// <summary>Tells the game when the Korean date has changed.</summary>
public sealed class TimeMonitoring() : SceneSingleton<TimeMonitoring>("time monitoring")
{
    public readonly Signal dateChangedEvent = new();

    DateTimeOffset lastMonitoringDateTimeOffset;

    protected override void OnStart()
    {
        lastMonitoringDateTimeOffset = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        Repeat(0, 1, MonitoringDateChanged);
    }

    void MonitoringDateChanged()
    {
        var now = TimeUtils.GetNetworkDateTimeOffsetOrLocalAtKorea();
        // A pause leaves the recorded time alone, so a date change during it is reported at the
        // first check after resuming.
        if (!BackgroundWorker.isWorkable || TimeUtils.IsDateEqual(now, lastMonitoringDateTimeOffset, TimeUtils.KOREA_TIME_ZONE))
            return;
        Log.Info($"Date change detected. PREV: {TimeUtils.Format(lastMonitoringDateTimeOffset)}, CURRENT: {TimeUtils.Format(now)}");
        // Recorded before the listeners run, so one that throws does not cause the same change to
        // be reported again.
        lastMonitoringDateTimeOffset = now;
        dateChangedEvent.Invoke();
    }
}
