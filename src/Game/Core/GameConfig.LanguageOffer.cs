/*
 * Keeps languages in step with the configuration: it downloads newer language files and offers the
 * system language to the player. OfferLanguageAfterDownload runs at the end of the configuration
 * download and starts a language download or leaves a pending offer in the static properties. An
 * offer is then handled in order: HaveNewLanguageInfo reports it, GetNewLanguageInfoMessage takes
 * it, and OnApplyNewLanguageChange acts on acceptance. Preference keys built from the language
 * code remember what was checked, offered and stored.
 */
using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    static string newLanguageInfoCode { get => State.newLanguageInfoCode; set => State.newLanguageInfoCode = value; }
    static string newLanguageInfoVersion { get => State.newLanguageInfoVersion; set => State.newLanguageInfoVersion = value; }
    static string newLanguageInfoMessage { get => State.newLanguageInfoMessage; set => State.newLanguageInfoMessage = value; }
    static string applyNewLanguageInfoCode { get => State.applyNewLanguageInfoCode; set => State.applyNewLanguageInfoCode = value; }

    /// <summary>A language offer waits for the start menu.</summary>
    public static bool HaveNewLanguageInfo() => newLanguageInfoCode.Length > 0;

    /// <summary>Takes the pending offer: marks it as offered and gives its question.</summary>
    public static string GetNewLanguageInfoMessage()
    {
        // Moving the code to applyNewLanguageInfoCode ends the pending state but keeps the
        // language for acceptance, and the "_available" key stops OfferLanguageAfterDownload from
        // offering it again.
        if (newLanguageInfoCode.Length > 0)
        {
            Prefs.SetInt(languageFilePrefix + newLanguageInfoCode + "_available", 1);
            applyNewLanguageInfoCode = newLanguageInfoCode;
            newLanguageInfoCode = "";
        }
        return newLanguageInfoMessage;
    }

    /// <summary>The player accepted the offer: switch now when the file is at hand, else after its download.</summary>
    public void OnApplyNewLanguageChange()
    {
        string code = applyNewLanguageInfoCode;
        if (code.Length == 0) return;
        if (HaveLanguageData(code)) Trl.SetDownloadedLanguage(code, true);
        else StartRoutine(DownloadLanguageFromServer(code, newLanguageInfoVersion, true, true));
        // Clearing the code makes a repeated call do nothing; the routine already holds its own
        // copy.
        applyNewLanguageInfoCode = "";
    }

    /// <summary>After the player picked a language: fetch a newer version of it when the configuration lists one.</summary>
    public void CheckUpdateChangedLanguage(string code) => CheckDownloadNewerLanguage(code, true, true);

    public void CheckDownloadNewerLanguage(string code, bool setLanguageAfterDownload, bool setLanguageInPrefs)
    {
        string have = GetLanguageDataVersion(code);
        string listed = GetLanguageVersionFromConfig(Loaded(), code);
        log.Info("GameConfig: CheckDownloadNewerLanguage curr=" + code + " verCurr=" + have + " verCurrNum=" + GetVersionNumber(have) +
                 " verNew=" + listed + " verNewNum=" + GetVersionNumber(listed));
        // A download starts only when the copy at hand is older; a code the configuration does not
        // list has "0" as its listed version.
        if (CompareVersions(have, listed) < 0) StartRoutine(DownloadLanguageFromServer(code, listed, setLanguageAfterDownload, setLanguageInPrefs));
    }

    public IEnumerator DownloadLanguageFromServer(string code, string version, bool setLanguageAfterDownload, bool setLanguageInPrefs)
    {
        string name = languageFilePrefix + code;
        var url = ServerFileUrl(name + ".txt");
        if (url == null)
        {
            log.Info("GameConfig: Download localization file failed with error: no configuration server is set");
            yield break;
        }
        log.Info("GameConfig: Downloading localization file from: " + url);
        var request = Web.Get(url, maxBytes: MaxLanguageBytes);
        yield return request.UntilDone();
        if (request.Error != null)
        {
            log.Warn("GameConfig: Download localization file failed with error: " + request.Error);
            yield break;
        }
        log.Info("GameConfig: Download localization file " + name + " with version " + version + " succeeded.");
        // The text is stored before its version, and a refused text ends the routine, so a new
        // version is never recorded for a text that was not kept.
        if (!Keep(name, request.Text, MaxStoredLanguageBytes, "localization file " + name)) yield break;
        Prefs.SetString(name + "_ver", version);
        Prefs.Save();
        if (setLanguageAfterDownload) Trl.SetDownloadedLanguage(code, setLanguageInPrefs);
    }

    // After the configuration download: follow a newly listed system language on its first sighting,
    // offer it on a later one, then bring the current language up to the listed version.
    void OfferLanguageAfterDownload()
    {
        string system = Trl.GetSystemLanguageID();
        var list = GetLocalizationsInfo();
        int place = FindLanguageInConfig(list, system);
        string sysChecked = languageFilePrefix + system + "_syschecked";
        string available = languageFilePrefix + system + "_available";
        // This must be read before the next line sets the key; afterwards every language would
        // look already seen.
        bool seenBefore = Prefs.HasKey(sysChecked);
        Prefs.SetInt(sysChecked, 1);
        string current = Trl.GetCurrentLanguageCode();
        // Example: the system language is DE, the game runs in EN, and the configuration does not
        // list DE yet. That run still sets "_syschecked". When a later configuration lists DE,
        // seenBefore is true, so DE is offered instead of downloaded at once.
        if (place >= 0 && !Prefs.HasKey(available))
        {
            if (current != system && !seenBefore)
            {
                Prefs.SetInt(available, 1);
                Prefs.Save();
                StartRoutine(DownloadLanguageFromServer(system, list[place].version, true, false));
                // Returning here skips the version check of the current language, which this
                // download is meant to replace.
                return;
            }
            if (current != system)
            {
                newLanguageInfoCode = system;
                newLanguageInfoVersion = list[place].version;
                newLanguageInfoMessage = list[place].changeLanguageQuestion;
            }
            else Prefs.SetInt(available, 1);
        }
        Prefs.Save();
        CheckDownloadNewerLanguage(current, true, false);
    }
}
