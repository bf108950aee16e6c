using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>Digests, the reply grammar's markers, error texts and the e-mail check of the cloud save.</summary>
public static class CloudSave_Utils
{
    static readonly Logger log = Log.For("CloudSave");

    /// <summary>32 lower-case hexadecimal digits of the MD5 of the text's UTF-8 bytes.</summary>
    public static string MD5_encrypt(string text) => GetMd5Hash(text);

    public static string GetMd5Hash(string text) => Md5Digest.Hex(text ?? "");

    /// <summary>The save tag: the digest of the text followed by the salt.</summary>
    public static string MD5_encryptWithSalt(string text) => MD5_encrypt((text ?? "") + CloudSave_Config.md5salt);

    /// <summary>The text between the first "&lt;tag&gt;" and the next "&lt;/tag&gt;".</summary>
    public static bool GetValueInsideTag(string text, string tag, out string value)
    {
        value = "";
        string open = "<" + tag + ">";
        int start = text.IndexOf(open, StringComparison.Ordinal);
        if (start < 0) return false;
        start += open.Length;
        int end = text.IndexOf("</" + tag + ">", start, StringComparison.Ordinal);
        if (end < 0) return false;
        value = text[start..end];
        return true;
    }

    /// <summary>The value after a marker head such as "&lt;ACCOUNT_ID=" up to the next "&gt;".</summary>
    public static bool GetValueOfTag(string text, string valTag, out string outval)
    {
        outval = "";
        int start = text.IndexOf(valTag, StringComparison.Ordinal);
        if (start < 0) return false;
        start += valTag.Length;
        int end = text.IndexOf('>', start);
        if (end < 0) return false;
        outval = text[start..end];
        return true;
    }

    /// <summary>An integer marker; false (the caller's field unchanged) when it is missing or no decimal int.</summary>
    public static bool GetIntValueOfTag(string text, string valTag, out int outval)
    {
        outval = 0;
        if (!GetValueOfTag(text, valTag, out string raw)) return false;
        if (int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out outval)) return true;
        log.Warn($"The marker {valTag}...> holds no decimal number ({LogText.Quote(raw)}); its value stays as it was.");
        return false;
    }

    /// <summary>As <see cref="GetIntValueOfTag"/> for the unsigned 32-bit ids.</summary>
    public static bool GetUIntValueOfTag(string text, string valTag, out uint outval)
    {
        outval = 0;
        if (!GetValueOfTag(text, valTag, out string raw)) return false;
        if (uint.TryParse(raw, NumberStyles.None, CultureInfo.InvariantCulture, out outval)) return true;
        log.Warn($"The marker {valTag}...> holds no unsigned 32-bit number ({LogText.Quote(raw)}); its value stays as it was.");
        return false;
    }

    /// <summary>"&lt;ERROR=" text "#" code "&gt;": true with both parts; false and both empty without the marker.</summary>
    public static bool ParseErrorCode(string text, out string errorText, out string errorExtCode)
    {
        errorText = errorExtCode = "";
        const string head = "<ERROR=";
        int start = text.IndexOf(head, StringComparison.Ordinal);
        if (start < 0) return false;
        start += head.Length;
        int end = text.IndexOf('>', start);
        errorText = end < 0 ? text : text[start..end];
        int hash = errorText.IndexOf('#');
        if (hash >= 0)
        {
            errorExtCode = errorText[(hash + 1)..];
            errorText = errorText[..hash];
        }
        return true;
    }

    /// <summary>The UTF-8 text of Base64; empty when the text is not Base64.</summary>
    public static string DecodeBase64(string text) => Base64Codec.DecodeText(text) ?? "";

    /// <summary>One "@", a dot-separated domain after it, and a last label that is not empty. Nothing more.</summary>
    public static bool TestValidEmailFormat(string email)
    {
        var parts = (email ?? "").Split('@');
        if (parts.Length != 2) return false;
        var labels = parts[1].Split('.');
        return labels.Length >= 2 && labels[^1].Length > 0;
    }

    /// <summary>On macOS an address that is not https is made one; elsewhere the address stays as it is.</summary>
    public static string GetUrlWithSecureProtocol(string url) => GetUrlWithSecureProtocol(url, OperatingSystem.IsMacOS());

    internal static string GetUrlWithSecureProtocol(string url, bool secureOnly)
    {
        if (!secureOnly || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return url;
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) url = url["http://".Length..];
        return "https://" + url;
    }
}
