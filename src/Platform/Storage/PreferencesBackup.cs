using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// Keeps a stored text that a reader could use only in part under a backup key beside it (key + "_backup",
/// then "_backup1", ...), flushed at once; a backup is never overwritten, and the same text is kept once.
/// </summary>
public static class PreferencesBackup
{
    static readonly Logger log = Log.For("Prefs");

    /// <summary>The key the first backup of a value goes to.</summary>
    public static string KeyFor(string key) => key + "_backup";

    /// <summary>The first backup key of a value that is free or already holds the text, over any key-value store.</summary>
    public static string FreeKey(string key, string text, Func<string, bool> has, Func<string, string> get, out int slot)
    {
        string backupKey = KeyFor(key);
        slot = 0;
        while (has(backupKey) && get(backupKey) != text) backupKey = KeyFor(key) + (++slot).ToString(CultureInfo.InvariantCulture);
        return backupKey;
    }

    /// <summary>Keeps the text of a preference under its first free backup key and says so in one line; returns that key.</summary>
    public static string Keep(string key, string text, string reason)
    {
        string backupKey = FreeKey(key, text, Prefs.HasKey, k => Prefs.GetString(k), out _);
        if (!Prefs.HasKey(backupKey) && Prefs.SetString(backupKey, text)) Prefs.Save();
        log.Warn($"Stored '{key}' {reason}; its text is kept under '{backupKey}'.");
        return backupKey;
    }
}
