using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrift.Engine;

/// <summary>
/// The key-value preferences store: text, integer and float values in one JSON file, saved atomically.
/// A damaged file is moved aside with a log line and the store starts empty; nothing is lost silently.
/// Numbers are written and read in the invariant culture.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "preferences.json";
    static readonly Logger log = Log.For("Prefs");

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public PreferencesStore(string? directory)
    {
        Directory = directory;
        if (directory != null) Load();
    }

    /// <summary>The folder of the file; null keeps the store in memory only (tests).</summary>
    public string? Directory { get; }
    public string? FilePath => Directory == null ? null : Path.Combine(Directory, FileName);
    public bool Dirty { get; private set; }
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

    /// <summary>Writes the whole store to disk in one atomic replace.</summary>
    public void Save()
    {
        Dirty = false;
        if (FilePath == null) return;
        var entries = new JsonObject();
        foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            entries[key] = value switch
            {
                int i => new JsonObject { ["i"] = i },
                float f => new JsonObject { ["f"] = f.ToString("R", CultureInfo.InvariantCulture) },
                _ => new JsonObject { ["s"] = (string)value },
            };
        }
        var root = new JsonObject { ["version"] = 1, ["entries"] = entries };
        try
        {
            DataPaths.WriteAtomic(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Dirty = true;
            log.Error($"Could not save preferences to '{FilePath}': {ex.Message}");
        }
    }

    void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path)) return;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not read preferences '{path}': {ex.Message}; starting on defaults.");
            return;
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not an object");
            var entries = root["entries"] as JsonObject ?? throw new JsonException("no entries");
            foreach (var (key, node) in entries)
            {
                if (node is not JsonObject entry) throw new JsonException($"entry '{key}' is not an object");
                if (entry["i"] is JsonValue iv) values[key] = iv.GetValue<int>();
                else if (entry["f"] is JsonValue fv) values[key] = float.Parse(fv.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
                else if (entry["s"] is JsonValue sv) values[key] = sv.GetValue<string>();
                else throw new JsonException($"entry '{key}' has no value");
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            values.Clear();
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); }
            catch (IOException) { aside = "(could not move it)"; }
            log.Error($"Preferences file '{path}' is damaged ({ex.Message}); kept as '{aside}', starting on defaults.");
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
