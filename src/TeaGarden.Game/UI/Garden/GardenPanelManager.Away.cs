namespace TeaGarden.Game;

// The time away. While the garden runs, its creatures live on their own timers; only the time it does not run (the game closed
// or minimised, the machine asleep) is caught up when the player comes back, and each second of it only once.
public sealed partial class GardenPanelManager
{
    double livedMilliseconds;

    protected override void OnFocus(bool focused)
    {
        if (focused)
            ComeBack();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            ComeBack();
    }

    void ComeBack()
    {
        if (!isUp)
            return;
        CalculateNmbStatusConsideingUserSleepTime();
        sleepTeabagPanel.CalculateSleepTeabag();
        OfferAwayTeabags();
    }

    void HoldTeabagClocks()
    {
        if (!isUp)
            return;
        livedMilliseconds += App.Time.LivedDelta * TimeSpan.MillisecondsPerSecond;
        if (livedMilliseconds < TimeSpan.MillisecondsPerSecond)
            return;
        var lived = (long)livedMilliseconds;
        livedMilliseconds -= lived;
        foreach (var record in Player.playerNMBs.Where(record => record.isPlaced))
            record.HoldTeabagClock(lived);
    }
}
