using System.Globalization;

namespace Skyrift.Core;

public sealed partial class Player
{
    const string NationKeyPrefix = "Save_SR_";

    public static string GetSaveKey() => GetSaveKey(nation, advancedMode);

    public static string GetSaveKey(eNation n, bool advanced) =>
        NationKeyPrefix + ((int)n).ToString(CultureInfo.InvariantCulture) + (advanced ? "" : "_basic");

    /// <summary>
    /// Writes the nation record and the common record. Both go out in the same flush, so a crash never
    /// leaves one of them newer than the other on disk.
    /// </summary>
    public static void Save()
    {
        if (!initialized || nation is < eNation.us or >= eNation.num)
        {
            log.Warn("Save skipped: no nation profile is loaded.");
            return;
        }
        string key = GetSaveKey();
        string old = SaveWrapper.HasKey(key) ? SaveWrapper.GetString(key) : "";
        string record = GetSaveString();
        if (record != old) RaiseChangesCounter();
        SaveWrapper.SetString(key, record);
        SaveCommon();
        SaveWrapper.Save();
    }

    /// <summary>Loads the current nation and mode; a new profile when there is no usable save.</summary>
    public static void Init()
    {
        if (!Load()) ResetValues();
    }

    /// <summary>The common record when not yet read, then the nation record; true when the nation record was used.</summary>
    public static bool Load()
    {
        if (!commonDataInitialized) LoadCommon();
        return LoadNationSave();
    }

    /// <summary>
    /// Reads the current nation and mode's record. A record that cannot be used, or is used only in part,
    /// is kept under a backup key first.
    /// </summary>
    public static bool LoadNationSave()
    {
        string key = GetSaveKey();
        if (!SaveWrapper.HasKey(key)) return false;
        string text = SaveWrapper.GetStoredText(key);
        var save = NationSave.Parse(text, out string reason);
        if (save == null)
        {
            SaveBackup.Keep(key, text, reason + " and is replaced by a new profile");
            return false;
        }
        var problems = ApplyNationSave(save);
        if (problems.Count > 0) SaveBackup.Keep(key, text, "was read in part (" + string.Join(", ", problems) + ")");
        return true;
    }

    /// <summary>Deletes the current nation and mode's save and starts it anew.</summary>
    public static void DeleteSave()
    {
        log.Info("Delete savegame");
        SaveWrapper.DeleteKey(GetSaveKey());
        SaveWrapper.Save();
        ResetValues();
    }

    /// <summary>Deletes every nation save and the common record, and tells the cloud when asked.</summary>
    public static void DeleteAllSaves(bool deleteOnCloud)
    {
        foreach (bool advanced in new[] { false, true })
            for (var n = eNation.us; n < eNation.num; n++) SaveWrapper.DeleteKey(GetSaveKey(n, advanced));
        SaveWrapper.DeleteKey(CommonSaveKey);
        SaveWrapper.Save();
        ResetValues();
        ResetCommonValues();
        UI.MUI_data.Set((int)UI.eCheck.showSelectMode, true);
        UI.MUI_data.Set((int)UI.eCheck.showSelectModeInfo, true);
        UI.MUI_data.Save();
        CloudSaveLink.Current.ResetLastSendTime();
        if (deleteOnCloud) CloudSaveLink.Current.TrySendDeletedSave();
    }

    /// <summary>Saves, then lets the cloud copy go out at once.</summary>
    public static void SaveImmediatelyAfterImportantChange()
    {
        Save();
        CloudSaveLink.Current.ResetLastSendTime();
        CloudSaveLink.Current.TrySendChangedLocalSave();
    }

    /// <summary>The summary of a nation record; zeros for another version or a damaged summary.</summary>
    public static void GetSaveInfo(string record, out int missions, out int planesCount, out int pilotsCount, out int gold)
    {
        missions = planesCount = pilotsCount = gold = 0;
        var f = new RecordFields(record, ';');
        if (f.Int(0, -1) != saveVer) return;
        var summary = new RecordFields(f.Text(1), '|');
        planesCount = summary.Int(0);
        pilotsCount = summary.Int(1);
        missions = summary.Int(2);
        gold = summary.Int(3);
    }

    /// <summary>Finished missions over the ten nation records present.</summary>
    public static int GetFinishedMessionsInAllNations()
    {
        long sum = 0;
        foreach (bool advanced in new[] { false, true })
            for (var n = eNation.us; n < eNation.num; n++)
            {
                if (!SaveWrapper.HasKey(GetSaveKey(n, advanced))) continue;
                GetSaveInfo(SaveWrapper.GetString(GetSaveKey(n, advanced)), out int missions, out _, out _, out _);
                sum += missions;
            }
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>Nations that have a save in that mode.</summary>
    public static int GetNationSavesCount(bool advanced)
    {
        int count = 0;
        for (var n = eNation.us; n < eNation.num; n++)
            if (SaveWrapper.HasKey(GetSaveKey(n, advanced))) count++;
        return count;
    }
}
