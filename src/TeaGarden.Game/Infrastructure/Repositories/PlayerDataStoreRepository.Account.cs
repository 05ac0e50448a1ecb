/*
 * Wraps the backend's authentication service for the player repository. Sign-ins, sign-ups and
 * FindCurrentUserId pass the user through Remember, which stores the e-mail address and returns
 * the id. The e-mail getters read that stored address and do not ask the service, so one of those
 * calls must come first. SignOut clears it.
 */
namespace TeaGarden.Game;

// Who is signed in. A refused sign-in fails as TaskUtils.AssertSuccess does, with the service's failure as the inner exception.
public sealed partial class PlayerDataStoreRepository
{
    public string? currentUserEmail { get; private set; }

    static AuthClient Auth => BackendConnection.Current.Auth;

    /// <summary>The signed-in account's id; empty when there is none.</summary>
    public string FindCurrentUserId() => Auth.CurrentUser is { } user ? Remember(user) : "";

    public bool IsCurrentUserEmpty() => Auth.CurrentUser == null;

    /// <summary>
    /// Throws when nobody is signed in, so test IsCurrentUserEmpty first.
    /// </summary>
    public bool IsAnonymous() => Auth.CurrentUser?.IsAnonymous ?? throw new InvalidOperationException("Current user is not declared.");

    /// <summary>
    /// Not an async method: without a user it throws at the call itself, not through the returned
    /// task.
    /// </summary>
    public Task<string> GetAuthorizationToken() =>
        IsCurrentUserEmpty() ? throw new InvalidOperationException("User not authenticated") : Auth.GetIdToken();

    public string GetCurrentUserEmailOrDefault(string defaultValue) =>
        StringUtils.IsEmpty(currentUserEmail) ? defaultValue : currentUserEmail;

    /// <summary>What stands before the e-mail address's last "@".</summary>
    public string? FindCurrentUserEmailId() => currentUserEmail?.LastIndexOf('@') is int at and > 0 ? currentUserEmail[..at] : null;

    public string GetCurrentUserEmailIdOrDefault(string defaultValue) => FindCurrentUserEmailId() ?? defaultValue;

    public async Task<string> SignIn(string email, string password) => Remember(await Auth.SignInWithEmail(email, password).Asserted());

    public async Task<string> SignUp(string email, string password) => Remember(await Auth.SignUpWithEmail(email, password).Asserted());

    public async Task<string> SignInWithAnonymous()
    {
        var userId = Remember(await Auth.SignInAnonymously().Asserted());
        Log.Info($"Anonymous user signed in successfully: {userId}");
        return userId;
    }

    public async Task<string> SignInWithGoogle(string idToken)
    {
        // Ended lets the failure be logged before Asserted throws it to the caller.
        var signIn = await Auth.SignInWithGoogle(idToken).Ended();
        LogFailure(nameof(SignInWithGoogle), signIn);
        return Remember(await signIn.Asserted());
    }

    public Task LinkWithGoogle(string idToken) => Link(nameof(LinkWithGoogle), Auth.LinkWithGoogle(idToken));

    public Task LinkWithEmail(string email, string password) => Link(nameof(LinkWithEmail), Auth.LinkWithEmail(email, password));

    public void SignOut()
    {
        Auth.SignOut();
        currentUserEmail = null;
    }

    static async Task Link(string operation, Task<AuthUser> link)
    {
        LogFailure(operation, await link.Ended());
        // A canceled link gets an exception that names the operation; awaiting a failed one
        // rethrows its own failure. Only a successful link goes on to the log line.
        var user = link.IsCanceled ? throw new InvalidOperationException($"{operation} was canceled.") : await link;
        Log.Info($"{operation} succeeded: {user.DisplayName} ({user.UserId})");
    }

    static void LogFailure(string operation, Task call)
    {
        // A canceled task has no Exception, so cancellation is told apart first.
        if (call.IsError())
            Log.Error(call.IsCanceled ? $"{operation} was canceled." : $"{operation} failed: {call.Exception?.Message}");
    }

    string Remember(AuthUser user)
    {
        currentUserEmail = user.Email;
        return user.UserId;
    }
}
