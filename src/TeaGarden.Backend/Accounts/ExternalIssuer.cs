/*
 * Verifies an ID token against one issuer and audience and reduces it to an ExternalIdentity, or
 * to null if it fails.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace TeaGarden.Backend;

/// <summary>An OpenID issuer whose tokens for one audience are trusted. Without a given key, the ones it publishes are fetched.</summary>
public sealed class ExternalIssuer(string address, string audience, SecurityKey? key = null)
{
    public const string GoogleAddress = "https://accounts.google.com";

    /// <summary>
    /// Kept for the object's life, because the manager caches the keys it fetched.
    /// </summary>
    readonly ConfigurationManager<OpenIdConnectConfiguration>? discovery =
        key == null ? new($"{address}/.well-known/openid-configuration", new OpenIdConnectConfigurationRetriever()) : null;

    internal async Task<ExternalIdentity?> Verify(string idToken, TimeProvider clock)
    {
        // The validator replaces the library's lifetime check, clock allowance included: expiry is
        // exact by the given clock, and a token without one fails, as comparing with null is
        // false.
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(idToken, new TokenValidationParameters
        {
            ValidIssuer = address,
            ValidAudience = audience,
            IssuerSigningKey = key,
            ConfigurationManager = discovery,
            LifetimeValidator = (_, expires, _, _) => clock.GetUtcNow().UtcDateTime < expires,
        });
        // An empty subject is refused too, since accounts are found by it.
        if (result is not { IsValid: true, SecurityToken: JsonWebToken { Subject.Length: > 0 } token })
            return null;
        return new ExternalIdentity(token.Subject, Claim(JwtRegisteredClaimNames.Email), Claim(JwtRegisteredClaimNames.Name));

        string? Claim(string name) => token.TryGetPayloadValue<string>(name, out var value) ? value : null;
    }
}
