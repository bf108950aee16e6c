/*
 * Holds the values shared by all nations and both modes, and turns them into one ';'-separated
 * record under a single key. Saving runs from SaveCommon through GetCommonSaveString, which first
 * fills in identity values that are still missing; loading runs from LoadCommon through
 * CommonSave.Parse to ApplyCommon. A reset passes a fresh CommonSave through the same ApplyCommon.
 * Player.Save raises changesCounter before it calls SaveCommon, so the stored record already
 * counts the change.
 */
using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class Player
{
    public const string CommonSaveKey = "Save_SR_Common";

    public static bool commonDataInitialized { get => State.commonDataInitialized; private set => State.commonDataInitialized = value; }
    /// <summary>The save lineage: drawn once, then it travels with the save (also through the cloud).</summary>
    public static uint saveUID { get => State.saveUID; private set => State.saveUID = value; }
    public static uint startGameCloudSaveUserID { get => State.startGameCloudSaveUserID; private set => State.startGameCloudSaveUserID = value; }
    public static string startGameAppVersion { get => State.startGameAppVersion; private set => State.startGameAppVersion = value; }
    public static string startGameDate { get => State.startGameDate; private set => State.startGameDate = value; }
    /// <summary>Grows by one with every save that changed the nation record.</summary>
    public static int changesCounter { get => State.changesCounter; private set => State.changesCounter = value; }
    public static int showAdsMode { get => State.showAdsMode; set => State.showAdsMode = value; }
    public static int lastUsedFreeBonusItem { get => State.lastUsedFreeBonusItem; private set => State.lastUsedFreeBonusItem = value; }
    public static string[]? entryLog { get => State.entryLog; private set => State.entryLog = value; }
    /// <summary>Nations-bank gold by mode: 0 basic, 1 advanced.</summary>
    static int[] bankNationsExchangeGold { get => State.bankNationsExchangeGold; set => State.bankNationsExchangeGold = value; }
    public static int editorFlag { get => State.editorFlag; set => State.editorFlag = value; }

    public static string GetCommonSaveKey() => CommonSaveKey;

    public static void RaiseChangesCounter() => changesCounter = CashMath.AddFloored(changesCounter, 1);

    /// <summary>The common values of a new save, the premium end date included.</summary>
    public static void ResetCommonValues()
    {
        ResetCommonValuesOnly();
        Airbase.Premium.ResetCommonValues();
    }

    /// <summary>
    /// Leaves commonDataInitialized false, so the next Player.Load reads the stored record again
    /// instead of keeping these blank values.
    /// </summary>
    static void ResetCommonValuesOnly() => ApplyCommon(new CommonSave(), initializedAfter: false);

    /// <summary>The common record; with emptySaveUID the lineage is written as 0 (and none is drawn).</summary>
    public static string GetCommonSaveString(bool emptySaveUID = false)
    {
        // Filling in these values changes the state, not only the text, so later records repeat
        // them. The account id is asked for again on each call while it is still 0.
        if (!emptySaveUID && saveUID == 0) saveUID = DrawSaveUID();
        if (startGameCloudSaveUserID == 0) startGameCloudSaveUserID = CloudSaveLink.Current.logged_account_id;
        if (startGameAppVersion.Length == 0) startGameAppVersion = ApplicationVersion();
        if (startGameDate.Length == 0) startGameDate = LocalClock.Now.ToString("s", CultureInfo.InvariantCulture);

        // Fields carry no names, so their order is the format; the entry count precedes the
        // entries because their number varies. RecordText drops ';' from text fields, so the
        // premium block cannot use it as a separator of its own.
        var r = new RecordText(';', "").Add(saveVer).Add(emptySaveUID ? 0u : saveUID).Add(startGameCloudSaveUserID)
            .Add(startGameAppVersion).Add(startGameDate).Add(ApplicationVersion()).Add(changesCounter)
            .Add(showAdsMode).Add(lastUsedFreeBonusItem).Add(entryLog?.Length ?? 0);
        foreach (var entry in entryLog ?? []) r.Add(entry);
        return r.Add(bankNationsExchangeGold[1]).Add(Airbase.Premium.GetCommonSaveString()).Add(editorFlag)
            .Add(bankNationsExchangeGold[0]).ToString();
    }

    static string ApplicationVersion() => GameConfig.GetConfigValue("ApplicationVersion");

    // 1 .. about 29 800 000, from a random share and the clock's second and millisecond.
    static uint DrawSaveUID()
    {
        var now = LocalClock.Now;
        float r = Rng.Value;
        // The added 1 keeps the result off 0, which stands for no lineage. With r = 0.5, second 30
        // and millisecond 250 the sum is 1.25, which gives 12 500 001.
        float uid = (r + now.Second / 60f + now.Millisecond / 1000f) * 10000000f + 1f;
        return (uint)uid;
    }

    /// <summary>Stores the common record and flushes.</summary>
    public static void SaveCommon()
    {
        // The flush below also carries whatever was set before it; Player.Save relies on that by
        // setting the nation record first.
        SaveWrapper.SetString(CommonSaveKey, GetCommonSaveString());
        SaveWrapper.Save();
    }

    /// <summary>Reads the stored common record; false when there is none.</summary>
    public static bool LoadCommon()
    {
        // Without a record the current values stay and commonDataInitialized is left alone, so a
        // later Player.Load can look again.
        if (!SaveWrapper.HasKey(CommonSaveKey)) return false;
        string text = SaveWrapper.GetStoredText(CommonSaveKey);
        var common = CommonSave.Parse(text);
        // The next SaveCommon overwrites this key, so a text that was not fully read is kept
        // first; an empty one holds nothing to keep.
        if ((!common.Usable || common.Damaged) && text.Length > 0)
            SaveBackup.Keep(CommonSaveKey, text, common.Usable ? "was read in part" : "could not be used");
        ApplyCommon(common, initializedAfter: true);
        Airbase.Premium.LoadFromCommonString(common.premiumBlock);
        return true;
    }

    /// <summary>
    /// Overwrites the common values for both load and reset, but not the premium data, which each
    /// caller has to set itself.
    /// </summary>
    static void ApplyCommon(CommonSave c, bool initializedAfter)
    {
        commonDataInitialized = initializedAfter;
        saveUID = c.saveUID;
        startGameCloudSaveUserID = c.startGameCloudSaveUserID;
        startGameAppVersion = c.startGameAppVersion;
        startGameDate = c.startGameDate;
        changesCounter = c.changesCounter;
        showAdsMode = c.showAdsMode;
        lastUsedFreeBonusItem = c.lastUsedFreeBonusItem;
        entryLog = c.entryLog;
        // A copy, so later changes to the bank gold do not reach the parsed record; the array
        // needs both mode slots, as saving reads indexes 0 and 1.
        bankNationsExchangeGold = c.bankNationsExchangeGold.ToArray();
        editorFlag = c.editorFlag;
    }
}
