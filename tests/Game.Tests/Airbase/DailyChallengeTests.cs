/*
 * Checks the rules of the daily challenge held in the static Premium class: which kind is really
 * started, how large its goal and reward are, what counts as progress and when the day ends. Each
 * test first opens a ProfileWorld, because Premium, Player and LocalClock are static and the tests
 * talk to them directly. A challenge runs from StartDC through the progress hooks to
 * ClaimDCReward, and the clock is moved by hand to reach the next day.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class DailyChallengeTests
{
    [Theory]
    // drawn kind, basic mode, extra skills, extra buildings → kind started
    [InlineData(eDailyChallenge.learnSkills, true, 0, 0, eDailyChallenge.destroyBombers)]
    [InlineData(eDailyChallenge.learnSkills, false, 0, 0, eDailyChallenge.learnSkills)]
    [InlineData(eDailyChallenge.learnSkills, false, 16, 0, eDailyChallenge.destroyBombers)]
    [InlineData(eDailyChallenge.buildStructures, true, 0, 0, eDailyChallenge.destroyFighters)]
    [InlineData(eDailyChallenge.buildStructures, false, 0, 5, eDailyChallenge.buildStructures)]
    [InlineData(eDailyChallenge.buildStructures, false, 0, 6, eDailyChallenge.destroyFighters)]
    [InlineData(eDailyChallenge.makeUpgrades, false, 0, 0, eDailyChallenge.makeUpgrades)]
    [InlineData(eDailyChallenge.finishMissions, true, 0, 0, eDailyChallenge.finishMissions)]
    public void KindsThePlayerCannotProgressInAreSwapped(eDailyChallenge drawn, bool basic, int skills, int buildings, eDailyChallenge started)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: !basic);
        // The remainder spreads the skills over indices 0 to 10; with 16 the first five indices
        // get a second one, and that total is enough to swap learnSkills for destroyBombers.
        for (int k = 0; k < skills; k++) Player.AddSkill((eSkills)(k % 11));
        // The rows with 5 and 6 hangar upgrades stand on both sides of the limit: after five the
        // building challenge is still given, after six it is swapped.
        for (int k = 0; k < buildings; k++) Player.UpgradeStructure(eBuilding.hangar);
        Assert.Equal(started, Premium.SubstituteDC(drawn));
    }

    [Fact]
    public void UpgradesAreNoChallengeWhenFewerThanEightRemain()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Five upgrades in each of six slots are 30 calls per plane, which brings what is left
        // below the eight that the challenge needs.
        foreach (var plane in Player.GetPlanesArray()!)
            for (int slot = 0; slot < 6; slot++)
                for (int k = 0; k < 5; k++) plane!.AddUpgrade(slot);
        Assert.Equal(eDailyChallenge.destroyFighters, Premium.SubstituteDC(eDailyChallenge.makeUpgrades));
    }

    [Theory]
    // claimed before → reward (the drawn cap is 30..39)
    [InlineData(0, 15)]
    [InlineData(3, 21)]
    public void TheRewardGrowsByTwoPerClaimedChallenge(int claimed, int reward)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // FinishDC raises the claimed count without a challenge being played, so three calls give
        // 15 + 3 * 2 = 21, still below the lowest cap of 30.
        for (int k = 0; k < claimed; k++) Premium.FinishDC();
        Premium.StartDC(eDailyChallenge.finishMissions);
        Assert.Equal(reward, Premium.GetDCReward());
        Assert.Contains(Premium.dailyChallengeGoal, new[] { 5, 10, 15 });
    }

    [Fact]
    public void TheRewardIsCappedByTheDraw()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Twenty claims would give 15 + 20 * 2 = 55, above the highest cap of 39, so the reward
        // seen is the drawn cap itself.
        for (int k = 0; k < 20; k++) Premium.FinishDC();
        Premium.StartDC(eDailyChallenge.buildStructures);
        Assert.InRange(Premium.GetDCReward(), 30, 39);
        Assert.Equal(4, Premium.dailyChallengeGoal);
    }

    [Fact]
    public void ProgressHooksCountOnlyTheirKindAndClaimingEndsTheDay()
    {
        // In a year without a leap day 30 April is day 31 + 28 + 31 + 30 = 120, the number
        // asserted further down.
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true, now: new DateTime(2026, 4, 30, 12, 0, 0));
        Premium.StartDC(eDailyChallenge.destroyBombers);
        Premium.HullDestroyed(1, 3);           // round marker: neither kind
        Premium.HullDestroyed(1, 1);           // a fighter
        Premium.HullDestroyed(2, 2);           // a ship
        Assert.Equal(0, Premium.dailyChallengeProgress);
        for (int k = 0; k < Premium.dailyChallengeGoal; k++) Premium.HullDestroyed(1, 2);
        Assert.True(Premium.IsFinishedDC());
        int gold = Player.GetGold();

        Assert.True(Premium.ClaimDCReward());
        // The reward is read after the claim, so this also needs the claim to leave it unchanged
        // although the claimed count has grown.
        Assert.Equal(gold + Premium.GetDCReward(), Player.GetGold());
        Assert.Equal(120, LocalClock.Now.DayOfYear);
        Assert.False(Premium.IsActiveDC());
        Assert.False(Premium.CanStartNewDC());
        Assert.False(Premium.ClaimDCReward());
        // A save and load on the same day must not bring the challenge back; the same round trip
        // one day later does give an active one.
        Premium.LoadFromString(Premium.GetSaveString());
        Assert.False(Premium.IsActiveDC());     // no second challenge on the same day
        LocalClock.AdvanceForTest(TimeSpan.FromDays(1));
        Premium.LoadFromString(Premium.GetSaveString());
        Assert.True(Premium.IsActiveDC());
    }

    [Fact]
    public void MissionHooksCountFinishedAndSoloMissions()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Premium.StartDC(eDailyChallenge.finishSoloMissions);
        Premium.EndMission(solo: false);
        Premium.EndMission(solo: true);
        Assert.Equal(1, Premium.dailyChallengeProgress);
        // Starting another kind sets progress back to zero: the earlier count was 1, and one
        // upgrade makes it 1 again, not 2.
        Premium.StartDC(eDailyChallenge.makeUpgrades);
        Premium.MakeUpgrade();
        Premium.LearnSkill();
        Premium.BuildStructure();
        Assert.Equal(1, Premium.dailyChallengeProgress);
        LocalClock.AdvanceForTest(TimeSpan.FromDays(1));
        Premium.MakeUpgrade();                  // yesterday's challenge no longer counts
        Assert.Equal(1, Premium.dailyChallengeProgress);
    }

    /// <summary>
    /// The count runs to 23:59, not to midnight: 23:40 leaves 19 minutes and 10:15 leaves 13 hours
    /// 44. With no full hour left the key without hours is chosen.
    /// </summary>
    [Theory]
    [InlineData(23, 40, "tDailyChallengeTime_minute", 0, 19)]
    [InlineData(10, 15, "tDailyChallengeTime_hour_minute", 13, 44)]
    public void TheTimeLineCountsTheRestOfTheDay(int hour, int minute, string key, int h, int m)
    {
        using var w = new ProfileWorld(new DateTime(2026, 5, 1, hour, minute, 0));
        Assert.Equal((key, h, m), Premium.GetDCTimeLeft());
        Premium.StartDC(eDailyChallenge.destroyFighters);
        Assert.Equal($"tDC_4\ntDailyChallengeProgress\n{key}", Premium.GetDCText());
    }
}
