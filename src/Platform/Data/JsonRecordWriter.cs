/*
 * Turns a record into JSON text by walking its fields with reflection. WriteRecord emits the
 * object and WriteValue picks the form from the declared type, calling itself for list items and
 * WriteRecord for nested records. Only the outermost record is written by its runtime type.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>Writes records as compact JSON, every field in declaration order.</summary>
internal static class JsonRecordWriter
{
    /// <summary>
    /// Leaves characters such as &lt; and &amp; and most non-ASCII letters readable; quotes,
    /// backslashes and control characters are still escaped.
    /// </summary>
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(object record)
    {
        using var buffer = new MemoryStream();
        // The inner using ends before the buffer is read, because disposing the writer flushes its
        // pending bytes into the stream.
        using (var writer = new Utf8JsonWriter(buffer, options)) WriteRecord(writer, record, record.GetType());
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteRecord(Utf8JsonWriter w, object? record, Type type)
    {
        record ??= JsonRecordFields.NewRecord(type);
        w.WriteStartObject();
        foreach (var field in JsonRecordFields.Of(type))
        {
            w.WritePropertyName(field.Name);
            WriteValue(w, field.GetValue(record), field.FieldType);
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// Bool, float and double are tested before IsPrimitive, which is true for them as well.
    /// </summary>
    static void WriteValue(Utf8JsonWriter w, object? value, Type type)
    {
        if (type == typeof(string)) w.WriteStringValue((string?)value ?? "");
        else if (type == typeof(bool)) w.WriteBooleanValue((bool)value!);
        else if (type.IsEnum) w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        else if (type == typeof(float)) WriteReal(w, (float)value!);
        else if (type == typeof(double)) WriteReal(w, (double)value!);
        else if (type.IsPrimitive || type == typeof(decimal)) w.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!);
        else if (JsonRecordFields.IsList(type, out var element))
        {
            w.WriteStartArray();
            // A null list fails this test and leaves an empty array.
            if (value is System.Collections.IEnumerable items)
                foreach (var item in items) WriteValue(w, item, element);
            w.WriteEndArray();
        }
        else WriteRecord(w, value, type);
    }

    // JSON has no NaN or infinity; such a value is written as 0 rather than making the text unreadable.
    static void WriteReal(Utf8JsonWriter w, double value) => w.WriteNumberValue(double.IsFinite(value) ? value : 0);

    /// <summary>
    /// Without this overload a float would widen to double, and 0.1f would be written as
    /// 0.10000000149011612 instead of 0.1.
    /// </summary>
    static void WriteReal(Utf8JsonWriter w, float value) => w.WriteNumberValue(float.IsFinite(value) ? value : 0f);
}
