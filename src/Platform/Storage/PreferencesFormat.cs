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

    /// <summary>
    /// Reads a file's values. False, with the problem, when the file as a whole is not a preferences file
    /// (malformed JSON, no entries, a key twice); a single value of the wrong type or range is left out
    /// with a line naming its key.
    /// </summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, object> values, out int version, out string problem)
    {
        version = 0;
        problem = "";
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("not a JSON object", out problem);
            if (root.TryGetProperty("version", out var v) && !(v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out version)))
                return Fail("the version is not a whole number", out problem);
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return Fail("no entries", out problem);
            foreach (var entry in entries.EnumerateObject())
            {
                if (values.ContainsKey(entry.Name)) return Fail($"the key '{entry.Name}' appears twice", out problem);
                if (ReadValue(entry.Value) is { } value) values[entry.Name] = value;
                else log.Warn($"Preferences value '{entry.Name}' has a wrong type or is out of range ({Shorten(entry.Value.GetRawText())}); it is reset to its default.");
            }
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            values.Clear();
            return Fail(ex.Message, out problem);
        }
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

    static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";
}
