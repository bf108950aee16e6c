using System.Text.RegularExpressions;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// What the account client may write to the log: a text with every "token" value and every secret the client
/// holds left out, and e-mail addresses masked, so a shared log never signs anyone in or names a player.
/// </summary>
public static partial class AccountLog
{
    public const string Hidden = "***";

    /// <summary>The text fit for the log, with the given secrets (the tokens held) removed wherever they appear.</summary>
    public static string Clean(string? text, params string?[] secrets)
    {
        text ??= "";
        foreach (string? secret in secrets)
            if (!string.IsNullOrEmpty(secret)) text = text.Replace(secret, Hidden, StringComparison.Ordinal);
        text = TokenMember().Replace(text, "\"token\":\"" + Hidden + "\"");
        return Email().Replace(text, m => MaskEmail(m.Value));
    }

    /// <summary>"p***@example.com" for "pilot@example.com".</summary>
    public static string MaskEmail(string email)
    {
        int at = email.IndexOf('@');
        return at <= 0 ? Hidden : email[0] + Hidden + email[at..];
    }

    [GeneratedRegex("\"token\"\\s*:\\s*\"(?:[^\"\\\\]|\\\\.)*\"?", RegexOptions.CultureInvariant, 200)]
    private static partial Regex TokenMember();

    [GeneratedRegex("[A-Za-z0-9._%+\\-]+@[A-Za-z0-9\\-]+(?:\\.[A-Za-z0-9\\-]+)+", RegexOptions.CultureInvariant, 200)]
    private static partial Regex Email();
}
