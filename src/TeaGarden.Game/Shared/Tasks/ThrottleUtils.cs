namespace TeaGarden.Game;

/// <summary>Turns a burst of requests into one action: the latest, a fixed time after the first. For the main thread only.</summary>
public sealed class ThrottleUtils : IDisposable
{
    readonly Dictionary<string, Pending> throttleMap = [];

    public static ThrottleUtils instance => App.Current.Services.GetOrCreate<ThrottleUtils>();

    public void ThrottleLast(string key, Action action, float throttleTimeSeconds)
    {
        if (throttleMap.TryGetValue(key, out var pending))
        {
            throttleMap[key] = pending with { Action = action };
            Log.Info($"{key} was throttled.");
            return;
        }
        var mainThread = App.Current.MainThread;
        var burst = new object();
        var delay = TimeSpan.FromSeconds(throttleTimeSeconds);
        var timer = App.Current.Clock.CreateTimer(
            _ => mainThread.Enqueue(() => ExecuteAction(key, burst)), null, delay, Timeout.InfiniteTimeSpan);
        throttleMap[key] = new(action, timer, burst);
    }

    /// <summary>Drops the pending action of a key, if there is one.</summary>
    public void DisposeThrottle(string key)
    {
        if (!throttleMap.Remove(key, out var pending))
            return;
        pending.Timer.Dispose();
        Log.Info($"Throttle request of {key} is stopped.");
    }

    public void Dispose()
    {
        foreach (var pending in throttleMap.Values)
            pending.Timer.Dispose();
        throttleMap.Clear();
    }

    void ExecuteAction(string key, object burst)
    {
        // While this expiry waited for the main thread, its burst may have been cancelled and another begun.
        if (!throttleMap.TryGetValue(key, out var pending) || pending.Burst != burst)
            return;
        Log.Info($"Throttle request of {key} is now working.");
        throttleMap.Remove(key);
        pending.Timer.Dispose();
        pending.Action();
    }

    sealed record Pending(Action Action, ITimer Timer, object Burst);
}
