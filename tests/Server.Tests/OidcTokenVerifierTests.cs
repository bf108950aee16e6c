/*
 * Checks which identity tokens the verifier accepts, using keys made in memory and no network.
 * Token signs a token that is valid by default, and Refused changes one property at a time.
 * Verifier builds the object under test with a fixed provider configuration that knows only
 * providerKey.
 */
using System.Security.Cryptography;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Protocols;
using Microsoft.IdentityModel.Protocols.OpenIdConnect;
using Microsoft.IdentityModel.Tokens;
using Skyrift.Server.Accounts;
using Xunit;

namespace Skyrift.Server.Tests;

public class OidcTokenVerifierTests
{
    const string Issuer = "https://id.example";
    static readonly RsaSecurityKey providerKey = new(RSA.Create(2048)) { KeyId = "k1" };
    /// <summary>
    /// Has the same KeyId as the provider's key, so a lookup by id finds a key and only the
    /// signature check itself can expose the forgery.
    /// </summary>
    static readonly RsaSecurityKey strangerKey = new(RSA.Create(2048)) { KeyId = "k1" };

    static OidcTokenVerifier Verifier()
    {
        // The static configuration manager hands back this object as it is, so no discovery
        // document or key set is fetched.
        var config = new OpenIdConnectConfiguration { Issuer = Issuer };
        config.SigningKeys.Add(providerKey);
        return new OidcTokenVerifier(new StaticConfigurationManager<OpenIdConnectConfiguration>(config), "skyrift-game", NullLogger<OidcTokenVerifier>.Instance);
    }

    /// <summary>
    /// A negative number of minutes gives an expired token. NotBefore lies 20 minutes back so that
    /// an expiry 10 minutes ago still comes after it and the token is refused for its age, not for
    /// a reversed time range.
    /// </summary>
    static string Token(string issuer = Issuer, string audience = "skyrift-game", SecurityKey? key = null, int minutes = 10) =>
        new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor
        {
            Issuer = issuer,
            Audience = audience,
            Claims = new Dictionary<string, object> { ["sub"] = "user-42", ["given_name"] = "Ann", ["email"] = "ann@example.com" },
            NotBefore = DateTime.UtcNow.AddMinutes(-20),
            IssuedAt = DateTime.UtcNow.AddMinutes(-20),
            Expires = DateTime.UtcNow.AddMinutes(minutes),
            SigningCredentials = new SigningCredentials(key ?? providerKey, SecurityAlgorithms.RsaSha256),
        });

    [Fact]
    public async Task A_token_of_the_provider_for_our_audience_names_its_subject()
    {
        Assert.Equal(new SocialIdentity("user-42", "Ann", "ann@example.com"), await Verifier().VerifyAsync(Token(), default));
    }

    /// <summary>
    /// Built on every access, so the times are relative to the moment the cases are collected. The
    /// unsigned case passes no SigningCredentials.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "another audience", Token(audience: "other-app") },
        { "another issuer", Token(issuer: "https://evil.example") },
        { "another key", Token(key: strangerKey) },
        { "expired", Token(minutes: -10) },
        { "not a token", "abc.def.ghi" },
        { "unsigned", new JsonWebTokenHandler().CreateToken(new SecurityTokenDescriptor { Issuer = Issuer, Audience = "skyrift-game",
            Claims = new Dictionary<string, object> { ["sub"] = "user-42" } }) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task Other_tokens_are_refused(string what, string token)
    {
        // A refusal is a null result and not an exception; the label tells which case got through.
        Assert.True(await Verifier().VerifyAsync(token, default) == null, what);
    }
}
