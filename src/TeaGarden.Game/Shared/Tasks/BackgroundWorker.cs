namespace TeaGarden.Game;

/// <summary>The switch that periodic background work obeys: automatic saves, the date monitor, energy and shop timers.</summary>
public static class BackgroundWorker
{
    public static bool isWorkable => Current is { Paused: false, Stopped: false };

    static State Current => App.Current.Services.GetOrCreate<State>();

    public static void Pause() => Current.Paused = true;

    public static void Resume() => Current.Paused = false;

    /// <summary>A pause for the rest of this run, which <see cref="Resume"/> does not end.</summary>
    public static void Stop() => Current.Stopped = true;

    sealed class State
    {
        public bool Paused;
        public bool Stopped;
    }
}
