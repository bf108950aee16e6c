using System.Text;

namespace Skyrift.Fuzz;

/// <summary>
/// Reads fuzzed bytes as a string the way the game reads files and replies (UTF-8, broken bytes become
/// U+FFFD), except that the encoded halves of surrogate pairs come through as lone surrogates: texts taken
/// from the preferences or from JSON escapes can hold them, so the readers must meet them too.
/// </summary>
public static class FuzzText
{
    public static string Decode(byte[] bytes)
    {
        var text = new StringBuilder(bytes.Length);
        int start = 0;
        for (int i = 0; i + 2 < bytes.Length; i++)
        {
            if (bytes[i] != 0xED || bytes[i + 2] != 0x80 || (bytes[i + 1] != 0xA0 && bytes[i + 1] != 0xB0)) continue;
            text.Append(Encoding.UTF8.GetString(bytes, start, i - start)).Append(bytes[i + 1] == 0xA0 ? '\uD800' : '\uDC00');
            start = i + 3;
            i += 2;
        }
        return text.Append(Encoding.UTF8.GetString(bytes, start, bytes.Length - start)).ToString();
    }
}
