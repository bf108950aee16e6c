using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Core;

public static partial class Trl
{
    // The operating system's languages in the platform's order; a position outside the list reads as English.
    static readonly string[] codeByPosition =
    {
        "AF", "AR", "BS", "BL", "BG", "CL", "ZH", "CZ", "DN", "NL", "EN", "ET", "FA", "FI", "FR", "DE", "GR", "IL", "HU", "IC", "ID",
        "IT", "JP", "KO", "LV", "LT", "NO", "PL", "PT", "RO", "RU", "SC", "SK", "SL", "ES", "SE", "MS", "TR", "UK", "VT", "ZH", "ZH",
    };

    // ISO 639 language subtags by position; Serbo-Croatian and Norwegian gather their variants.
    static readonly string[][] isoByPosition =
    {
        new[] { "af" }, new[] { "ar" }, new[] { "eu" }, new[] { "be" }, new[] { "bg" }, new[] { "ca" }, new[] { "zh" }, new[] { "cs" },
        new[] { "da" }, new[] { "nl" }, new[] { "en" }, new[] { "et" }, new[] { "fo" }, new[] { "fi" }, new[] { "fr" }, new[] { "de" },
        new[] { "el" }, new[] { "he", "iw" }, new[] { "hu" }, new[] { "is" }, new[] { "id", "in" }, new[] { "it" }, new[] { "ja" },
        new[] { "ko" }, new[] { "lv" }, new[] { "lt" }, new[] { "no", "nb", "nn" }, new[] { "pl" }, new[] { "pt" }, new[] { "ro" },
        new[] { "ru" }, new[] { "sh", "sr", "hr", "bs" }, new[] { "sk" }, new[] { "sl" }, new[] { "es" }, new[] { "sv" }, new[] { "th" },
        new[] { "tr" }, new[] { "uk" }, new[] { "vi" },
    };

    static bool updatedCHangedSystemLanguageID { get => State.updatedCHangedSystemLanguageID; set => State.updatedCHangedSystemLanguageID = value; }

    static string DeviceCultureName() => CultureInfo.CurrentUICulture.Name;

    /// <summary>Where the system language comes from; tests give their own culture name.</summary>
    internal static Func<string> systemCultureName { get => State.systemCultureName; set => State.systemCultureName = value; }

    /// <summary>The system language's code.</summary>
    public static string GetSystemLanguageID() => CodeOfPosition(SystemLanguagePosition(systemCultureName()));

    public static string CodeOfPosition(int position) =>
        position >= 0 && position < codeByPosition.Length ? codeByPosition[position] : defaultLang;

    /// <summary>The platform's list position of a culture such as "de-DE" or "zh-Hant-TW"; -1 outside the list.</summary>
    public static int SystemLanguagePosition(string cultureName)
    {
        var subtags = (cultureName ?? "").Split('-', '_');
        string language = subtags[0].ToLowerInvariant();
        if (language == "zh")
        {
            var rest = subtags.Skip(1).Select(s => s.ToUpperInvariant()).ToArray();
            if (rest.Contains("HANT") || rest.Contains("TW") || rest.Contains("HK") || rest.Contains("MO")) return 41;
            if (rest.Contains("HANS") || rest.Contains("CN") || rest.Contains("SG")) return 40;
            return 6;
        }
        return Array.FindIndex(isoByPosition, names => names.Contains(language));
    }

    /// <summary>
    /// Once per run: when the system language differs from the last start's, the stored choice and the
    /// "seen" marks of both languages are dropped, so the new system language becomes the default again.
    /// </summary>
    public static void UpdateChangedSystemLanguageID()
    {
        if (updatedCHangedSystemLanguageID) return;
        updatedCHangedSystemLanguageID = true;
        const string lastKey = "LastSystemLanguageID";
        string now = GetSystemLanguageID();
        if (Prefs.HasKey(lastKey) && Prefs.GetString(lastKey) is var old && old != now)
        {
            Prefs.DeleteKey(GameConfig.languagePlayerProfileKey);
            Prefs.DeleteKey(GameConfig.languageFilePrefix + old + "_syschecked");
            Prefs.DeleteKey(GameConfig.languageFilePrefix + now + "_syschecked");
        }
        Prefs.SetString(lastKey, now);
    }
}
