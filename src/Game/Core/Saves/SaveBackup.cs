using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// Keeps a record that is about to be replaced or was read only in part under a backup key beside it,
/// flushed at once, so a damaged or foreign save never disappears silently.
/// </summary>
public static class SaveBackup
{
    static readonly Logger log = Log.For("Core");

    /// <summary>Backup slots per record before the log says they are many; the numbering grows past them.</summary>
    public const int Slots = 10;

    /// <summary>The key the first backup of a record goes to.</summary>
    public static string KeyFor(string key) => PreferencesBackup.KeyFor(key);

    /// <summary>Stores text under the record's first free backup key (or the one already holding it); returns that key.</summary>
    public static string Keep(string key, string text, string reason)
    {
        string backupKey = PreferencesBackup.FreeKey(key, text, SaveWrapper.HasKey, k => SaveWrapper.GetString(k), out int slot);
        if (!SaveWrapper.HasKey(backupKey))
        {
            SaveWrapper.SetString(backupKey, text);
            SaveWrapper.Save();
            if (slot >= Slots) log.Warn($"Save '{key}' has used all {Slots} backup slots; the numbering goes on, nothing earlier is overwritten.");
        }
        log.Warn($"Save '{key}' {reason}; its text is kept under '{backupKey}'.");
        return backupKey;
    }
}
