using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// The preferences file on disk. Reading never loses the player's file: one that cannot be read makes the
/// run read-only for it; a damaged one is kept beside under a name of its own and the last good copy
/// (".bak") is tried before defaults; one of a newer format is copied aside before this game writes its own.
/// </summary>
internal sealed class PreferencesFile
{
    /// <summary>The format this game writes.</summary>
    public const int FormatVersion = 1;
    /// <summary>Larger files are refused as damaged instead of being parsed into memory.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;
    static readonly Logger log = Log.For("Prefs");

    public PreferencesFile(string path)
    {
        Path = path;
        BackupPath = path + ".bak";
    }

    public string Path { get; }
    public string BackupPath { get; }
    /// <summary>The file could not be read or kept aside: nothing is written over it in this run.</summary>
    public bool ReadOnly { get; private set; }

    /// <summary>The stored values; empty when there is no usable file.</summary>
    public Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(Path)) return values;
        bool whole;
        int version;
        string problem;
        long length;
        try { whole = Read(Path, values, out version, out problem, out length); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReadOnly = true;
            values.Clear();
            log.Error($"Could not read preferences '{Path}' ({ex.Message}); this run starts on defaults and saves nothing over the file.");
            return values;
        }
        if (whole)
        {
            if (version > FormatVersion) KeepNewer(version);
            else if (length > MaxBytes) KeepLarge(length);
            return values;
        }
        // What was read before the damage is newer than the last good copy, so it is laid over that copy.
        var before = new Dictionary<string, object>(values, StringComparer.Ordinal);
        values.Clear();
        if (length > MaxBytes) problem = $"larger than {MaxBytes / (1024 * 1024)} MB and {problem}";
        var aside = KeepAside("damaged", move: true);
        if (aside == null) ReadOnly = true;
        log.Error($"Preferences file '{Path}' is damaged ({problem}); kept as '{aside ?? "(could not move it: the file is left as it is and not saved over)"}'.");
        bool restored = TryBackup(values);
        if (restored) log.Warn($"Preferences restored from the last good copy '{BackupPath}'.");
        foreach (var (key, value) in before) values[key] = value;
        if (before.Count > 0) log.Warn($"Preferences keep the {before.Count} values read before the damage" + (restored ? ", laid over that copy." : "."));
        else if (!restored) log.Warn("Preferences start on defaults.");
        return values;
    }

    /// <summary>
    /// Writes the file all-or-nothing, keeping the one it replaces as the ".bak" copy; false when read-only
    /// or when the file would be larger than its reader takes (the last file then stays as it is).
    /// </summary>
    public bool Write(byte[] data)
    {
        if (ReadOnly) return false;
        if (data.Length > MaxBytes)
        {
            log.Error($"Preferences not saved: the file would be {data.Length} bytes, over the {MaxBytes / (1024 * 1024)} MB the game reads back; '{Path}' stays as last saved.");
            return false;
        }
        // The copy is as private as the file it copies.
        if (File.Exists(Path))
            DataPaths.WriteAtomic(BackupPath, File.ReadAllBytes(Path), OperatingSystem.IsWindows() ? null : File.GetUnixFileMode(Path));
        DataPaths.WriteAtomic(Path, data);
        return true;
    }

    bool TryBackup(Dictionary<string, object> values)
    {
        if (!File.Exists(BackupPath)) return false;
        try
        {
            if (Read(BackupPath, values, out _, out _, out _)) return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not read the last good preferences copy '{BackupPath}': {ex.Message}");
        }
        values.Clear();
        return false;
    }

    // An older game could write past the cap: such a file is read whole and a copy kept, since what does not fit is left out.
    void KeepLarge(long length)
    {
        var aside = KeepAside("large", move: false);
        log.Warn($"Preferences '{Path}' are {length} bytes, over the {MaxBytes / (1024 * 1024)} MB this game writes; they were read entry by entry"
            + (aside != null ? $" and a copy is kept as '{aside}'." : ", but no copy could be kept."));
    }

    void KeepNewer(int version)
    {
        var aside = KeepAside("newer", move: false);
        if (aside == null) ReadOnly = true;
        log.Warn($"Preferences '{Path}' were written in format {version} by a newer version of the game (this one writes {FormatVersion}); "
            + (aside != null ? $"a copy is kept as '{aside}'." : "they could not be copied aside and are not saved over."));
    }

    // A name of its own for every kept copy, so an earlier one is never replaced.
    string? KeepAside(string tag, bool move) =>
        AsideCopy.Keep(Path, Path + "." + tag + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), move, log);

    static bool Read(string path, Dictionary<string, object> values, out int version, out string problem, out long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 64 * 1024);
        length = stream.Length;
        return PreferencesReader.TryRead(stream, values, out version, out problem);
    }
}
