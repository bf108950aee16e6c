namespace Skyrift.Server.Accounts;

/// <summary>Who a verified social access token names.</summary>
public sealed record SocialIdentity(string Subject, string? Name, string? Email);

/// <summary>Checks the social network's token that "/login" and "/guest-login" carry as their bearer.</summary>
public interface ISocialTokenVerifier
{
    /// <summary>The identity, or null when the token is not valid.</summary>
    Task<SocialIdentity?> VerifyAsync(string token, CancellationToken ct);
}

/// <summary>No provider configured: nobody signs in socially, players play as guests.</summary>
public sealed class NoSocialProvider : ISocialTokenVerifier
{
    public Task<SocialIdentity?> VerifyAsync(string token, CancellationToken ct) => Task.FromResult<SocialIdentity?>(null);
}
