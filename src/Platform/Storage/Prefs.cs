namespace Skyrift.Engine;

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
    public static bool SetString(string key, string value) => Store.SetString(key, value);
    public static bool SetInt(string key, int value) => Store.SetInt(key, value);
    public static bool SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
}
