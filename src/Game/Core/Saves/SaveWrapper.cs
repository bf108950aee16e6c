using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The one door of the saves to the preferences store. The store's flush replaces the whole file at
/// once, so everything set before one <see cref="Save"/> lands together or not at all. In the JSON mode
/// (<see cref="IsUseWrapper"/>, off in every build) all values live in one JSON object under "saveGame".
/// </summary>
public sealed partial class SaveWrapper : Component
{
    public static bool HasKey(string key) => IsUseWrapper ? Wrapped.ContainsKey(key) : Prefs.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => IsUseWrapper ? WrappedString(key, defaultValue) : Prefs.GetString(key, defaultValue);
    /// <summary>What a key holds as text, also when it was stored with another type (so a backup keeps it).</summary>
    public static string GetStoredText(string key) => IsUseWrapper ? WrappedString(key, "") : Prefs.Store.GetStoredText(key);
    public static int GetInt(string key, int defaultValue = 0) => IsUseWrapper ? WrappedNumber(key, defaultValue, v => (int)v) : Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => IsUseWrapper ? WrappedNumber(key, defaultValue, v => (float)v) : Prefs.GetFloat(key, defaultValue);

    public static void SetString(string key, string value)
    {
        if (IsUseWrapper) Put(key, System.Text.Json.Nodes.JsonValue.Create(value ?? ""));
        else Prefs.SetString(key, value);
    }

    public static void SetInt(string key, int value)
    {
        if (IsUseWrapper) Put(key, System.Text.Json.Nodes.JsonValue.Create(value));
        else Prefs.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (IsUseWrapper) Put(key, System.Text.Json.Nodes.JsonValue.Create(value));
        else Prefs.SetFloat(key, value);
    }

    public static void DeleteKey(string key)
    {
        if (!IsUseWrapper)
        {
            Prefs.DeleteKey(key);
            return;
        }
        Wrapped.Remove(key);
        State.dirty = true;
    }

    public static void Save()
    {
        if (IsUseWrapper) StoreWrapper();
        else Prefs.Save();
    }

    // The component stores the JSON object at each scene load, when it goes away and after a change.
    Runtime? registered;

    protected override void Awake()
    {
        registered = Runtime.Current;
        if (registered != null) registered.Scenes.SceneLoaded += StoreOnLoad;
    }

    protected override void OnDestroy()
    {
        if (registered != null) registered.Scenes.SceneLoaded -= StoreOnLoad;
    }

    protected override void Update()
    {
        if (IsUseWrapper && State.dirty) StoreWrapper();
    }

    protected override void OnDisable()
    {
        if (IsUseWrapper && State.loaded != null) StoreWrapper();
    }

    static void StoreOnLoad(string scene)
    {
        if (IsUseWrapper && State.loaded != null) StoreWrapper();
    }
}
