/*
 * Issues ID tokens signed with a key kept in the database, and checks them on later requests. The
 * constructor loads or makes the key once, and Issue and Identify share it, so tokens outlive a
 * restart. Issuer doubles as the audience, since this backend both writes and reads them.
 */
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace TeaGarden.Backend;

/// <summary>Issues and checks the short-lived signed tokens that say who is calling.</summary>
sealed class IdTokens
{
    const string Issuer = "tea-garden";
    const string KeySetting = "signingKey";
    const int KeyBytes = 32;

    static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// By default the handler would stamp times from the system clock, which may differ from the
    /// clock given here.
    /// </summary>
    readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    readonly AccountStore accounts;
    readonly TimeProvider clock;
    readonly SigningCredentials signing;
    readonly TokenValidationParameters validation;

    public IdTokens(Database database, AccountStore accounts, TimeProvider clock)
    {
        this.accounts = accounts;
        this.clock = clock;
        // Read and write share a transaction, so a key once stored is reused. Replacing it would
        // void every ID token still in use.
        var secret = database.Transact(() =>
            database.Setting(KeySetting) ?? database.SetSetting(KeySetting, Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes))));
        signing = new SigningCredentials(new SymmetricSecurityKey(Convert.FromHexString(secret)), SecurityAlgorithms.HmacSha256);
        // No allowance for clock drift: a token issued at 12:00 is refused from 13:00 on.
        validation = new TokenValidationParameters
        {
            ValidIssuer = Issuer,
            ValidAudience = Issuer,
            IssuerSigningKey = signing.Key,
            ValidAlgorithms = [signing.Algorithm],
            LifetimeValidator = (_, expires, _, _) => clock.GetUtcNow().UtcDateTime < expires,
        };
    }

    public string Issue(Account account) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = Issuer,
        Claims = new Dictionary<string, object> { [JwtRegisteredClaimNames.Sub] = account.Id },
        Expires = (clock.GetUtcNow() + Lifetime).UtcDateTime,
        SigningCredentials = signing,
    });

    /// <summary>The caller's user id; null when the request carries no token. A bad token, or a deleted account's, is refused.</summary>
    public async Task<string?> Identify(HttpContext context)
    {
        // The header's whole value is the token, with no scheme word before it; a missing header
        // reads as "".
        var token = context.Request.Headers.Authorization.ToString();
        if (token == "")
            return null;
        var result = await handler.ValidateTokenAsync(token, validation);
        // The account is looked up on each call because a signature stays valid after its account
        // is deleted.
        return result is { IsValid: true, SecurityToken: JsonWebToken valid } && accounts.Find(valid.Subject) != null
            ? valid.Subject
            : throw Refusal.SignInAgain();
    }

    public async Task<string> RequireUser(HttpContext context) => await Identify(context) ?? throw Refusal.SignInAgain();
}
