/*
 * Verifies a social sign-in by validating the provider's signed id token. VerifyAsync gets the
 * provider's configuration, validates the token with its issuer and keys, and reduces the claims
 * to a SocialIdentity. An unreachable provider, a failed validation and a missing subject all give
 * null, which the sign-in handlers answer with 401.
 */
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;

namespace Skyrift.Server.Accounts;

/// <summary>
/// An OpenID Connect id token, checked against the provider's published keys, issuer and our audience.
/// The provider's configuration is fetched over https and cached by the configuration manager.
/// </summary>
public sealed class OidcTokenVerifier(IConfigurationManager<OpenIdConnectConfiguration> configuration, string audience, ILogger<OidcTokenVerifier> log)
    : ISocialTokenVerifier
{
    /// <summary>
    /// Tokens over 16 KB are refused by the handler; SessionTokens.FromHeader already stops at 8192
    /// characters.
    /// </summary>
    readonly JsonWebTokenHandler handler = new() { MaximumTokenSizeInBytes = 16 * 1024 };

    public static OidcTokenVerifier ForAuthority(string authority, string audience, ILogger<OidcTokenVerifier> log) =>
        new(new ConfigurationManager<OpenIdConnectConfiguration>(authority.TrimEnd('/') + "/.well-known/openid-configuration",
            new OpenIdConnectConfigurationRetriever(), new HttpDocumentRetriever { RequireHttps = true }), audience, log);

    public async Task<SocialIdentity?> VerifyAsync(string token, CancellationToken ct)
    {
        OpenIdConnectConfiguration config;
        try
        {
            config = await configuration.GetConfigurationAsync(ct);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or HttpRequestException)
        {
            log.LogWarning("The sign-in provider could not be reached: {Error}", e.GetType().Name);
            // A provider outage refuses the sign-in instead of failing the request; the warning
            // above is what tells it from a bad token.
            return null;
        }
        // The parameters are built per call because the issuer and keys come from the
        // configuration, which can change when the provider rotates its keys.
        var result = await handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            ValidIssuer = config.Issuer,
            ValidAudience = audience,
            IssuerSigningKeys = config.SigningKeys,
            ValidateLifetime = true,
            RequireSignedTokens = true,
        });
        if (!result.IsValid) return null;
        string? Claim(string type) => result.Claims.TryGetValue(type, out var v) ? v?.ToString() : null;
        string? subject = Claim("sub");
        // The subject is the key the account is found by, so a token without one is useless here.
        // Name and email may be missing, and the sign-ins then take them from the body.
        return string.IsNullOrEmpty(subject) ? null : new SocialIdentity(subject, Claim("given_name") ?? Claim("name"), Claim("email"));
    }
}
