/*
 * Probes the backend in an endless routine and acts only when the answer differs from the last
 * one: a loss pauses background work and opens the panel, a recovery undoes both.
 */
namespace TeaGarden.Game;

/// <summary>Holds the game behind the no-connection panel, with background work paused, while the backend doesn't answer.</summary>
public sealed class NetworkChecker() : Component("network watch")
{
    const float OnlineCheckSeconds = 5;
    const float OfflineCheckSeconds = 1;

    protected override void OnCreate() => StartRoutine(Watch());

    static IEnumerable<Wait> Watch()
    {
        // Starts as online, so a good first probe announces nothing, while a failed one does so at
        // once.
        for (var isOnline = true; ;)
        {
            var probe = BackendConnection.Current.Probe();
            yield return Wait.For(probe);
            if (probe.Result != isOnline)
                Announce(isOnline = probe.Result);
            // Probes more often while offline, so the panel closes soon after the backend is back.
            yield return Wait.RealSeconds(isOnline ? OnlineCheckSeconds : OfflineCheckSeconds);
        }
    }

    static void Announce(bool isOnline)
    {
        if (isOnline)
        {
            BackgroundWorker.Resume();
            AlarmManager.instance.CloseNetworkPanel();
            return;
        }
        Log.Warning("Network disconnected.");
        BackgroundWorker.Pause();
        AlarmManager.instance.OpenNetworkPanel();
    }
}
