using System.Security.Cryptography;
using System.Text;

namespace Skyrift.Engine;

/// <summary>MD5 digests as 32 lower-case hexadecimal digits, two per byte in byte order.</summary>
public static class Md5Digest
{
    /// <summary>The digest of the text's UTF-8 bytes.</summary>
    public static string Hex(string text) => Hex(Encoding.UTF8.GetBytes(text ?? ""));

    public static string Hex(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));
}
