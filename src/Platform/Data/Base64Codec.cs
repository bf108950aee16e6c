using System.Text;

namespace Skyrift.Engine;

/// <summary>Base64 of bytes and of UTF-8 texts; decoding a malformed text fails softly.</summary>
public static class Base64Codec
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    public static string EncodeText(string text) => Encode(Encoding.UTF8.GetBytes(text ?? ""));

    public static bool TryDecode(string encoded, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        var buffer = new byte[((encoded?.Length ?? 0) + 3) / 4 * 3];
        if (!Convert.TryFromBase64String(encoded ?? "", buffer, out int written)) return false;
        bytes = buffer[..written];
        return true;
    }

    /// <summary>The UTF-8 text of a Base64 text; null when it is not Base64.</summary>
    public static string? DecodeText(string encoded) => TryDecode(encoded, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;
}
