/*
 * Proves that saving, restarting and loading give back the same data. MakeRich fills the current
 * profile with values that differ from a new one, and the tests compare whole record strings first
 * and then single values, because a field lost in both writing and reading would leave equal
 * strings. It needs a loaded profile with two planes and two pilots, and Player.Save has to follow
 * before the restart.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class SaveRoundTripTests
{
    /// <summary>
    /// num is the end marker and is not a nation itself; five nations in two modes give ten rows.
    /// </summary>
    public static TheoryData<eNation, bool> NationsAndModes()
    {
        var data = new TheoryData<eNation, bool>();
        for (var n = eNation.us; n < eNation.num; n++)
        {
            data.Add(n, true);
            data.Add(n, false);
        }
        return data;
    }

    /// <summary>A profile that uses every field of the nation and common records.</summary>
    internal static void MakeRich(ProfileFakes fakes)
    {
        var fighter = Player.GetPlayerPlane(0)!;
        foreach (var (slot, level) in new[] { (0, 3), (1, 2), (3, 5), (5, 1) })
            for (int k = 0; k < level; k++) fighter.AddUpgrade(slot);
        // A custom paint goes together with colorID -1, and its text is compared again after the
        // restart.
        var paint = PlanePaint.CreateSetup();
        paint.LoadFromString("2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,");
        (fighter.colorSetup, fighter.colorID) = (paint, -1);
        var bomber = Player.GetPlayerPlane(1)!;
        (bomber.loadoutID, bomber.reservedFlag, bomber.isDefaultPlane, bomber.state) = (1, true, true, 2);
        if (Player.advancedMode) bomber.HP = 37;           // basic mode keeps no damage
        // The pilot is hurt and then taken off the bomber, so both the wound and the empty seat
        // must be stored. The wound is expected back only in advanced mode.
        Player.GetPilot(1)!.Hurt();
        bomber.RemovePilot(1);
        // A plane whose prefab is unknown must stay in the record and not be dropped on loading.
        Player.AddPlayerPlane(new PlayerPlane { prefabID = "Unknown__Plane", HP = 9, state = 0 });
        // Skill k gets k % 3 + 1 levels, so skills 0, 1 and 2 have 1, 2 and 3, and neighbours
        // differ if fields shift.
        for (int k = 0; k < 11; k++) for (int l = 0; l <= k % 3; l++) Player.AddSkill((eSkills)k);
        Player.UpgradeStructure(eBuilding.baloon);
        Player.AddGold(123);
        Player.AddSilver(4321);
        Player.AddExp(77);
        (Player.repairsDone, Player.finishedMissions) = (2, 7);
        fakes.Tutorial.SetStep(57);
        // Entries 1 to 5 become 4 to 8. Entry 0 is not set here; after loading it is 3, the same
        // as countryID.
        for (int k = 1; k < 6; k++) fakes.Generator.missionID[k] = k + 3;
        fakes.Generator.countryID = 3;
        Premium.AddToken(eToken.callBombers);
        Premium.AddToken(eToken.upgrade);
        Premium.AddBooster(eBooster.builder, 300);
        Premium.AddGoldToBank(60);
        Premium.FinishedPremiumMission();
        Premium.LoadFromCommonString("PD|1|2|2027|");
        fakes.Achievements.Block = "Ach|12|3|0|5|1|2";
        // Of the 40 gold handed over, 36 is found in the bank afterwards.
        Player.TransferGoldToBankNationsExchange(40);
        Player.SetUsedFreeBonusItem(4);
        (Player.showAdsMode, Player.editorFlag) = (2, 3);
        // Account id and version belong to the common record and come back as the values of the
        // game's start.
        fakes.Cloud.AccountId = 4711;
        GameConfig.SetForTest("ApplicationVersion", "1.4.2");
    }

    [Theory]
    [MemberData(nameof(NationsAndModes))]
    public void EveryFieldSurvivesARestart(eNation nation, bool advanced)
    {
        using var w = ProfileWorld.WithNewProfile(nation, advanced);
        MakeRich(w.Fakes);
        Player.Save();
        string record = Prefs.GetString(Player.GetSaveKey());
        string common = Prefs.GetString(Player.CommonSaveKey);

        w.Restart();
        // Restart builds a new game, so the version has to be set again before the common record
        // is loaded and compared.
        GameConfig.SetForTest("ApplicationVersion", "1.4.2");
        Player.SetAdvancedMode(advanced);
        Player.SetNation(nation);

        Assert.Equal(record, Player.GetSaveString());
        Assert.Equal(common, Player.GetCommonSaveString());
        // A backup would mean that the reader found something it could not use.
        Assert.False(Prefs.HasKey(SaveBackup.KeyFor(Player.GetSaveKey())));
        var bomber = Player.GetPlayerPlane(1)!;
        Assert.Equal((1, true, true), (bomber.loadoutID, bomber.reservedFlag, bomber.isDefaultPlane));
        // Basic mode reads full hit points but keeps the stored state 2.
        Assert.Equal(advanced ? (37, 2) : (bomber.GetPrefab()!.MaxHP, 2), (bomber.HP, bomber.state));
        Assert.Equal("2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,", Player.GetPlayerPlane(0)!.colorSetup!.GetSaveString());
        Assert.Equal(advanced, Player.GetPilot(1)!.IsWounded());
        Assert.Equal((57, 3, 3), (w.Fakes.Tutorial.step, w.Fakes.Generator.countryID, w.Fakes.Generator.missionID[0]));
        Assert.Equal([3, 4, 5, 6, 7, 8], w.Fakes.Generator.missionID);
        Assert.Equal("load Ach|12|3|0|5|1|2", w.Fakes.Achievements.Calls[^1]);
        Assert.Equal((1, 60, 300), (Premium.GetTokenCount(eToken.upgrade), Premium.GetBankValue(), Premium.GetBooster(eBooster.builder)!.TimeToEnd()));
        Assert.Equal("PD|1|2|2027|", Premium.GetCommonSaveString());
        Assert.Equal((36, 4u, 4711u), (Player.GetBankNationsExchangeGold(), Player.HaveUsedFreeBonusItem(4) ? 4u : 0u, Player.startGameCloudSaveUserID));
        Assert.Equal((2, 3, "1.4.2"), (Player.showAdsMode, Player.editorFlag, Player.startGameAppVersion));
        Assert.Equal(ProfileWorld.Day200.ToString("s"), Player.startGameDate);
    }

    /// <summary>
    /// Every profile gets its own gold and mission count, so a record loaded under the wrong key is
    /// noticed. A nation of value 1 in advanced mode has 10 + 10 + 1 = 21 gold.
    /// </summary>
    [Fact]
    public void AllTenProfilesSurviveOneRestart()
    {
        using var w = new ProfileWorld();
        var records = new Dictionary<string, string>();
        foreach (var (nation, advanced) in NationsAndModes().Select(row => ((eNation)row[0], (bool)row[1])))
        {
            Player.SetAdvancedMode(advanced);
            Player.SetNation(nation);
            Player.AddGold((int)nation * 10 + (advanced ? 1 : 2));
            Player.finishedMissions = (int)nation + 1;
            Player.Save();
            records[Player.GetSaveKey()] = Player.GetSaveString();
        }
        w.Restart();
        foreach (var (nation, advanced) in NationsAndModes().Select(row => ((eNation)row[0], (bool)row[1])))
        {
            Player.SetAdvancedMode(advanced);
            Player.SetNation(nation);
            Assert.Equal(records[Player.GetSaveKey()], Player.GetSaveString());
            Assert.Equal(10 + (int)nation * 10 + (advanced ? 1 : 2), Player.GetGold());
        }
        // Ten profiles were saved once each; the second loop only loads, so the counter must not
        // move.
        Assert.Equal(10, Player.changesCounter);
    }
}
