/*
 * Feeds hand-edited nation and common records to the save readers and checks how odd values are
 * repaired, defaulted or refused. A nation test takes the record of a new profile apart at ';',
 * changes single fields, stores it and lets Player read it again, mostly through a restart so that
 * nothing in memory can hide the result. Common records are written out as literal texts, because
 * their fields are few and their positions matter.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class SaveEdgeTests
{
    /// <summary>The saved us record of a new profile, split at ';' (fighter at 3, bomber at 4, pilots at 5..8).</summary>
    static string[] SavedFields(ProfileWorld w)
    {
        Player.Save();
        return Prefs.GetString(Player.GetSaveKey()).Split(';');
    }

    /// <summary>
    /// The record goes straight into Prefs, past Player.Save, which would write the values in
    /// memory instead. Prefs.Save is needed because a restart reads the preferences again from the
    /// folder.
    /// </summary>
    static void Store(string[] fields)
    {
        Prefs.SetString(Player.GetSaveKey(), string.Join(';', fields));
        Prefs.Save();
    }

    /// <summary>
    /// The mode is set before the nation, since SetNation loads the record that belongs to the
    /// current mode.
    /// </summary>
    static void Reload(ProfileWorld w, bool advanced = true)
    {
        w.Restart();
        Player.SetAdvancedMode(advanced);
        Player.SetNation(eNation.us);
    }

    /// <summary>
    /// Hit points below 1 are raised to 1, and a plane below its maximum gets state 2 even when 0
    /// was stored. In basic mode damage is dropped, so 50 reads as 100 and state 1 stays.
    /// </summary>
    [Theory]
    // mode, stored state and hit points of the fighter (100 maximum) → read hit points and state
    [InlineData(true, 1, 50, 50, 2)]
    [InlineData(true, 1, 0, 1, 2)]
    [InlineData(true, 0, -5, 1, 2)]
    [InlineData(true, 1, 100, 100, 1)]
    [InlineData(false, 1, 50, 100, 1)]
    public void PlaneHitPointsAreNormalisedOnReading(bool advanced, int state, int hp, int readHP, int readState)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced);
        var f = SavedFields(w);
        var plane = f[3].Split('|');
        (plane[10], plane[13]) = (state.ToString(), hp.ToString());
        f[3] = string.Join('|', plane);
        Store(f);
        Reload(w, advanced);
        Assert.Equal((readHP, readState), (Player.GetPlayerPlane(0)!.HP, Player.GetPlayerPlane(0)!.state));
    }

    /// <summary>
    /// The us profile is still in memory when the edited record is loaded as en, without a restart
    /// on purpose. Field 5 is the pilot count and 6 to 8 are the pilots, so once they are removed
    /// the first building moves to 6.
    /// </summary>
    [Fact]
    public void ARecordWithoutPilotsLeavesNoPilotsOfThePreviousProfile()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var f = SavedFields(w).ToList();
        f.RemoveRange(6, 3);
        f[5] = "0";
        Prefs.SetString(Player.GetSaveKey(eNation.en, true), string.Join(';', f));
        Player.SetNation(eNation.en);
        Assert.Equal(0, Player.GetPilotsCount());
        Assert.Equal([1, 1, 2, 1, 0, 0], Player.Structures!);   // the first building sits at 4 + n
        Assert.Equal(10, Player.GetGold());
    }

    /// <summary>
    /// The text ends after the PD block, so the two later fields are missing. They read as -1 and 0
    /// without marking the record damaged.
    /// </summary>
    [Fact]
    public void AnOlderCommonRecordReadsEditorFlagAndBasicBankAsNew()
    {
        using var w = new ProfileWorld();
        var c = CommonSave.Parse("2;77;0;1.0;2026-01-01T00:00:00;1.0;9;1;0;1;first;40;PD|0|0|0|;");
        Assert.True(c.Usable && !c.Damaged);
        Assert.Equal((77u, 9, 40, 0, -1), (c.saveUID, c.changesCounter, c.bankNationsExchangeGold[1], c.bankNationsExchangeGold[0], c.editorFlag));
        Assert.Equal(["first"], c.entryLog!);
    }

    /// <summary>
    /// The first text lacks the PD block, the second has version 1, and the third claims 50 entries
    /// that do not follow. LoadCommon still returns true, with new values, and the text is copied
    /// to the backup key.
    /// </summary>
    [Theory]
    [InlineData("2;77;0;1.0;2026;1.0;9;1;0;0;40;")]          // eleven fields
    [InlineData("1;77;0;1.0;2026;1.0;9;1;0;0;40;PD|0|0|0|;1;5;")]
    [InlineData("2;77;0;1.0;2026;1.0;9;1;0;50;40;PD|0|0|0|;1;5;")]
    public void AnUnusableCommonRecordGivesNewValuesAndIsKept(string text)
    {
        using var w = new ProfileWorld();
        Prefs.SetString(Player.CommonSaveKey, text);
        Assert.True(Player.LoadCommon());
        Assert.Equal((0u, 0, 1, -1), (Player.saveUID, Player.changesCounter, Player.showAdsMode, Player.editorFlag));
        Assert.Equal(text, Prefs.GetString(SaveBackup.KeyFor(Player.CommonSaveKey)));
    }

    [Fact]
    public void TheCommonRecordRoundTripsWithEntries()
    {
        using var w = new ProfileWorld();
        const string text = "2;123;45;1.2;2026-07-19T10:00:00;1.3;8;2;3;2;a;b;60;PD|1|2|2027|;4;70;";
        Prefs.SetString(Player.CommonSaveKey, text);
        // The sixth field is rewritten from the application version, so this must be 1.3 for the
        // texts to match.
        GameConfig.SetForTest("ApplicationVersion", "1.3");
        Assert.True(Player.LoadCommon());
        Assert.Equal(text, Player.GetCommonSaveString());
        Assert.Equal(45u, Player.GetSaveCloudUserId());
    }

    /// <summary>
    /// Two levels of 2147483647 would wrap to -2 when added, so each is cut to MaxLevel on reading,
    /// and -5 becomes 0. The six buildings come first and the skills follow at offset 6.
    /// </summary>
    [Fact]
    public void BuildingAndSkillLevelsAreBoundedSoTheirSumsCannotOverflow()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var fields = SavedFields(w);
        int planes = int.Parse(fields[2]);
        int buildings = 4 + planes + int.Parse(fields[3 + planes]);
        fields[buildings] = fields[buildings + 1] = "2147483647";
        fields[buildings + 6] = fields[buildings + 7] = "2147483647";
        fields[buildings + 8] = "-5";
        Store(fields);

        Reload(w);

        Assert.Equal(NationSave.MaxLevel, Player.GetBuildingsCount(eBuilding.hangar));
        Assert.Equal(2 * NationSave.MaxLevel + Player.GetBuildingsCount(eBuilding.fuelTank) + Player.GetBuildingsCount(eBuilding.barracks)
            + Player.GetBuildingsCount(eBuilding.baloon) + Player.GetBuildingsCount(eBuilding.aa), Player.GetAllStructuresCount());
        Assert.Equal(NationSave.MaxLevel, Player.GetSkill(eSkills.baseCosts));
        Assert.Equal(0, Player.GetSkill(eSkills.raiseStructureCosts));
        Assert.True(Player.GetAllSkillsCount() >= 2 * NationSave.MaxLevel);
    }
}
