/*
 * CurrentUser and Session are set and cleared together, and both are null while nobody is signed
 * in. The constructor restores them from the session file, SignIn replaces them with a new
 * session, and Link changes the account within the session there is. Requests run through
 * mainThread.Offload, and the properties are assigned after the await.
 */
namespace TeaGarden.Game;

/// <summary>Who is signed in, and the ways to change that. Used on the main thread.</summary>
public sealed class AuthClient
{
    readonly BackendTransport transport;
    readonly MainThreadQueue mainThread;
    readonly SessionFile file;

    internal AuthClient(BackendTransport transport, MainThreadQueue mainThread, SessionFile file)
    {
        this.transport = transport;
        this.mainThread = mainThread;
        this.file = file;
        // The session is rebuilt from the stored refresh token alone. The server is not asked
        // here, so the token may turn out to have expired.
        if (file.Read() is { } stored)
            (CurrentUser, Session) = (stored.User, new Session(transport, file, stored.RefreshToken));
    }

    public AuthUser? CurrentUser { get; private set; }

    internal Session? Session { get; private set; }

    /// <summary>
    /// A missing session raises the same kind of exception as other backend failures, so callers
    /// need only one way of handling them.
    /// </summary>
    Session RequiredSession => Session ?? throw new BackendException(BackendError.Unauthenticated, "Nobody is signed in.");

    /// <summary>A guest who is signed in already keeps that account, since nothing else could ever open it again.</summary>
    public async Task<AuthUser> SignInAnonymously() =>
        CurrentUser is { IsAnonymous: true } guest && await SessionIsAlive() ? guest : await SignIn("auth/guest", new { });

    public Task<AuthUser> SignInWithEmail(string email, string password) => SignIn("auth/sign-in", new { email, password });

    public Task<AuthUser> SignUpWithEmail(string email, string password) => SignIn("auth/sign-up", new { email, password });

    public Task<AuthUser> SignInWithGoogle(string idToken) => SignIn("auth/google", new { idToken });

    public Task<AuthUser> LinkWithEmail(string email, string password) => Link("auth/link/email", new { email, password });

    public Task<AuthUser> LinkWithGoogle(string idToken) => Link("auth/link/google", new { idToken });

    /// <summary>A freshly issued ID token, for the "Authorization" header of the HTTP API.</summary>
    public async Task<string> GetIdToken() => await mainThread.Offload(RequiredSession.Refresh);

    /// <summary>Takes effect at once; the server is told in the background.</summary>
    public void SignOut()
    {
        // The session is kept in a local for Revoke, because the properties are cleared before the
        // server is told. A second sign-out finds no session and does nothing.
        if (Session is not { } ended)
            return;
        (CurrentUser, Session) = (null, null);
        file.Forget(ended.RefreshToken);
        // Nobody awaits this task, so Revoke handles a backend failure itself.
        _ = mainThread.Offload(() => Revoke(ended));
    }

    /// <summary>
    /// The user and session change only once the request has succeeded and the file is written. If
    /// either throws, whoever was signed in before stays so. A grant without a refresh token is
    /// rejected before it can reach the file.
    /// </summary>
    async Task<AuthUser> SignIn(string route, object credential)
    {
        (CurrentUser, Session) = await mainThread.Offload(async () =>
        {
            var grant = await transport.Post<Session.Grant>(route, credential);
            var refreshToken = grant.RefreshToken ?? throw new BackendException(BackendError.Unknown, "The server opened no session.");
            file.Write(grant.User, refreshToken);
            return (grant.User, new Session(transport, file, refreshToken, grant.IdToken));
        });
        return CurrentUser;
    }

    async Task<AuthUser> Link(string route, object credential)
    {
        // Held in a local because a sign-out or another sign-in may replace Session during the
        // await.
        var session = RequiredSession;
        var grant = await mainThread.Offload(() => session.Authorize(token => transport.Post<Session.Grant>(route, credential, token)));
        // If the session was replaced meanwhile, the linked user must not overwrite the new one,
        // in memory or in the file. The caller still gets the linked account.
        if (session == Session)
        {
            CurrentUser = grant.User;
            file.Write(grant.User, session.RefreshToken);
        }
        return grant.User;
    }

    /// <summary>
    /// Only an Unauthenticated answer counts as a dead session. Other failures, such as a lost
    /// connection, pass through to SignInAnonymously, which then fails instead of giving up the
    /// guest's account for a new one.
    /// </summary>
    async Task<bool> SessionIsAlive()
    {
        try
        {
            await GetIdToken();
            return true;
        }
        catch (BackendException exception) when (exception.Error == BackendError.Unauthenticated)
        {
            return false;
        }
    }

    async Task Revoke(Session session)
    {
        try
        {
            await transport.Call(HttpMethod.Post, "auth/sign-out", BackendTransport.ToJson(new { session.RefreshToken }));
        }
        catch (BackendException exception)
        {
            // The sign-out has already happened on the device, so a failure here is only logged.
            Log.Info($"The server was not told of the sign-out: {exception.Message}");
        }
    }
}
