using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The key = value configuration. Interim form: reads no file yet and answers every key as missing
/// (empty text, 0, false); the full download-and-store version replaces this body with the same calls.
/// </summary>
public static partial class GameConfig
{
    static readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public static bool HaveConfigValue(string key) => values.ContainsKey(key);

    public static string GetConfigValue(string key) => values.TryGetValue(key, out var v) ? v : "";

    public static int GetConfigValueAsInt(string key) =>
        int.TryParse(GetConfigValue(key), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;

    public static bool GetConfigValueAsBool(string key) => GetConfigValueAsInt(key) != 0;

    public static float GetConfigValueAsFloat(string key) =>
        float.TryParse(GetConfigValue(key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f) ? f : 0f;

    /// <summary>Test hook: sets one value in memory.</summary>
    internal static void SetForTest(string key, string value) => values[key] = value;

    internal static void Reset() => values.Clear();
}
