using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Core;

public static partial class Trl
{
    /// <summary>The current language, else the stored choice or the system language; "EN" when that has no data.</summary>
    public static string GetCurrentLanguageCode()
    {
        if (current.Length > 0) return current;
        bool chosen = Prefs.HasKey(GameConfig.languagePlayerProfileKey);
        string code = chosen ? Prefs.GetString(GameConfig.languagePlayerProfileKey) : GetSystemLanguageID();
        if (code == defaultLang || GameConfig.HaveLanguageData(code)) return code;
        // The player's own choice lost its file (a damaged install): said once, then English.
        if (chosen && missingLanguageReported != code)
        {
            missingLanguageReported = code;
            log.Warn($"The language file of the chosen language '{code}' is missing; English texts are used.");
        }
        return defaultLang;
    }

    static string missingLanguageReported { get => State.missingLanguageReported; set => State.missingLanguageReported = value; }

    /// <summary>The player's choice: stored, then set.</summary>
    public static void SetLanguage(string code)
    {
        Prefs.SetString(GameConfig.languagePlayerProfileKey, code);
        Prefs.Save();
        SetLanguage(code, false, false);
    }

    /// <summary>
    /// Sets a language: the table is rebuilt from English with the language laid over it, so no text of a
    /// language set before stays behind. Without a text for the language nothing changes.
    /// </summary>
    public static void SetLanguage(string code, bool reportDuplicates, bool setIfIsCurrent)
    {
        if (initialized && code == current && !setIfIsCurrent) return;
        changed = true;
        initialized = true;
        string text = GameConfig.GetLanguageData(code);
        if (text.Length == 0)
        {
            log.Warn("Trl.SetLanguage " + code + " no langauge data -> not changing");
            // Nothing was set before: English texts rather than bare keys.
            if (data == null && code != defaultLang) SetLanguage(defaultLang, reportDuplicates, true);
            return;
        }
        current = code;
        bool byCharacter = code is "ZH" or "KO";
        MUI_data.lineBreakCH = byCharacter;
        MUI_setup_LineBreak.dontRemoveLineBreaks = byCharacter;

        data = new Dictionary<string, string>(StringComparer.Ordinal);
        translatedTexts = null;
        if (!code.Equals(defaultLang, StringComparison.OrdinalIgnoreCase))
        {
            string english = GameConfig.GetLanguageData(defaultLang);
            if (english.Length > 0) SetLanguageFromText(defaultLang, english, false);
        }
        SetLanguageFromText(code, text, reportDuplicates);
    }

    /// <summary>Sets a freshly downloaded language (forced) and translates every 3D text again.</summary>
    public static void SetDownloadedLanguage(string code, bool setInPrefs)
    {
        if (data == null) SetLanguage(defaultLang, true, false);
        if (setInPrefs)
        {
            Prefs.SetString(GameConfig.languagePlayerProfileKey, code);
            Prefs.Save();
        }
        SetLanguage(code, false, true);
        if (Runtime.Current == null) return;
        foreach (var t in GameObject.FindObjectsOfType<Translate>(includeInactive: true)) t.TranslateText();
    }

    /// <summary>Sets up the table: English, then the language of the player or the system, which is stored.</summary>
    public static void Init()
    {
        UpdateChangedSystemLanguageID();
        string code = GetCurrentLanguageCode();
        SetLanguage(defaultLang, true, false);
        if (code != defaultLang) SetLanguage(code, false, false);
        Prefs.SetString(GameConfig.languagePlayerProfileKey, code);
        Prefs.Save();
    }

    /// <summary>Drops the table and sets the current language again from nothing.</summary>
    public static void Reload()
    {
        log.Info("Trl.Reload()");
        string code = GetCurrentLanguageCode();
        data = null;
        translatedTexts = null;
        initialized = false;
        SetLanguage(code);
    }
}
