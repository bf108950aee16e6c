using System.Globalization;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    static readonly int[] longWeights = { 1_000_000, 10_000, 100, 1 };
    static readonly int[] shortWeights = { 1000, 100, 10, 1 };

    /// <summary>"1.2.3" is 1,020,300 and "2" is 2,000,000; more than four parts log an error and give 0.</summary>
    public static int GetVersionNumber(string version)
    {
        var parts = VersionParts(version, "GetVersionNumber");
        long sum = 0;
        for (int i = 0; i < parts.Length; i++) sum += parts[i] * longWeights[i];
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>The same with the weights 1000, 100, 10 and 1, capped at 32767 so that it fits 16 bits.</summary>
    public static int GetVersionNumberShort(string version)
    {
        var parts = VersionParts(version, "GetVersionNumberShort");
        long sum = 0;
        for (int i = 0; i < parts.Length; i++) sum += parts[i] * shortWeights[i];
        if (sum < 32768) return (int)sum;
        log.Error("GetVersionNumberShort - version number too big");
        return 32767;
    }

    /// <summary>
    /// Compares two versions part by part from the left (missing parts are 0), so that a part of 100 or more
    /// never spills into the next place ("1.100" is below "2.0"). Every version decision uses this.
    /// </summary>
    public static int CompareVersions(string a, string b)
    {
        var x = VersionParts(a, "CompareVersions");
        var y = VersionParts(b, "CompareVersions");
        for (int i = 0; i < 4; i++)
        {
            long p = i < x.Length ? x[i] : 0, q = i < y.Length ? y[i] : 0;
            if (p != q) return p < q ? -1 : 1;
        }
        return 0;
    }

    static long[] VersionParts(string version, string caller)
    {
        if (string.IsNullOrWhiteSpace(version)) return Array.Empty<long>();
        var pieces = version.Trim().Split('.');
        if (pieces.Length > 4)
        {
            log.Error(caller + " - too many parts in version (max 4): " + version);
            return Array.Empty<long>();
        }
        var parts = new long[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // A part that is no whole number counts as 0, so a mistyped version never stops the game.
            if (long.TryParse(pieces[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n >= 0) parts[i] = Math.Min(n, int.MaxValue);
            else log.Warn(caller + " - version part is not a whole number: " + version);
        }
        return parts;
    }
}
