/*
 * Checks the achievement rules without any window: the goal table, counting, progress, the save
 * block, claiming and what survives a restart. Achievements keeps its state in static members, so
 * each test first builds a new profile through World. Counters are filled either by Destroy, which
 * reports kills through the flight hook, or by LoadFromString with a ready block. GameSetupHooks
 * confirms that the hook leads to the airbase's own records before kills are reported.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class AchievementsTests
{
    /// <summary>
    /// The caller must dispose the world. The real achievement record is installed after the
    /// profile exists, so that saving and the nation choice work on the state under test.
    /// </summary>
    static ProfileWorld World(bool advanced = true)
    {
        var w = ProfileWorld.WithNewProfile(eNation.us, advanced);
        AchievementRecords.Current = Achievements.Record.Instance;
        return w;
    }

    /// <summary>
    /// Reports the same hull the given number of times, and each report counts as one kill.
    /// </summary>
    static void Destroy(eHull type, eRadarType radar = eRadarType.none, int times = 1)
    {
        var hull = new GameObject("unit").AddComponent<Hull>();
        (hull.type, hull.radarType) = (type, radar);
        for (int k = 0; k < times; k++) FlightServices.Progression.AchievementsHullDestroyed(hull);
    }

    /// <summary>
    /// In the order of the numbers in the save block, so that "Ach|1|2|3|4|5|6" reads back as 1 to
    /// 6.
    /// </summary>
    static int[] Counters() =>
    [
        Achievements.destroyedFighters, Achievements.destroyedBombers, Achievements.destroyedShips,
        Achievements.destroyedVechicles, Achievements.destroyedStructures, Achievements.finishedMissionsSolo,
    ];

    [Fact]
    public void TheTableHas42RowsAndEndsWithTheShortMissionGoals()
    {
        using var w = World();
        Assert.Equal(42, Achievements.Num());
        // Row 0 asks for 25 planes and pays 30.
        Assert.Equal((eAchievementType.destroyPlanes, 25, 30), (Achievements.GetKind(0), Achievements.GetGoal(0), Achievements.GetReward(0)));
        Assert.Equal((eAchievementType.AA, 6, 60), (Achievements.GetKind(39), Achievements.GetGoal(39), Achievements.GetReward(39)));
        Assert.Equal((eAchievementType.finishSoloMissions, 5, 30), (Achievements.GetKind(41), Achievements.GetGoal(41), Achievements.GetReward(41)));
    }

    [Theory]
    // kind, radar → fighters, bombers, ships, vehicles, structures
    [InlineData(eHull.plane, eRadarType.triangle, 1, 0, 0, 0, 0)]
    [InlineData(eHull.plane, eRadarType.diamond, 0, 1, 0, 0, 0)]
    [InlineData(eHull.plane, eRadarType.none, 1, 0, 0, 0, 0)]
    [InlineData(eHull.ship, eRadarType.none, 0, 0, 1, 0, 0)]
    [InlineData(eHull.vehicle, eRadarType.none, 0, 0, 0, 1, 0)]
    [InlineData(eHull.building, eRadarType.none, 0, 0, 0, 0, 1)]
    [InlineData(eHull.baloon, eRadarType.none, 0, 0, 0, 0, 0)]
    [InlineData(eHull.bridge, eRadarType.none, 0, 0, 0, 0, 0)]
    public void ADestroyedEnemyCountsByItsKind(eHull type, eRadarType radar, int fighters, int bombers, int ships, int vehicles, int structures)
    {
        using var w = World();
        GameSetupHooks();
        Destroy(type, radar);
        // The last counter, solo missions, must stay 0 whatever is destroyed.
        Assert.Equal(new[] { fighters, bombers, ships, vehicles, structures, 0 }, Counters());
    }

    [Fact]
    public void TwentyFourFightersAndOneBomberMakeTheFirstPlaneGoal()
    {
        using var w = World();
        GameSetupHooks();
        // One short of the 25 planes that row 0 asks for.
        Destroy(eHull.plane, eRadarType.triangle, 24);
        Assert.False(Achievements.IsReadyToClaim(0));
        Destroy(eHull.plane, eRadarType.diamond);
        Assert.True(Achievements.IsReadyToClaim(0));
        // Row 4 counts fighters alone: the bomber completes row 0 but leaves row 4 at 24 of 50,
        // the 0.48 checked below.
        Assert.False(Achievements.IsReadyToClaim(4));
        Assert.Equal(0, Achievements.FindAchievementToClaim());
        Assert.Equal(0.48f, Achievements.GetProgressF(4), 0.0001f);
    }

    [Theory]
    // destroyed vehicles → progress of row 12 (goal 15)
    [InlineData(15, 1f)]
    [InlineData(40, 1f)]
    [InlineData(6, 0.4f)]
    [InlineData(0, 0f)]
    public void ProgressIsCappedAtOne(int vehicles, float progress)
    {
        using var w = World();
        GameSetupHooks();
        // With the goal of 15, 6 vehicles give 0.4, while 40 would give about 2.67 and must be cut
        // to 1.
        Destroy(eHull.vehicle, times: vehicles);
        Assert.Equal(progress, Achievements.GetProgressF(12));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void BasicModeShowsNoProgressForSkillsBalloonsAndGuns(bool basic, float progress)
    {
        using var w = World(advanced: !basic);
        // 44 additions over 11 skills raise each skill four times.
        for (int k = 0; k < 44; k++) Player.AddSkill((eSkills)(k % 11));
        Player.SetBuildingsCount(eBuilding.baloon, 6);
        Player.SetBuildingsCount(eBuilding.aa, 6);
        foreach (int t in new[] { 30, 31, 32, 36, 37, 38, 39 })
        {
            Assert.Equal(progress, Achievements.GetProgressF(t));
            // Readiness has to agree with progress: the same skills and buildings are claimable in
            // advanced mode and not in basic mode.
            Assert.Equal(!basic, Achievements.IsReadyToClaim(t));
        }
    }

    [Theory]
    [InlineData("Ach|1|2|3|4|5|6")]
    [InlineData("Ach|1|2|3|4|5|6|")]
    public void TheBlockIsReadWithOrWithoutAFinalBar(string block)
    {
        using var w = World();
        Assert.True(Achievements.LoadFromString(block));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Counters());
        // The flags are written after the sixth number, so a saved block does not end in a bar
        // even if the loaded one did.
        Assert.False(Achievements.GetSaveString().EndsWith('|'));
        Assert.StartsWith("Ach|1|2|3|4|5|6|", Achievements.GetSaveString());
    }

    [Theory]
    [InlineData("Ach|1|2|3")]
    [InlineData("Ach|1|2|x|4|5|6")]
    [InlineData("Premium|1|2|3|4|5|6")]
    [InlineData("")]
    public void ADamagedBlockIsRefusedAndKeepsNothingOfTheNationBefore(string block)
    {
        using var w = World();
        // Fills the counters first, so that values left over from an earlier nation would show.
        // The block with x also starts with two good numbers, which must not remain either.
        Achievements.LoadFromString("Ach|9|9|9|9|9|9");
        Assert.False(Achievements.LoadFromString(block));
        Assert.Equal(new int[6], Counters());
    }

    [Fact]
    public void AReachedButUnclaimedRowStaysClaimableAfterTheFlagsAreRead()
    {
        using var w = World();
        Achievements.LoadFromString("Ach|30|0|0|0|0|0");
        // Closes a row that 30 fighters have not reached, so its closed state can only come back
        // through the saved flags.
        Achievements.CloseAchievement(4);
        string saved = Achievements.GetSaveString();
        // The tag and six counters make seven parts, and the flags are the eighth.
        Assert.Equal(7 + 1, saved.Split('|').Length);

        Achievements.LoadFromString(saved);
        // The nation choice must leave the reached row 0 open here, because the block carried
        // flags.
        Achievements.Init_FromInitNationOnClick();
        Assert.True(Achievements.IsReadyToClaim(0));
        Assert.True(Achievements.IsClosed(4));
    }

    [Fact]
    public void ABlockWithoutFlagsClosesEveryReachedRowAtTheNationChoice()
    {
        using var w = World();
        Achievements.LoadFromString("Ach|30|0|0|0|0|0|");
        // Without flags nobody can tell which rewards were paid, so reached rows count as claimed.
        // Row 0 (25 planes) closes at 30 fighters, and row 1, not yet reached, stays open.
        Achievements.Init_FromInitNationOnClick();
        Assert.True(Achievements.IsClosed(0));
        Assert.False(Achievements.IsClosed(1));
        Assert.Equal(-1, Achievements.FindAchievementToClaim());
    }

    [Fact]
    public void AClaimPaysOnlyARowReadyToClaimAndOnlyOnce()
    {
        using var w = World();
        // Exactly the goal of row 0, which is enough to claim it.
        Achievements.LoadFromString("Ach|25|0|0|0|0|0");
        int gold = Player.GetGold();
        Assert.False(Achievements.ClaimReward(1));
        Assert.True(Achievements.ClaimReward(0));
        Assert.False(Achievements.ClaimReward(0));
        // Three calls, one payment: row 1 is not reached and the second claim of row 0 is refused.
        Assert.Equal(gold + 30, Player.GetGold());
        Assert.True(Achievements.IsClosed(0));
    }

    [Fact]
    public void TheMissionEndCountsASoloMissionAndResetKeepsTheFlags()
    {
        using var w = World();
        IMissionEndProgress.Current.AchievementsEndMission(solo: true);
        // A mission that is not solo must leave the counter at 1.
        IMissionEndProgress.Current.AchievementsEndMission(solo: false);
        Assert.Equal(1, Achievements.finishedMissionsSolo);
        Achievements.CloseAchievement(3);
        // Clears the six counters only; a claimed row stays closed, so it cannot be paid again.
        AchievementRecords.Current.ResetValues();
        Assert.Equal(new int[6], Counters());
        Assert.True(Achievements.IsClosed(3));
    }

    [Fact]
    public void AClaimAndTheCountersSurviveARestart()
    {
        using var w = World();
        // 25 fighters and 1 bomber reach row 0; 12 vehicles stay below the 15 of row 12.
        Achievements.LoadFromString("Ach|25|1|0|12|0|3");
        Assert.True(Achievements.ClaimReward(0));
        int gold = Player.GetGold();

        // The test makes no Player.Save call of its own, so the claim and counters must get into
        // storage without one. Afterwards the record, the mode and the nation are set again before
        // the step that may close reached rows.
        w.Restart();
        AchievementRecords.Current = Achievements.Record.Instance;
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        AchievementRecords.Current.Init_FromInitNationOnClick();

        Assert.Equal(new[] { 25, 1, 0, 12, 0, 3 }, Counters());
        Assert.Equal(gold, Player.GetGold());
        Assert.True(Achievements.IsClosed(0));
        Assert.False(Achievements.IsClosed(1));
    }

    // The test world fakes the profile's neighbours but keeps flight's hooks as the game installs them.
    static void GameSetupHooks() => Assert.Same(AirbaseRecords.Instance, FlightServices.Progression);
}
