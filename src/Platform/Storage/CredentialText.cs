using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// How a secret and its names travel to the system stores: UTF-8 bytes, bounded in size, so a damaged or
/// foreign entry reads as nothing instead of a huge or broken text.
/// </summary>
public static class CredentialText
{
    /// <summary>Windows keeps at most 5 × 512 bytes of secret; the other stores get the same bound.</summary>
    public const int MaxSecretBytes = 2560;
    /// <summary>Service and account names stay well below every store's limit.</summary>
    public const int MaxNameBytes = 512;

    /// <summary>The bytes filed for a text, or null when it is too long to keep.</summary>
    public static byte[]? Encode(string text, int maxBytes)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return bytes.Length <= maxBytes ? bytes : null;
    }

    /// <summary>The text read back, or null when the entry is over the bound or not valid UTF-8.</summary>
    public static string? Decode(ReadOnlySpan<byte> bytes, int maxBytes = MaxSecretBytes)
    {
        if (bytes.Length > maxBytes) return null;
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The one name a flat store (Windows) files a secret under: the game, the service, the account.</summary>
    public static string TargetName(string service, string account) => "Skyrift/" + service + "/" + account;
}
