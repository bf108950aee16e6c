using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// Keeps a record that is about to be replaced or was read only in part under a backup key beside it,
/// flushed at once, so a damaged or foreign save never disappears silently.
/// </summary>
public static class SaveBackup
{
    static readonly Logger log = Log.For("Core");

    /// <summary>Backup slots per record; the last one is reused when all are taken.</summary>
    public const int Slots = 10;

    /// <summary>The key the first backup of a record goes to.</summary>
    public static string KeyFor(string key) => key + "_backup";

    /// <summary>Stores text under the record's first free backup key (or the one already holding it); returns that key.</summary>
    public static string Keep(string key, string text, string reason)
    {
        string backupKey = KeyFor(key);
        for (int slot = 1; slot < Slots; slot++)
        {
            if (!SaveWrapper.HasKey(backupKey) || SaveWrapper.GetString(backupKey) == text) break;
            backupKey = KeyFor(key) + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (SaveWrapper.GetString(backupKey, "\0") != text)
        {
            SaveWrapper.SetString(backupKey, text);
            SaveWrapper.Save();
        }
        log.Warn($"Save '{key}' {reason}; its text is kept under '{backupKey}'.");
        return backupKey;
    }
}
