using System.Globalization;

namespace Skyrift.Fuzz;

/// <summary>
/// What counts as a stored value of the progression block: the last premium day, the tokens, the colour
/// editor level and the bank. Boosters and the daily challenge follow the clock, so they may change on a read.
/// </summary>
public static class ProgressionOracle
{
    public static bool Differ(string stored, string written)
    {
        if (!Read(stored.Split('|'), out var a) || !Read(written.Split('|'), out var b)) return true;
        return a.Day != b.Day || a.Level != b.Level || a.Bank != b.Bank || !a.Tokens.Order().SequenceEqual(b.Tokens.Order());
    }

    static bool Read(string[] f, out (int Day, List<int> Tokens, int Level, int Bank) v)
    {
        v = (0, new List<int>(), 0, 0);
        int dc = Array.IndexOf(f, "DC");
        int t = dc < 0 ? -1 : Array.IndexOf(f, "T", dc);
        if (t < 0 || !Int(f, 0, out v.Day) || !Int(f, t + 1, out int count) || count < 0 || count > f.Length) return false;
        for (int k = 0; k < count; k++)
        {
            if (!Int(f, t + 2 + k, out int token)) return false;
            v.Tokens.Add(token);
        }
        int ce = t + 2 + count;
        return ce + 3 < f.Length && f[ce] == "CE" && f[ce + 2] == "BK" && Int(f, ce + 1, out v.Level) && Int(f, ce + 3, out v.Bank);
    }

    static bool Int(string[] f, int i, out int v)
    {
        v = 0;
        return i < f.Length && int.TryParse(f[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
    }
}

/// <summary>The settings record: each stored switch, each stored number (to the writer's seven digits) and nothing after them.</summary>
public static class SettingsOracle
{
    public static bool Differ(string stored, string written)
    {
        if (stored.Length == 0) return true;
        var a = stored.Split('|');
        var b = written.Split('|');
        if (a.Length > 2 || a[0].Length > b[0].Length || a[0].Where((c, k) => c != b[0][k]).Any()) return true;
        if (a.Length < 2 || a[1].Length == 0) return false;
        var av = a[1].Split('x');
        var bv = b[1].Split('x');
        if (av.Length > bv.Length) return true;
        for (int k = 0; k < av.Length; k++)
            if (!Number(av[k], out float x) || !Number(bv[k], out float y) || !(Math.Abs(x - y) <= 1e-6f)) return true;
        return false;
    }

    static bool Number(string text, out float v) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out v);
}
