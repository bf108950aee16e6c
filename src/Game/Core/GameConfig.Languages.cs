using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    /// <summary>The languages listed by the configuration in force, in configuration order.</summary>
    public static List<LocalizationInfo> GetLocalizationsInfo() => GetLocalizationsInfo(Loaded());

    /// <summary>
    /// The languages of an entry list. Each "loc" value is: file name, version, display name ("_" for
    /// spaces) and the offer question, separated by spaces. Malformed values are logged and skipped.
    /// </summary>
    public static List<LocalizationInfo> GetLocalizationsInfo(IReadOnlyList<ConfigEntry> entries)
    {
        var list = new List<LocalizationInfo>();
        foreach (var value in GetConfigValues(entries, languageFilePrefix))
        {
            var pieces = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (pieces.Length < 4)
            {
                log.Error("GetLocalizationsInfo - not enough params in GameConfig loc=" + LogText.Quote(value));
                continue;
            }
            if (pieces[0].Length != 9)
            {
                log.Error("GetLocalizationsInfo - invalid file name length in GameConfig loc=" + LogText.Quote(value));
                continue;
            }
            list.Add(new LocalizationInfo
            {
                fileName = pieces[0],
                languageCode = pieces[0].Substring(3, 2),
                version = pieces[1],
                name = pieces[2].Replace('_', ' '),
                changeLanguageQuestion = string.Join(' ', pieces.Skip(3)),
            });
        }
        return list;
    }

    public static int FindLanguageInConfig(List<LocalizationInfo> list, string code) =>
        list.FindIndex(info => Same(info.languageCode, code));

    public static string GetLanguageVersionFromConfig(IReadOnlyList<ConfigEntry> entries, string code)
    {
        var list = GetLocalizationsInfo(entries);
        int i = FindLanguageInConfig(list, code);
        return i < 0 ? "0" : list[i].version;
    }

    /// <summary>The stored download's version, else the version the built-in configuration lists, else "0".</summary>
    public static string GetLanguageDataVersion(string code)
    {
        Loaded();
        string name = languageFilePrefix + code;
        if (Prefs.HasKey(name)) return Prefs.HasKey(name + "_ver") ? Prefs.GetString(name + "_ver") : "0";
        return GetLanguageVersionFromConfig(resourcesConfigValues, code);
    }

    public static bool HaveLanguageData(string code)
    {
        if (GetLanguageDataVersion(code) == "0") return false;
        return Prefs.HasKey(languageFilePrefix + code) || Assets.Index.Exists(LanguageResource(code));
    }

    /// <summary>
    /// The text of a language: the stored download or the built-in file, followed by the built-in
    /// continuation files (code + "2", code + "3") when they exist; empty when there is none.
    /// </summary>
    public static string GetLanguageData(string code)
    {
        Loaded();
        string name = languageFilePrefix + code;
        string text;
        if (Prefs.HasKey(name)) text = Prefs.GetString(name);
        else text = Assets.Index.ReadText(LanguageResource(code)) ?? "";
        foreach (var more in new[] { "2", "3" })
        {
            var extra = Assets.Index.ReadText(LanguageResource(code + more));
            if (extra != null) text += "\n" + extra;
        }
        return text;
    }

    /// <summary>"locDE" of "locDE.txt".</summary>
    public static string StripExtFromLanguageFileName(string fileName) => fileName.Length >= 5 ? fileName[..5] : fileName;

    static string LanguageResource(string code) => languageResourceDir + "/" + code.ToUpperInvariant();
}
