using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>A reader that dropped or changed a stored value without naming it in a line and keeping a backup.</summary>
public sealed class SilentLossException(string message) : Exception(message);

/// <summary>
/// The check of the record readers: whenever what the game writes back differs from what was stored, the
/// reader must have said so in a line naming the key and kept the stored text under a backup key.
/// </summary>
public static class FuzzOracle
{
    public static void Require(FuzzWorld world, string key, string stored, bool changed)
    {
        if (!changed) return;
        bool backedUp = false;
        for (int slot = 0; slot <= 10 && !backedUp; slot++)
            backedUp = Prefs.GetString(PreferencesBackup.KeyFor(key) + (slot == 0 ? "" : slot.ToString(CultureInfo.InvariantCulture))) == stored;
        bool named = world.Lines.Any(l => l.Contains("'" + key + "'", StringComparison.Ordinal));
        if (!backedUp || !named)
            throw new SilentLossException($"a value under '{key}' was dropped or changed without " + (named ? "a backup" : backedUp ? "a line" : "a line and a backup"));
    }

    /// <summary>
    /// Whether a value of the stored record is missing or different in the one written back, field by field
    /// (numbers by value); fields the writer adds after the stored ones, and the empty field after the last
    /// separator, are no values.
    /// </summary>
    public static bool FieldsDiffer(string stored, string written, char separator)
    {
        var a = Values(stored, separator);
        var b = Values(written, separator);
        if (a.Length > b.Length) return true;
        for (int i = 0; i < a.Length; i++)
            if (!SameField(a[i], b[i])) return true;
        return false;
    }

    public static string[] Values(string text, char separator)
    {
        if (text.Length == 0) return [];
        var f = text.Split(separator);
        return f[^1].Length == 0 ? f[..^1] : f;
    }

    static bool SameField(string a, string b) =>
        a == b || (int.TryParse(a, NumberStyles.Integer, CultureInfo.InvariantCulture, out int x)
                   && int.TryParse(b, NumberStyles.Integer, CultureInfo.InvariantCulture, out int y) && x == y);
}
