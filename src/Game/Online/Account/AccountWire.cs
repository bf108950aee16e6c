using System.Text.Json;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The account records' JSON. Writing is compact, every field in declaration order, nothing null. Reading is
/// strict, because a half-read reply would overwrite the player's totals with zeros: a text that is not one
/// object, holds a null, a key twice, a member of the wrong type or a number outside its range does not parse.
/// Keys match the field names exactly; unknown members are skipped; missing ones keep their initial values.
/// </summary>
public static class AccountWire
{
    /// <summary>Characters a reply may hold before it is refused unread.</summary>
    public const int MaxText = 256 * 1024;
    const int MaxDepth = 16;

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        AllowDuplicateProperties = false,
        MaxDepth = MaxDepth,
    };

    public static string Write(object record) => JsonRecord.ToJson(record);

    /// <summary>A new record read from the text; false (never an exception) when the text does not parse.</summary>
    public static bool TryRead<T>(string? text, out T record) where T : class, new()
    {
        record = new T();
        if (string.IsNullOrEmpty(text) || text.Length > MaxText) return false;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth, AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || HasNull(doc.RootElement)) return false;
            var read = doc.RootElement.Deserialize<T>(options);
            if (read == null) return false;
            record = read;
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    static bool HasNull(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null or JsonValueKind.Undefined => true,
        JsonValueKind.Object => e.EnumerateObject().Any(p => HasNull(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().Any(HasNull),
        _ => false,
    };
}
