using System.Globalization;
using System.Text;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Builds a separated record: every field followed by its separator, numbers in invariant form.</summary>
public sealed class RecordText
{
    static readonly Logger log = Log.For("Core");
    readonly StringBuilder sb = new();
    readonly char separator;
    readonly string forbidden;

    /// <param name="separator">The field separator.</param>
    /// <param name="forbidden">Characters that must not appear inside a field (the separators of the enclosing records).</param>
    public RecordText(char separator, string forbidden)
    {
        this.separator = separator;
        this.forbidden = forbidden + separator;
    }

    public RecordText Add(int value) => AddRaw(value.ToString(CultureInfo.InvariantCulture));

    public RecordText Add(uint value) => AddRaw(value.ToString(CultureInfo.InvariantCulture));

    public RecordText Add(long value) => AddRaw(value.ToString(CultureInfo.InvariantCulture));

    public RecordText Add(bool value) => AddRaw(value ? "1" : "0");

    /// <summary>A text field; separator characters inside it would split the record, so they are dropped with an error.</summary>
    public RecordText Add(string value)
    {
        if (value.IndexOfAny(forbidden.ToCharArray()) >= 0)
        {
            log.Error($"Save field held a separator and was cleaned: '{value}'");
            value = string.Concat(value.Where(c => !forbidden.Contains(c)));
        }
        return AddRaw(value);
    }

    RecordText AddRaw(string value)
    {
        sb.Append(value).Append(separator);
        return this;
    }

    public override string ToString() => sb.ToString();
}
