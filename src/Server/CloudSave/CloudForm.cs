using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.WebUtilities;

namespace Skyrift.Server.CloudSave;

/// <summary>
/// One request's form fields. A field sent twice, a field over its length, a value of the wrong form or too
/// many fields make the whole request malformed.
/// </summary>
public sealed partial class CloudForm
{
    public const int MaxFields = 32;
    public const int MaxSaveBytes = 1024 * 1024;
    /// <summary>A 1 MB save, URL-encoded, fits; anything longer is refused before it is read whole.</summary>
    public const int BodyCap = 4 * MaxSaveBytes;

    readonly Dictionary<string, string> fields;

    CloudForm(Dictionary<string, string> fields) => this.fields = fields;

    /// <summary>The form of a URL-encoded body, or null when it is malformed.</summary>
    public static CloudForm? Parse(byte[] body)
    {
        var reader = new FormReader(Encoding.UTF8.GetString(body))
        {
            ValueCountLimit = MaxFields,
            KeyLengthLimit = 64,
            ValueLengthLimit = BodyCap,
        };
        Dictionary<string, Microsoft.Extensions.Primitives.StringValues> raw;
        try
        {
            raw = reader.ReadForm();
        }
        catch (InvalidDataException)
        {
            return null;
        }
        if (raw.Values.Any(v => v.Count != 1)) return null;
        return new CloudForm(raw.ToDictionary(p => p.Key, p => p.Value[0] ?? "", StringComparer.Ordinal));
    }

    public bool Has(string name) => fields.ContainsKey(name);

    /// <summary>The field when present and of its form; null otherwise.</summary>
    public string? Get(string name, Regex form) => fields.TryGetValue(name, out var v) && form.IsMatch(v) ? v : null;

    /// <summary>A free-text field (the save itself), present or null.</summary>
    public string? Text(string name) => fields.TryGetValue(name, out var v) ? v : null;

    [GeneratedRegex(@"\A[A-Za-z0-9_]{1,64}\z")]
    public static partial Regex Word();

    [GeneratedRegex(@"\A[A-Za-z0-9]{1,64}\z")]
    public static partial Regex GameHash();

    [GeneratedRegex(@"\A[0-9]{1,5}(\.[0-9]{1,5}){0,3}\z")]
    public static partial Regex Version();

    [GeneratedRegex(@"\A[0-9a-f]{32}\z")]
    public static partial Regex Digest();

    [GeneratedRegex(@"\A[A-Za-z0-9._:{}-]{1,128}\z")]
    public static partial Regex DeviceId();

    [GeneratedRegex(@"\A[01]\z")]
    public static partial Regex Flag();

    [GeneratedRegex(@"\A1\z")]
    public static partial Regex One();

    [GeneratedRegex(@"\A[A-Za-z]{0,8}\z")]
    public static partial Regex Language();

    [GeneratedRegex(@"\A\z")]
    public static partial Regex Empty();

    // One "@", a dotted domain whose last label is not empty, no blanks or control characters, 254 at most.
    [GeneratedRegex(@"\A(?=.{3,254}\z)[^@\s\p{C}]+@[^@\s\p{C}.]+(\.[^@\s\p{C}.]+)+\z")]
    public static partial Regex MailAddress();
}
