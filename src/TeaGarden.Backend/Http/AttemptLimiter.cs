namespace TeaGarden.Backend;

/// <summary>Allows each key so many attempts a minute. An attempt is paid for first, so that parallel ones cannot slip past.</summary>
sealed class AttemptLimiter(int attemptsPerMinute, TimeProvider clock)
{
    readonly Dictionary<string, int> attempts = [];
    DateTimeOffset windowStart;

    public void Take(string key)
    {
        lock (attempts)
        {
            // A clock that was set back must not lock anyone out until it has caught up.
            var now = clock.GetUtcNow();
            if ((now - windowStart).Duration() >= TimeSpan.FromMinutes(1))
            {
                attempts.Clear();
                windowStart = now;
            }
            var used = attempts.GetValueOrDefault(key);
            if (used >= attemptsPerMinute)
                throw new Refusal(RefusalCode.TooManyRequests, "Too many attempts. Please try again in a minute.");
            attempts[key] = used + 1;
        }
    }

    /// <summary>Gives back an attempt that turned out not to be a guess.</summary>
    public void Refund(string key)
    {
        lock (attempts)
        {
            if (attempts.GetValueOrDefault(key) > 0)
                attempts[key]--;
        }
    }
}
