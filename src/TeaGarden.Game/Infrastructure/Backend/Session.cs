namespace TeaGarden.Game;

/// <summary>
/// One sign-in's tokens. A call keeps the session it was made under, even if the player signs out meanwhile. Each refresh gives a new
/// refresh token, and the server takes an older one for theft: refreshes go one at a time, and each goes on with the newest token,
/// also when the file could not take it, since the server answers a replaced token only a couple of times and for minutes.
/// </summary>
sealed class Session(BackendTransport transport, SessionFile file, string refreshToken, string? idToken = null)
{
    const int MostRenewals = 2;

    readonly Lock gate = new();
    volatile string refreshToken = refreshToken;
    string stored = refreshToken;
    volatile string? idToken = idToken;
    Task<string>? refreshing;

    public string RefreshToken => refreshToken;

    public Task<string> Refresh()
    {
        lock (gate)
        {
            if (refreshing is not { IsCompleted: false })
                refreshing = RefreshAlone();
            return refreshing;
        }
    }

    /// <summary>
    /// Runs a call with the ID token. The server's clock decides when one has expired, so a refusal is the cue to renew. A renewed
    /// token can expire too before its call arrives, when the device slept or its clock jumped in between, so it is renewed once more.
    /// </summary>
    public async Task<T> Authorize<T>(Func<string?, Task<T>> call)
    {
        for (var renewals = 0; ; renewals++)
        {
            var token = renewals == 0 && idToken is { } known ? known : await Refresh();
            try
            {
                return await call(token);
            }
            catch (BackendException exception) when (exception.Error == BackendError.Unauthenticated && renewals < MostRenewals)
            {
                Log.Info($"The server refused the sign-in's token, which is renewed ({renewals + 1}).");
            }
        }
    }

    /// <summary>The same for a call that may also be made with nobody signed in.</summary>
    public static Task<T> Authorize<T>(Session? session, Func<string?, Task<T>> call) => session?.Authorize(call) ?? call(null);

    async Task<string> RefreshAlone()
    {
        var used = refreshToken;
        Grant grant;
        try
        {
            grant = await transport.Post<Grant>("auth/refresh", new { refreshToken = used });
        }
        catch (BackendException exception) when (exception.Error == BackendError.Unauthenticated)
        {
            file.Forget(stored);
            throw;
        }
        if (grant.RefreshToken is { } next)
        {
            refreshToken = next;
            Store(next);
        }
        return idToken = grant.IdToken;
    }

    // A file left behind is brought up to date at the next refresh; until then a restart finds a token the server has retired.
    void Store(string next)
    {
        try
        {
            file.Replace(stored, next);
            stored = next;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The renewed sign-in cannot be stored ({exception.GetType().Name}); it is stored at the next renewal.");
        }
    }

    /// <summary>What the server answers to a sign-in, a link or a refresh.</summary>
    public sealed record Grant(AuthUser User, string IdToken, string? RefreshToken);
}
