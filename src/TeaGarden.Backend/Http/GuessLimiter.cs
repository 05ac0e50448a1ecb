namespace TeaGarden.Backend;

/// <summary>
/// Slows whoever keeps guessing under one key: a few guesses are free, then each must wait twice as long after the one before, up to a
/// limit. A guess is paid for before it is checked, so that parallel ones cannot slip past; one that proves right is given back.
/// </summary>
sealed class GuessLimiter(int freeGuesses, TimeSpan longestDelay, string tooMany, TimeProvider clock)
{
    const int LongestDoubling = 20;

    static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(1);

    // A day without guesses under a key forgets them, and a look every minute sweeps out what has been forgotten.
    static readonly TimeSpan Memory = TimeSpan.FromDays(1);
    static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Guesses> guesses = [];
    DateTimeOffset lastSweep;

    /// <summary>Pays for a guess, or refuses it while the key must wait.</summary>
    public void Take(string key)
    {
        lock (guesses)
        {
            Demand(key);
            Pay(key);
        }
    }

    /// <summary>Refuses a guess while the key must wait. Nothing is paid either way, so a refused guess adds nothing to the wait.</summary>
    public void Demand(string key)
    {
        lock (guesses)
        {
            var now = clock.GetUtcNow();
            Sweep(now);
            var earlier = Remembered(key, now);
            // A clock that was set back, by however little, must not make anyone wait until it has caught up.
            if (now >= earlier.Last && earlier.NotBefore - now is { Ticks: > 0 } wait)
                throw new Refusal(RefusalCode.TooManyRequests, $"{tooMany} Please try again in {Math.Ceiling(wait.TotalSeconds)} s.");
        }
    }

    /// <summary>Pays for a guess, whether or not the key must wait.</summary>
    public void Pay(string key)
    {
        lock (guesses)
        {
            var now = clock.GetUtcNow();
            guesses[key] = After(Remembered(key, now).Count + 1, now);
        }
    }

    /// <summary>Gives back a guess that turned out not to be one.</summary>
    public void Refund(string key)
    {
        lock (guesses)
        {
            if (!guesses.TryGetValue(key, out var paid))
                return;
            if (paid.Count > 1)
                guesses[key] = After(paid.Count - 1, paid.Last);
            else
                guesses.Remove(key);
        }
    }

    /// <summary>Forgets every guess of the key.</summary>
    public void Forgive(string key)
    {
        lock (guesses)
            guesses.Remove(key);
    }

    Guesses Remembered(string key, DateTimeOffset now) =>
        guesses.TryGetValue(key, out var known) && (now - known.Last).Duration() < Memory ? known : new Guesses(0, now, now);

    Guesses After(int count, DateTimeOffset last) => new(count, last + DelayAfter(count), last);

    TimeSpan DelayAfter(int count) => count <= freeGuesses
        ? TimeSpan.Zero
        : TimeSpan.FromTicks(Math.Min(FirstDelay.Ticks << Math.Min(count - freeGuesses - 1, LongestDoubling), longestDelay.Ticks));

    void Sweep(DateTimeOffset now)
    {
        if ((now - lastSweep).Duration() < SweepInterval)
            return;
        lastSweep = now;
        foreach (var key in guesses.Where(pair => (now - pair.Value.Last).Duration() >= Memory).Select(pair => pair.Key).ToList())
            guesses.Remove(key);
    }

    readonly record struct Guesses(int Count, DateTimeOffset NotBefore, DateTimeOffset Last);
}
