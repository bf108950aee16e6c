using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// How many bytes a value takes in the preferences file once written, counted the way the JSON writer
/// escapes (a control character or a letter outside ASCII takes six bytes): a stored text can be six times
/// its length, so limits are measured on this and never on the text itself.
/// </summary>
public static class PreferencesSize
{
    /// <summary>The file's frame around its entries, rounded up.</summary>
    public const long Frame = 64;
    // Indentation, quotes, braces, the kind letter and the comma of one entry, rounded up.
    const long PerEntry = 40;

    /// <summary>The bytes of one entry: its key, its value and the frame around them.</summary>
    public static long Of(string key, object value) => PerEntry + Of(key) + value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture).Length,
        float f => Of(f.ToString("R", CultureInfo.InvariantCulture)),
        _ => Of((string)value),
    };

    /// <summary>The bytes of a text between its quotes.</summary>
    public static long Of(string text)
    {
        long n = 0;
        foreach (char c in text)
            n += c switch
            {
                '\b' or '\t' or '\n' or '\f' or '\r' or '\\' => 2,
                < ' ' or '"' or '&' or '\'' or '+' or '<' or '>' or '`' or >= (char)0x7F => 6,
                _ => 1,
            };
        return n;
    }
}
