/*
 * Checks that damaged, exported or imported saves keep their old text somewhere in Prefs. The save
 * tests store a German profile through Player.Save, restart the ProfileWorld so that no nation is
 * loaded, and then compare raw Prefs text with what Player and SaveBackup produced. Records are
 * fields joined by semicolons, so a test damages one by splitting it, replacing a field by index
 * and joining it again. The booster test does the same with the premium text, which is split at
 * the bar.
 */
using System.Text.Json;
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>Faults that lost or wiped a save, each reproduced: the cloud paths before a nation is loaded, huge counts, many backups.</summary>
public class SaveSafetyTests
{
    /// <summary>A saved German profile with some bank gold, then a restart in which no nation is loaded yet.</summary>
    static string SaveThenRestart(ProfileWorld w)
    {
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.ger);
        Player.finishedMissions = 3;
        Player.TransferGoldToBankNationsExchange(5);
        Player.Save();
        Player.Save();
        w.Restart();
        return Prefs.GetString(Player.CommonSaveKey);
    }

    /// <summary>
    /// GetProperty throws when the member is absent, so a record left out of an export fails the
    /// test here.
    /// </summary>
    static string Member(string export, string name) => JsonDocument.Parse(export).RootElement.GetProperty(name).GetString()!;

    [Fact]
    public void AnExportBeforeANationIsLoadedOnlyStampsTheAccountIntoTheStoredRecord()
    {
        using var w = new ProfileWorld();
        string stored = SaveThenRestart(w);
        w.Fakes.Cloud.AccountId = 31337;

        string common = Member(Player.ExportCloudSave(), "common");
        var expected = stored.Split(';');
        // Field 2 of the common record holds the account. The other fields stay as stored, so the
        // comparison fails if the export touches anything else.
        expected[2] = "31337";
        Assert.Equal(string.Join(';', expected), common);
        Assert.Equal(common, Prefs.GetString(Player.CommonSaveKey));
        Assert.Equal(31337u, Player.GetSaveCloudUserId());
    }

    [Fact]
    public void TheImportBackupBeforeANationIsLoadedHoldsTheStoredRecordsUntouched()
    {
        using var w = new ProfileWorld();
        string stored = SaveThenRestart(w);
        string nation = Prefs.GetString(Player.GetSaveKey(eNation.ger, true));
        // The incoming save names its nation record nation_1, while the stored German one is
        // exported as nation_3. Finding nation_3 in the backup shows that it was made from the
        // store and not from the import.
        string theirs = JsonSerializer.Serialize(new Dictionary<string, string> { ["common"] = stored, ["nation_1"] = nation });
        w.Fakes.Cloud.AccountId = 31337;

        Assert.True(Player.ImportCloudSave(theirs));
        string backup = Prefs.GetString(SaveBackup.KeyFor(Player.ImportBackupKey));
        Assert.Equal(stored, Member(backup, "common"));
        Assert.Equal(nation, Member(backup, "nation_3"));
    }

    /// <summary>
    /// The values fit an int, so parsing alone does not reject them. A small offset added
    /// afterwards passes the limit: 2147483645 + 3 is one more than int.MaxValue.
    /// </summary>
    public static TheoryData<string, int, string> HugeCounts => new()
    {
        // record, field, the value put there
        { "nation", 2, "2147483647" },
        { "nation", 2, "2147483640" },
        { "pilots", 0, "2147483645" },
        { "common", 9, "2147483640" },
        { "common", 9, "2147483647" },
    };

    [Theory]
    [MemberData(nameof(HugeCounts))]
    public void ACountNearTheIntegerLimitIsADamagedRecordNotACrash(string record, int field, string value)
    {
        using var w = new ProfileWorld();
        SaveThenRestart(w);
        string key = record == "common" ? Player.CommonSaveKey : Player.GetSaveKey(eNation.ger, true);
        // Field 2 is the plane count and the planes start at field 3. With the two German starter
        // planes, the pilot count is field 5.
        var fields = Prefs.GetString(key).Split(';');
        // The pilot count follows the planes.
        if (record == "pilots") field = 3 + int.Parse(fields[2]);
        fields[field] = value;
        string damaged = string.Join(';', fields);
        Prefs.SetString(key, damaged);

        // The mode is part of the save key, so it is set before SetNation reads the record.
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.ger);
        Assert.Equal(damaged, Prefs.GetString(SaveBackup.KeyFor(key)));
        Assert.True(w.Game.Logged($"Save '{key}'"));
    }

    [Fact]
    public void NoBackupIsEverOverwritten()
    {
        using var w = new ProfileWorld();
        // ToList makes the calls to Keep run once. A lazy query would store the texts again on
        // each pass below.
        var keys = Enumerable.Range(0, SaveBackup.Slots + 3).Select(k => SaveBackup.Keep("Save_SR_3", "text " + k, "is tested")).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(keys.Select((_, k) => "text " + k), keys.Select(k => Prefs.GetString(k)));
        // Text that is already kept gives back its old key and takes no new slot.
        Assert.Equal(keys[4], SaveBackup.Keep("Save_SR_3", "text 4", "is tested again"));
        Assert.True(w.Game.Logged("backup slots"));
    }

    [Fact]
    public void EveryBoosterKeepsItsOwnStartWhenAnEarlierRecordIsUnreadable()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Premium.AddBooster(eBooster.builder, 600);
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(100));
        Premium.AddBooster(eBooster.coach, 600);
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(100));
        Premium.AddBooster(eBooster.mechanic, 600);
        var f = Premium.GetSaveString().Split('|');
        Assert.Equal(["B", "3"], f[1..3]);
        // Boosters start at field 3 with five fields each, so index 8 is the second booster's
        // kind.
        f[3 + 5 + 0] = "99";   // the coach's kind: no such booster

        Assert.False(Premium.LoadFromString(string.Join('|', f)));
        Assert.Null(Premium.GetBooster(eBooster.coach));
        // The clock has moved 200 minutes since the builder started, which leaves 400 of 600. The
        // mechanic has just started; had it taken the coach's start, it would show 500.
        Assert.Equal(400, Premium.GetBooster(eBooster.builder)!.TimeToEnd());
        Assert.Equal(600, Premium.GetBooster(eBooster.mechanic)!.TimeToEnd());
    }
}
