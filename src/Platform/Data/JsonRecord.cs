using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>
/// JSON for plain records: one object per record, one member per public field, keyed by the field name, in
/// declaration order (base class fields first). Writing is compact and writes every field: a missing text as
/// "", a missing record as one with its initial values, a missing list as []. Reading matches keys exactly
/// (case matters), ignores unknown members and members of the wrong kind, and leaves missing fields at their
/// initial values. Numbers use the invariant form.
/// </summary>
public static class JsonRecord
{
    public static string ToJson(object record) => JsonRecordWriter.Write(record);

    /// <summary>A new record read from the text; false with the reason when the text is not a JSON object.</summary>
    public static bool TryFromJson<T>(string text, out T record, out string error) where T : new()
    {
        record = new T();
        error = "";
        try
        {
            using var doc = JsonDocument.Parse(text ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {doc.RootElement.ValueKind}";
                return false;
            }
            record = (T)JsonRecordReader.ReadRecord(doc.RootElement, typeof(T));
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
        catch (InvalidOperationException)
        {
            // A member name with an escaped half of a surrogate pair cannot be compared as text.
            error = "a member name is not valid text";
            return false;
        }
        catch (ArgumentException)
        {
            // A text read from the preferences may hold a half of a surrogate pair, which has no UTF-8 form.
            error = "the text holds a broken character";
            return false;
        }
    }

    /// <summary>A new record read from the text; a record of initial values, with a log line, when it is not JSON.</summary>
    public static T FromJson<T>(string text) where T : new()
    {
        if (TryFromJson(text, out T record, out string error)) return record;
        Log.For("Data").Warn($"Could not read {typeof(T).Name} from JSON ({error}); using its initial values.");
        return record;
    }
}
