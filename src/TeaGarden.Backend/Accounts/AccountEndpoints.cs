/*
 * Account routes for guests, e-mail logins and Google identities. Every sign-in ends in
 * OpenSession, which notes the address for password accounts, opens a refresh-token chain and
 * answers through Grant; linking and refreshing go to Grant directly. Limits are charged before
 * the work they guard: signUpsByAddress on sign-up and e-mail linking, guesses before a password
 * or Google token is checked, and only a credential that proves right is refunded. Handlers refuse
 * by throwing Refusal, so the statements after a throw never run.
 */
using System.Net.Mail;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace TeaGarden.Backend;

/// <summary>Signing up, in and out, linking, and deleting an account.</summary>
sealed class AccountEndpoints(Database database, AccountStore accounts, SessionStore sessions, IdTokens tokens, BackendOptions options)
{
    const int ShortestPassword = 6;
    const int LongestEmail = 254;

    /// <summary>
    /// The iteration count shapes new hashes only. Each hash carries its own count, so those stored
    /// under another PasswordIterations still verify.
    /// </summary>
    readonly PasswordHasher<Account> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = options.PasswordIterations }));

    static readonly TimeSpan LongestSignUpDelay = TimeSpan.FromHours(1);

    readonly PasswordGuesses guesses = new(new SignInAddresses(database), options.Clock);
    readonly GuessLimiter signUpsByAddress =
        new(options.AccountsPerAddress, LongestSignUpDelay, "Too many new accounts from this address.", options.Clock);

    public void Map(IEndpointRouteBuilder routes)
    {
        // A guest gets no credential, yet SignUp still reads the body as an object first.
        routes.MapPost("/auth/guest", context => SignUp(context, (_, guest) => guest));
        routes.MapPost("/auth/sign-up", context => SignUp(context, WithPassword));
        routes.MapPost("/auth/sign-in", SignIn);
        routes.MapPost("/auth/google", SignInWithGoogle);
        routes.MapPost("/auth/link/email", LinkEmail);
        routes.MapPost("/auth/link/google", LinkGoogle);
        routes.MapPost("/auth/refresh", Refresh);
        routes.MapPost("/auth/sign-out", SignOut);
        routes.MapDelete("/api/current-user", Delete);
    }

    async Task SignUp(HttpContext context, Func<JsonObject, Account, Account> addCredential)
    {
        // Charged before the body is read and never refunded, so a sign-up refused for a bad
        // e-mail or a short password counts too.
        signUpsByAddress.Take(context.Address());
        await OpenSession(context, accounts.Save(addCredential(await context.ReadObject(), Account.NewGuest())));
    }

    async Task SignIn(HttpContext context)
    {
        var body = await context.ReadObject();
        var (login, password, address) = (AccountStore.Login(body.RequiredText("email")), body.RequiredText("password"), context.Address());
        var account = accounts.FindByLogin(login);
        // Paying comes before the slow hash check, so a guesser who must wait costs no hashing.
        guesses.Pay(address, login, account);
        // An unknown login, an account without a hash and a wrong password all get the same
        // refusal. SuccessRehashNeeded passes, as only Failed is refused.
        if (account is not { PasswordHash: { } hash } || hasher.VerifyHashedPassword(account, hash, password) == PasswordVerificationResult.Failed)
            throw new Refusal(RefusalCode.WrongCredentials, "The e-mail address or the password is wrong.");
        guesses.Refund(address, login);
        await OpenSession(context, account);
    }

    /// <summary>
    /// FindOrCreate matches on the Google subject alone; an account it finds keeps its stored
    /// e-mail and name.
    /// </summary>
    async Task SignInWithGoogle(HttpContext context) => await OpenSession(context, accounts.FindOrCreate(await VerifyGoogle(context)));

    async Task LinkEmail(HttpContext context)
    {
        var userId = await tokens.RequireUser(context);
        signUpsByAddress.Take(context.Address());
        // Hashing is slow, so it is done before the database is locked.
        var credential = WithPassword(await context.ReadObject(), Account.NewGuest());
        // The credential was built on a throwaway guest, so the real id is put in here. Otherwise
        // Save would write a second account instead of changing the caller's.
        var linked = accounts.Link(userId, guest => credential with { Id = guest.Id });
        guesses.SignedIn(linked, context.Address());
        await Grant(context, linked);
    }

    async Task LinkGoogle(HttpContext context)
    {
        var userId = await tokens.RequireUser(context);
        // Google's answer is awaited before Link runs, so no transaction is open during a network
        // call.
        await Grant(context, accounts.Link(userId, (await VerifyGoogle(context)).AddTo));
    }

    async Task Refresh(HttpContext context)
    {
        var (accountId, next) = sessions.Rotate((await context.ReadObject()).RequiredText("refreshToken"));
        await Grant(context, accounts.Find(accountId) ?? throw Refusal.SignInAgain(), next);
    }

    /// <summary>
    /// The refresh token alone decides, so signing out works with an expired ID token, and an
    /// unknown refresh token is no error.
    /// </summary>
    async Task SignOut(HttpContext context) => sessions.Close((await context.ReadObject()).RequiredText("refreshToken"));

    async Task Delete(HttpContext context) => accounts.Delete(await tokens.RequireUser(context));

    Account WithPassword(JsonObject body, Account account)
    {
        var (email, password) = (body.RequiredText("email").Trim(), body.RequiredText("password"));
        if (email.Length > LongestEmail || !MailAddress.TryCreate(email, out var parsed) || parsed.Address != email)
            throw new Refusal(RefusalCode.InvalidEmail, "This is not an e-mail address.");
        if (password.Length < ShortestPassword)
            throw new Refusal(RefusalCode.WeakPassword, $"A password needs at least {ShortestPassword} characters.");
        return account with { Email = email, PasswordHash = hasher.HashPassword(account, password) };
    }

    async Task<ExternalIdentity> VerifyGoogle(HttpContext context)
    {
        var idToken = (await context.ReadObject()).RequiredText("idToken");
        var issuer = options.Google ?? throw Refusal.Invalid("This server offers no Google sign-in.");
        // A server without Google has already refused above, free of charge. From here a token
        // that fails keeps its charge.
        guesses.Pay(context.Address());
        var identity = await issuer.Verify(idToken, options.Clock)
            ?? throw new Refusal(RefusalCode.WrongCredentials, "The Google sign-in is expired or not valid.");
        guesses.Refund(context.Address());
        return identity;
    }

    Task OpenSession(HttpContext context, Account account)
    {
        guesses.SignedIn(account, context.Address());
        return Grant(context, account, sessions.Open(account.Id));
    }

    /// <summary>
    /// The refresh token is null after linking, since the caller's present one stays good. Fields
    /// are picked one by one, which keeps the password hash out of the answer.
    /// </summary>
    Task Grant(HttpContext context, Account account, string? refreshToken = null) => context.Answer(new
    {
        user = new { userId = account.Id, account.Email, account.DisplayName, isAnonymous = account.IsGuest },
        idToken = tokens.Issue(account),
        refreshToken,
    });
}
