using System.Text.Json;

namespace Skyrift.Server.Accounts;

/// <summary>
/// The records' JSON: compact, keys exactly the field names (case counts), unknown members skipped. A body is
/// refused whole when it is not one object, holds a null, a key twice, a string over the cap or a wrong type.
/// </summary>
public static class AccountJson
{
    public const int MaxString = 2048;

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        WriteIndented = false,
        AllowDuplicateProperties = false,
        MaxDepth = 16,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null when the body is not an acceptable one.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> body) where T : class
    {
        try
        {
            using var doc = JsonDocument.Parse(body.ToArray(), new JsonDocumentOptions { MaxDepth = 16, AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !Plain(doc.RootElement)) return null;
            return doc.RootElement.Deserialize<T>(Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static bool Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null or JsonValueKind.Undefined => false,
        JsonValueKind.String => e.GetString()!.Length <= MaxString,
        JsonValueKind.Object => e.EnumerateObject().All(p => Plain(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().All(Plain),
        _ => true,
    };
}
