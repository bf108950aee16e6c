using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The one door of the saves to the preferences store. The store's flush replaces the whole file at
/// once, so everything set before one <see cref="Save"/> lands together or not at all.
/// </summary>
public static class SaveWrapper
{
    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Prefs.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Prefs.SetString(key, value);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);
    public static void DeleteKey(string key) => Prefs.DeleteKey(key);
    public static void Save() => Prefs.Save();
}
