using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrift.Engine;

/// <summary>
/// The JSON of the preferences file: {"version":1,"entries":{"key":{"i":1}|{"f":"0.5"}|{"s":"text"}}}.
/// Floats are texts in the invariant culture so they round-trip exactly.
/// </summary>
internal static class PreferencesFormat
{
    static readonly Logger log = Log.For("Prefs");

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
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
        var root = new JsonObject { ["version"] = PreferencesFile.FormatVersion, ["entries"] = entries };
        return JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Puts one entry read from a file into the values; one of the wrong type or range is left out with a line naming its key.</summary>
    public static void Take(string key, JsonElement value, Dictionary<string, object> values)
    {
        if (ReadValue(value) is { } v) values[key] = v;
        else log.Warn($"Preferences value '{key}' has a wrong type or is out of range ({Shorten(value.GetRawText())}); it is reset to its default.");
    }

    static object? ReadValue(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (e.TryGetProperty("i", out var i)) return i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int n) ? n : null;
        if (e.TryGetProperty("f", out var f))
            return f.ValueKind == JsonValueKind.String && float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                && float.IsFinite(x) ? x : null;
        if (e.TryGetProperty("s", out var s)) return s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        return null;
    }

    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";
}
