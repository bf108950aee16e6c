using System.Globalization;

namespace Skyrift.Core;

/// <summary>
/// Reads the fields of a separated record without ever reading past its end: a missing or non-numeric
/// field answers false and is noted, so the caller can tell a clean read from a partial one.
/// </summary>
public sealed class RecordFields
{
    readonly string[] fields;

    public RecordFields(string text, char separator) => fields = text.Split(separator);

    public int Count => fields.Length;

    /// <summary>True once any read asked for a field that was missing or not a number.</summary>
    public bool Damaged { get; private set; }

    public bool Has(int index) => index >= 0 && index < fields.Length;

    public string Text(int index, string fallback = "")
    {
        if (Has(index)) return fields[index];
        Damaged = true;
        return fallback;
    }

    public bool TryInt(int index, out int value)
    {
        value = 0;
        if (Has(index) && int.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        Damaged = true;
        return false;
    }

    public int Int(int index, int fallback = 0) => TryInt(index, out int v) ? v : fallback;

    public bool TryUInt(int index, out uint value)
    {
        value = 0;
        if (Has(index) && uint.TryParse(fields[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        Damaged = true;
        return false;
    }

    /// <summary>Reads count numbers from index on into a new array; false when one is missing or bad.</summary>
    public bool TryInts(int index, int count, out int[] values)
    {
        values = new int[count];
        bool ok = true;
        for (int k = 0; k < count; k++) ok &= TryInt(index + k, out values[k]);
        return ok;
    }
}
