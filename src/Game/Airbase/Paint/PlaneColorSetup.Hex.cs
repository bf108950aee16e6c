using Skyrift.Engine;

namespace Skyrift.Airbase;

public sealed partial class PlaneColorSetup
{
    const string Digits = "0123456789ABCDEF";

    /// <summary>Eight upper-case hex digits RRGGBBAA; each channel × 255, truncated.</summary>
    public static string RGBA2Hex(float r, float g, float b, float a)
    {
        Span<char> s = stackalloc char[8];
        int i = 0;
        foreach (float c in new[] { r, g, b, a })
        {
            int v = (int)(Math.Clamp(c, 0f, 1f) * 255f);
            s[i++] = GetHex(v / 16);
            s[i++] = GetHex(v % 16);
        }
        return new string(s);
    }

    /// <summary>A colour from eight hex digits RRGGBBAA; digits other than 0-9 and A-F read as 0.</summary>
    public static Color Hex2RGBA(string hex)
    {
        float Channel(int k) => k * 2 + 1 < hex.Length ? (HexToInt(hex[k * 2]) * 16 + HexToInt(hex[k * 2 + 1])) / 255f : 0f;
        return new Color(Channel(0), Channel(1), Channel(2), Channel(3));
    }

    public static char GetHex(int value) => Digits[Math.Clamp(value, 0, 15)];

    public static int HexToInt(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => 0,
    };
}
