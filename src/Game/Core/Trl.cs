namespace Skyrift.Core;

/// <summary>
/// The localization table. Interim form: every key reads as itself; the language files replace this
/// body with the same calls.
/// </summary>
public static partial class Trl
{
    public static string Get(string key) => key;

    public static bool Has(string key) => false;

    public static string GetFormat(string key, params string[] parameters)
    {
        var text = Get(key);
        var args = parameters.Select(p => !string.IsNullOrEmpty(p) && p.StartsWith('t') ? Get(p) : p).ToArray<object>();
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }
}
