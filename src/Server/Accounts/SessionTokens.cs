using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Skyrift.Server.Accounts;

/// <summary>Bearer tokens: 32 random bytes in base64url, of which the database keeps only the SHA-256.</summary>
public static class SessionTokens
{
    public static string NewToken() => WebEncoders.Base64UrlEncode(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>The token of an "Authorization: Bearer ..." header, or null.</summary>
    public static string? FromHeader(HttpRequest request)
    {
        var values = request.Headers.Authorization;
        if (values.Count != 1) return null;
        string header = values[0] ?? "";
        const string prefix = "Bearer ";
        if (!header.StartsWith(prefix, StringComparison.Ordinal)) return null;
        string token = header[prefix.Length..];
        // Our tokens are 43 characters; social id tokens are longer but bounded.
        return token.Length is > 0 and <= 8192 ? token : null;
    }
}
