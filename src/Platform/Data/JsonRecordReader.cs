/*
 * Turns a parsed JSON object into a new instance of a given type, driven by the type's fields
 * rather than by the JSON. ReadRecord looks up one member per field and TryRead converts it
 * according to both the JSON kind and the field type. Nested objects and lists recurse through
 * ReadRecord and ReadList, so one call builds the whole tree. A value that does not fit makes
 * TryRead return false instead of throwing.
 */
using System.Globalization;
using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>Reads JSON objects into new records; members of an unexpected kind keep the field's initial value.</summary>
internal static class JsonRecordReader
{
    public static object ReadRecord(JsonElement obj, Type type)
    {
        var record = JsonRecordFields.NewRecord(type);
        foreach (var field in JsonRecordFields.Of(type))
        {
            if (!obj.TryGetProperty(field.Name, out var member)) continue;
            // The field is set only on success, so a JSON null, which matches no case in TryRead,
            // also leaves the initial value.
            if (TryRead(member, field.FieldType, out var value)) field.SetValue(record, value);
        }
        return record;
    }

    static bool TryRead(JsonElement e, Type type, out object? value)
    {
        value = null;
        switch (e.ValueKind)
        {
            case JsonValueKind.String when type == typeof(string):
                if (!JsonText.TryGetString(e, out var text)) return false;
                value = text;
                return true;
            case JsonValueKind.True or JsonValueKind.False when type == typeof(bool):
                value = e.GetBoolean();
                return true;
            case JsonValueKind.Number when type.IsEnum:
                // A fraction or a number beyond the long range is refused here; whether the enum
                // defines the number is not checked.
                if (!e.TryGetInt64(out long n)) return false;
                value = Enum.ToObject(type, n);
                return true;
            case JsonValueKind.Number when type.IsPrimitive || type == typeof(decimal):
                return TryNumber(e, type, out value);
            case JsonValueKind.Array when JsonRecordFields.IsList(type, out var element):
                value = ReadList(e, type, element);
                return true;
            case JsonValueKind.Object when !type.IsPrimitive && type != typeof(string) && !JsonRecordFields.IsList(type, out _):
                value = ReadRecord(e, type);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Integers go through long and are then narrowed: 300 for a byte field overflows in
    /// ChangeType, and 1.5 for an int already fails in GetInt64. Both return false.
    /// </summary>
    static bool TryNumber(JsonElement e, Type type, out object? value)
    {
        value = null;
        try
        {
            if (type == typeof(float)) value = e.GetSingle();
            else if (type == typeof(double)) value = e.GetDouble();
            else if (type == typeof(decimal)) value = e.GetDecimal();
            else value = Convert.ChangeType(e.GetInt64(), type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }
    }

    static object ReadList(JsonElement array, Type listType, Type element)
    {
        var items = new List<object?>();
        // Unreadable items are dropped and the rest close up: [1,"x",3] read as int[] gives two
        // items, 1 and 3.
        foreach (var item in array.EnumerateArray())
            if (TryRead(item, element, out var v)) items.Add(v);
        if (listType.IsArray)
        {
            var result = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) result.SetValue(items[i], i);
            return result;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        foreach (var v in items) list.Add(v);
        return list;
    }
}
