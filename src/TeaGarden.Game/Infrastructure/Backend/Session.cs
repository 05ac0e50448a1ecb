namespace TeaGarden.Game;

/// <summary>One sign-in's tokens. A call keeps the session it was made under, even if the player signs out meanwhile.</summary>
sealed class Session(BackendTransport transport, SessionFile file, string refreshToken, string? idToken = null)
{
    volatile string? idToken = idToken;

    public string RefreshToken => refreshToken;

    public async Task<string> Refresh()
    {
        try
        {
            return idToken = (await transport.Post<Grant>("auth/refresh", new { refreshToken })).IdToken;
        }
        catch (BackendException exception) when (exception.Error == BackendError.Unauthenticated)
        {
            file.Forget(refreshToken);
            throw;
        }
    }

    /// <summary>Runs a call with the ID token. The server's clock decides when one has expired, so a refusal is the cue to renew.</summary>
    public async Task<T> Authorize<T>(Func<string?, Task<T>> call)
    {
        if (idToken is not { } token)
            return await call(await Refresh());
        try
        {
            return await call(token);
        }
        catch (BackendException exception) when (exception.Error == BackendError.Unauthenticated)
        {
            return await call(await Refresh());
        }
    }

    /// <summary>The same for a call that may also be made with nobody signed in.</summary>
    public static Task<T> Authorize<T>(Session? session, Func<string?, Task<T>> call) => session?.Authorize(call) ?? call(null);

    /// <summary>What the server answers to a sign-in, a link or a refresh.</summary>
    public sealed record Grant(AuthUser User, string IdToken, string? RefreshToken);
}
