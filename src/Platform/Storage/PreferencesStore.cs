namespace Skyrift.Engine;

/// <summary>
/// The key-value preferences store: text, integer and float values in one JSON file, saved atomically
/// with the previous file kept as its ".bak" copy. How a damaged, unreadable or newer file is kept safe is
/// <see cref="PreferencesFile"/>'s job; nothing is lost silently.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";
    /// <summary>The largest file the store reads back whole, and so the most it ever writes.</summary>
    public const long MaxFileBytes = PreferencesFile.MaxBytes;
    /// <summary>Room an oversized file's reading leaves free, so the game can still store its saves and settings.</summary>
    public const long RoomAfterOversized = 1024 * 1024;
    const long ReadBackLimit = MaxFileBytes - RoomAfterOversized;
    // Values left out of an oversized file that get a log line of their own; the rest share one.
    const int NamedLeftOut = 3;
    static readonly Logger log = Log.For("Prefs");

    readonly Dictionary<string, object> values;
    // What each value takes in the file, so the store never holds more than the file may.
    readonly Dictionary<string, long> sizes = new(StringComparer.Ordinal);
    readonly PreferencesFile? file;

    public PreferencesStore(string? directory)
    {
        Directory = directory;
        file = directory == null ? null : new PreferencesFile(Path.Combine(directory, FileName));
        values = file?.Load() ?? new Dictionary<string, object>(StringComparer.Ordinal);
        WrittenBytes = PreferencesSize.Frame;
        foreach (var (key, value) in values) WrittenBytes += sizes[key] = PreferencesSize.Of(key, value);
        if (WrittenBytes > PreferencesFile.MaxBytes) LeaveOutLargest();
    }

    /// <summary>About how large the file is once the store is saved (never less than it will be).</summary>
    public long WrittenBytes { get; private set; }

    /// <summary>The folder of the file; null keeps the store in memory only (tests).</summary>
    public string? Directory { get; }
    public string? FilePath => Directory == null ? null : Path.Combine(Directory, FileName);
    public bool Dirty { get; private set; }
    /// <summary>The file exists but could not be read (or kept aside): this run saves nothing over it.</summary>
    public bool ReadOnly => file?.ReadOnly ?? false;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <summary>The stored value as text whatever its type (numbers in the invariant culture); empty when absent.</summary>
    public string GetStoredText(string key) => values.GetValueOrDefault(key) switch
    {
        string s => s,
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Stores a value; false, keeping the old one, when the file would grow past what the game reads back.</summary>
    public bool SetString(string key, string value) => Put(key, value ?? "");
    public bool SetInt(string key, int value) => Put(key, value);
    public bool SetFloat(string key, float value) => Put(key, value);

    bool Put(string key, object value)
    {
        long size = PreferencesSize.Of(key, value);
        long old = sizes.GetValueOrDefault(key);
        if (WrittenBytes - old + size > PreferencesFile.MaxBytes)
        {
            log.Error($"Preferences value '{key}' is not stored: it takes {size} bytes and the file would pass the {PreferencesFile.MaxBytes / (1024 * 1024)} MB the game reads back; "
                + (old > 0 ? "the old value is kept." : "the key stays unset."));
            return false;
        }
        values[key] = value;
        sizes[key] = size;
        WrittenBytes += size - old;
        Dirty = true;
        return true;
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        WrittenBytes -= sizes[key];
        sizes.Remove(key);
        Dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        sizes.Clear();
        WrittenBytes = PreferencesSize.Frame;
        Dirty = true;
    }

    // A file an older game (or another tool) wrote past the cap: the largest values go (the file kept aside holds
    // them) until the rest leaves the game room for its own saves, with a few named and the rest counted.
    void LeaveOutLargest()
    {
        int left = 0;
        long leftBytes = 0;
        foreach (var (key, size) in sizes.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal).ToList())
        {
            if (WrittenBytes <= ReadBackLimit) break;
            values.Remove(key);
            sizes.Remove(key);
            WrittenBytes -= size;
            if (++left <= NamedLeftOut)
                log.Error($"Preferences value '{key}' ({size} bytes once written) does not fit in the {PreferencesFile.MaxBytes / (1024 * 1024)} MB file; it is left out of this run.");
            else leftBytes += size;
        }
        if (left > NamedLeftOut)
            log.Error($"{left - NamedLeftOut} more preferences values ({leftBytes} bytes once written) do not fit in the {PreferencesFile.MaxBytes / (1024 * 1024)} MB file; they are left out of this run.");
    }

    /// <summary>Writes the whole store to disk in one atomic replace; nothing when the file could not be read at start.</summary>
    public void Save()
    {
        Dirty = false;
        if (file == null) return;
        try
        {
            if (!file.Write(PreferencesFormat.Write(values)) && !file.ReadOnly) Dirty = true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Dirty = true;
            log.Error($"Could not save preferences to '{FilePath}': {ex.Message}");
        }
    }
}
