/*
 * Checks owned planes and their crews: lookups by index, filling of empty entries, upgrade levels
 * and repair. Most tests start from a new profile, in which plane 0 is the fighter and plane 1 the
 * bomber, and change the live objects that Player returns. Planes refer to their pilots by index,
 * so a plane's crew level is read through Player's pilot array.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class OwnedPlaneTests
{
    [Fact]
    public void PlaneAndPilotLookupsWrapAndAnswerNoneWithoutArrays()
    {
        using var w = new ProfileWorld();
        // Before a nation is set there are no arrays, and each lookup has to answer with null, -1
        // or 0 instead of throwing.
        Assert.Null(Player.GetPlayerPlane(0));
        Assert.Null(Player.GetPilot(0));
        Assert.Equal(-1, Player.GetPlaneIndex(new PlayerPlane()));
        Assert.Equal(0, Player.GetAllSkillsCount());

        Player.SetNation(eNation.us);
        Player.AddPlayerPlane(new PlayerPlane { prefabID = "Ab__SBD_Dauntless" });
        Assert.Same(Player.GetPlanesArray()![1], Player.GetPlayerPlane(7));
        // An index past the end wraps around: with three pilots, 5 mod 3 gives pilot 2. A negative
        // index, as an empty seat holds, does not wrap and gives null.
        Assert.Same(Player.GetPilotsArray()![2], Player.GetPilot(5));
        Assert.Null(Player.GetPilot(-1));
        Assert.Same(Player.GetPlanesArray()![1], Player.GetPlayerPlaneWithPilot(Player.GetPilot(2)!));
    }

    [Fact]
    public void AddedPlanesAndPilotsFillTheFirstEmptyEntry()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        // An emptied entry keeps its place in the array, and the next plane added must take index
        // 0 instead of going to the end.
        Player.GetPlanesArray()![0] = null;
        var plane = new PlayerPlane { prefabID = "Ef__Hurricane" };
        Player.AddPlayerPlane(plane);
        Assert.Equal(0, Player.GetPlaneIndex(plane));
        Player.GetPilotsArray()![1] = null;
        Assert.Equal(1, Player.CreateAndAddPilot(ePilotSkill.gunner));
        // The gap at index 1 is filled by now and pilots 0 to 3 are all present, so the new one is
        // appended at index 4.
        Assert.Equal(4, Player.CreateAndAddPilot(ePilotSkill.gunner));
    }

    [Theory]
    // seat-0 pilot's skill sum → crew-slot level
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 5)]
    public void TheCrewSlotReadsTheFirstSeatsSkillSum(int skillSum, int level)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: false);
        var fighter = Player.GetPlayerPlane(0)!;
        var pilot = Player.GetPilot(0)!;
        while (pilot.GetSkillsSum() < skillSum) pilot.BasicMode_UpgradeOneSkill();
        Assert.Equal(level, fighter.GetUpgrade(PlayerPlane.CrewSlot));
        fighter.RemovePilot(0);
        // With the first seat empty there is no skill sum to read, and the level falls to 0.
        Assert.Equal(0, fighter.GetUpgrade(PlayerPlane.CrewSlot));
    }

    [Fact]
    public void UpgradesStopAtFiveAndTheCrewSlotRaisesTheSeatedPilots()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: false);
        var bomber = Player.GetPlayerPlane(1)!;
        // Seven attempts for five levels: the last two must change nothing.
        for (int k = 0; k < 7; k++) bomber.AddUpgrade((int)eUpgrade.armor);
        Assert.Equal(5, bomber.GetUpgrade((int)eUpgrade.armor));
        Assert.False(bomber.CanUpgrade((int)eUpgrade.armor));
        // The crew slot has no level of its own. Adding to it trains both seated pilots, whose
        // skill sums go from 1 to 2.
        bomber.AddUpgrade(PlayerPlane.CrewSlot);
        Assert.Equal([2, 2], bomber.pilotsI!.Select(p => Player.GetPilot(p)!.GetSkillsSum()));
        Assert.True(bomber.HasAnyUpgrade());
    }

    [Theory]
    // advanced: 5 per slot 0..3, slot 4 only with a 20 mm cannon, slot 5 only with a cannon; basic adds the crew slot
    [InlineData(eNation.us, true, 25 + 20)]
    [InlineData(eNation.rus, true, 30 + 20)]
    [InlineData(eNation.us, false, 25 + 5 + 20 + 5)]
    public void OpenUpgradeStepsCountOnlySlotsTheTemplateHas(eNation nation, bool advanced, int open)
    {
        using var w = ProfileWorld.WithNewProfile(nation, advanced);
        Assert.Equal(open, Player.GetPossibleToDoPlanesUpgradesCount());
    }

    [Fact]
    public void DamageAndRepairFollowTheTemplatesHitPoints()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var fighter = Player.GetPlayerPlane(0)!;
        fighter.HP = 75;
        Assert.True(fighter.IsDamaged());
        // 75 of 100 hit points left means a damage share of 0.25. The repair must restore both the
        // hit points and state 0.
        Assert.Equal(0.25f, fighter.Damage());
        Assert.Equal(1, Player.GetDamagedPlanesCount());
        fighter.FinishRepair();
        Assert.Equal((0, 100), (fighter.state, fighter.HP));
    }
}
