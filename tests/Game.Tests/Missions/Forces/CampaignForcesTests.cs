/*
 * Flies campaign missions in the real mission scene and checks how they end. CampaignForcesKit.Fly
 * loads a mission and waits until its forces are out; the kit then scripts hits on the enemy or on
 * what the player protects until Mission.instance has an outcome. CampaignForcesTests expects the
 * win and CampaignLossTests the failure and its text.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>Every attack, defence and naval mission and a base defence at each own base, flown to their end.</summary>
public class CampaignForcesTests
{
    public static TheoryData<string, int> Missions()
    {
        var data = new TheoryData<string, int>();
        // Each pair holds a campaign and its number of missions, with indices from 0: 5 + 5 + 4
        // gives 14 cases, the last being Naval 3. A mission beyond these counts is not flown.
        foreach (var (campaign, count) in new[] { ("Defense", 5), ("Attack", 5), ("Naval", 4) })
            for (int i = 0; i < count; i++) data.Add(campaign, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void TheForcesAppearOnTheirSideMoveAndScriptedHitsWinTheMission(string campaign, int index)
    {
        using var game = new TestGame();
        CampaignForcesKit.Fly(game, campaign, index, eNation.us);
        CampaignForcesKit.AssertNations();
        // Some missions only destroy and others only protect, so objectives on either side are
        // enough.
        Assert.NotEmpty(CampaignForcesKit.Objectives(eParty.enemy).Concat(CampaignForcesKit.Objectives(eParty.friend)));
        // The movement check has to come before the scripted hits, as it compares positions of
        // living units 120 frames apart.
        CampaignForcesKit.AssertTravellersMove(game);
        CampaignForcesKit.DestroyTheEnemy(game);
        Assert.Equal(eMissionOutcome.completed, Mission.instance!.outcome);
    }

    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.rus)]
    [InlineData(eNation.ger)]
    [InlineData(eNation.jap)]
    public void ABaseDefenceAtEachOwnBaseIsWonByDestroyingTheRaid(eNation nation)
    {
        using var game = new TestGame();
        CampaignForcesKit.Fly(game, "Base", 0, nation);
        Assert.Equal(BaseLocation.GetBaseLocationPrefab()!.Id, MissionGenerator.locationPrefab!.Id);
        var structures = CampaignForcesKit.Objectives(eParty.friend).Where(h => h.GetComponent<Factory>() != null).ToList();
        Assert.NotEmpty(structures);
        // Factory.max must equal the number of friendly objective structures, counted here before
        // any of them can be hit.
        Assert.Equal(structures.Count, Factory.max);
        CampaignForcesKit.DestroyTheEnemy(game);
        Assert.Equal(eMissionOutcome.completed, Mission.instance!.outcome);
    }
}

/// <summary>The missions that protect something fail, with their reason, when it is destroyed.</summary>
public class CampaignLossTests
{
    [Theory]
    [InlineData("Defense", 0)]
    [InlineData("Defense", 1)]
    [InlineData("Defense", 2)]
    [InlineData("Defense", 3)]
    [InlineData("Defense", 4)]
    [InlineData("Naval", 2)]
    [InlineData("Base", 1)]
    public void LosingTheProtectedUnitsFailsTheMission(string campaign, int index)
    {
        using var game = new TestGame();
        CampaignForcesKit.Fly(game, campaign, index, eNation.en);
        CampaignForcesKit.DestroyTheProtected(game);
        Assert.Equal(eMissionOutcome.failed, Mission.instance!.outcome);
        game.Step(240);
        Assert.NotEqual("", Mission.instance!.failText!.text);
        // A crash of the player's own plane would also fail the mission, so that reason is ruled
        // out.
        Assert.NotEqual(Trl.Get("tFailReason_PlaneDestroyed"), Mission.instance.failText.text);
    }
}
