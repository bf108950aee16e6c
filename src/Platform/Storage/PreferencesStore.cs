namespace Skyrift.Engine;

/// <summary>
/// The key-value preferences store: text, integer and float values in one JSON file, saved atomically
/// with the previous file kept as its ".bak" copy. How a damaged, unreadable or newer file is kept safe is
/// <see cref="PreferencesFile"/>'s job; nothing is lost silently.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";
    static readonly Logger log = Log.For("Prefs");

    readonly Dictionary<string, object> values;
    readonly PreferencesFile? file;

    public PreferencesStore(string? directory)
    {
        Directory = directory;
        file = directory == null ? null : new PreferencesFile(Path.Combine(directory, FileName));
        values = file?.Load() ?? new Dictionary<string, object>(StringComparer.Ordinal);
    }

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

    public void SetString(string key, string value) => Put(key, value ?? "");
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);

    void Put(string key, object value)
    {
        values[key] = value;
        Dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        Dirty = true;
    }

    /// <summary>Writes the whole store to disk in one atomic replace; nothing when the file could not be read at start.</summary>
    public void Save()
    {
        Dirty = false;
        if (file == null) return;
        try
        {
            file.Write(PreferencesFormat.Write(values));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Dirty = true;
            log.Error($"Could not save preferences to '{FilePath}': {ex.Message}");
        }
    }
}

/// <summary>The game's preferences store (has, get with default, set, delete, save).</summary>
public static class Prefs
{
    static PreferencesStore? shared;

    /// <summary>
    /// The store in use: the running engine's own when it was given one (each test's), else the one the
    /// host set at start.
    /// </summary>
    public static PreferencesStore Store
    {
        get => Runtime.Current?.Services.Get<PreferencesStore>() ?? LazyInitializer.EnsureInitialized(ref shared, () => new PreferencesStore(null));
        set
        {
            if (Runtime.Current is { } engine) engine.Services.Set(value);
            else shared = value;
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
