using System.Globalization;
using System.Text;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The localization table: translation keys (beginning with "t") to texts of the current language. English
/// is always laid first and the chosen language over it, so a key a language lacks shows its English text and
/// a key no file has shows the key itself. It sets itself up on the first query.
/// </summary>
public static partial class Trl
{
    static readonly Logger log = Log.For("Core");

    public const string defaultLang = "EN";

    static Dictionary<string, string>? data { get => State.data; set => State.data = value; }
    static HashSet<string>? translatedTexts { get => State.translatedTexts; set => State.translatedTexts = value; }

    /// <summary>Set whenever a language is set.</summary>
    public static bool changed { get => State.changed; private set => State.changed = value; }
    public static bool initialized { get => State.initialized; private set => State.initialized = value; }
    /// <summary>Code of the current language; empty before the first load.</summary>
    public static string current { get => State.current; private set => State.current = value; }

    /// <summary>The text of the key, or the key itself when no file has it.</summary>
    public static string Get(string key)
    {
        EnsureInit();
        return data != null && data.TryGetValue(key, out var text) ? text : key;
    }

    public static string GetNoBreaks(string key) => Get(key).Replace('\n', ' ');

    /// <summary>
    /// Translates the key, translates each parameter that begins with "t", and fills "{0}".."{8}". A text with
    /// stray braces (a downloaded file may have them) is shown as it stands, with a log line.
    /// </summary>
    public static string GetFormat(string key, params string[] parameters)
    {
        string text = Get(key);
        var args = parameters.Select(p => !string.IsNullOrEmpty(p) && p[0] == 't' ? Get(p) : p).ToArray<object?>();
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException)
        {
            log.Warn("Trl.GetFormat(" + key + ") - the text has broken placeholders; shown unformatted: " + text);
            return text;
        }
    }

    /// <summary>
    /// Adds the key's text with its "{0}" filled by the number, making no string (a count shown in flight). A text
    /// with other braces is formatted as <see cref="GetFormat"/> does.
    /// </summary>
    public static StringBuilder AppendFormat(StringBuilder to, string key, int number)
    {
        string text = Get(key);
        int at = text.IndexOf("{0}", StringComparison.Ordinal);
        if (at < 0 || text.AsSpan(0, at).IndexOfAny('{', '}') >= 0 || text.AsSpan(at + 3).IndexOfAny('{', '}') >= 0)
            return to.Append(GetFormat(key, number.ToString(CultureInfo.InvariantCulture)));
        return to.Append(text.AsSpan(0, at)).Append(number).Append(text.AsSpan(at + 3));
    }

    public static bool Has(string key)
    {
        EnsureInit();
        return data != null && data.ContainsKey(key);
    }

    /// <summary>Whether the last non-English file laid over English defined the key; with English alone, <see cref="Has"/>.</summary>
    public static bool HasTranslated(string key)
    {
        EnsureInit();
        return translatedTexts != null ? translatedTexts.Contains(key) : Has(key);
    }

    public static string GetLanguage()
    {
        EnsureInit();
        return current;
    }

    /// <summary>There is no tested localization in this game.</summary>
    public static bool LoadTestedLocalization() => false;

    static void EnsureInit()
    {
        if (!initialized) Init();
    }

    /// <summary>Tests of rules that show texts compare keys: an empty English table makes every key read as itself.</summary>
    internal static void UseKeysOnlyForTests()
    {
        data = new Dictionary<string, string>();
        translatedTexts = new HashSet<string>();
        initialized = true;
        current = defaultLang;
    }

}
