/*
 * Chooses which configuration the game runs on. Initialize reads the built-in text and the stored
 * download, compares their versions and puts the winner in configValues, while
 * resourcesConfigValues keeps the built-in entries for language version look-ups. When the
 * built-in copy wins, the stored download and the stored files of the languages it lists are
 * deleted.
 */
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    /// <summary>Loads the configuration once per run: the built-in copy, or the stored download when it is newer.</summary>
    public static void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        Trl.UpdateChangedSystemLanguageID();

        var builtIn = Assets.Index.ReadText(configResourceDir + "/" + configFile);
        if (builtIn == null) log.Warn("GameConfig: no built-in configuration found; running on defaults.");
        resourcesConfigValues = ReadConfigValues(builtIn ?? "");
        applicationVersion = Find(resourcesConfigValues, keyApplicationVersion)?.value ?? "";

        bool haveStored = Prefs.HasKey(configFile);
        var stored = haveStored ? ReadConfigValues(Prefs.GetString(configFile)) : new List<ConfigEntry>();
        // The download must be strictly newer: with equal versions the built-in copy wins and the
        // download is deleted.
        if (CompareVersions(VersionOf(resourcesConfigValues), VersionOf(stored)) < 0)
            configValues = stored;
        else
        {
            // A separate list, so adding or removing entries in configValues does not alter the
            // built-in list.
            configValues = new List<ConfigEntry>(resourcesConfigValues);
            if (haveStored) DeleteStoredDownload();
            DeleteStoredLanguagesOf(resourcesConfigValues);
        }

        // This waits until configValues is settled, so that a stored download can supply the value
        // too.
        if (HaveConfigValue("DefUseNationalVoices")) MUI_data.defUseNationalVoices = GetConfigValueAsBool("DefUseNationalVoices");
    }

    static string VersionOf(IReadOnlyList<ConfigEntry> entries) => Find(entries, keyConfigVersion)?.value ?? "";

    static void DeleteStoredDownload()
    {
        Prefs.DeleteKey(configFile);
        Prefs.Save();
        log.Info("GameConfig: GameConfig: Deleted old downloaded GameConfig");
    }

    // Downloaded languages never outlive an update that brings an equal or newer built-in configuration.
    static void DeleteStoredLanguagesOf(IReadOnlyList<ConfigEntry> entries)
    {
        bool deleted = false;
        foreach (var info in GetLocalizationsInfo(entries))
        {
            string name = languageFilePrefix + info.languageCode;
            // Either key alone is enough to delete, so a version cannot stay behind without its
            // text.
            if (!Prefs.HasKey(name) && !Prefs.HasKey(name + "_ver")) continue;
            Prefs.DeleteKey(name);
            Prefs.DeleteKey(name + "_ver");
            deleted = true;
            log.Info("GameConfig: Deleted old downloaded localization " + name);
        }
        if (deleted) Prefs.Save();
    }
}
