/*
 * Checks what Player.EndMission does with a finished mission and how Player.PlayTutorialMission
 * prepares a training one. Each test starts from a new profile, sets inputs on the fakes (reward,
 * run state, tutorial step, assist flags), makes the one call and reads the result from Player,
 * Premium and the fakes. The fakes also record generator calls and server posts as text, so order
 * and content can be compared. The expected sums build on the starter cash of 10 gold, 200 silver
 * and 500 fuel in advanced mode, and 10 gold alone in basic mode.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class SettlementTests
{
    /// <summary>
    /// Fills the generator's reward array, which EndMission pays out, in the order gold, silver,
    /// fuel, experience.
    /// </summary>
    static void SetReward(ProfileWorld w, int gold, int silver, int fuel, int exp)
    {
        var r = w.Fakes.Generator.reward;
        (r[0], r[1], r[2], r[3]) = (gold, silver, fuel, exp);
    }

    [Fact]
    public void TheSortieFuelIsPaidFlooredBeforeTheFuelRewardArrives()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Player.GetPlayerPlane(1)!.state = 1;           // both planes fly: 300 + 120 fuel
        // Adding the difference sets the fuel to exactly 100, less than the sortie needs.
        Player.AddFuel(100 - Player.GetFuel());
        SetReward(w, 7, 40, 50, 9);
        Player.EndMission();
        Assert.True(w.Game.Logged("Player.EndMission() - deduct fuel:420"));
        // 100 - 420 is floored at 0, and then the reward of 50 arrives. With the reward paid
        // first, 150 - 420 would end at 0.
        Assert.Equal(50, Player.GetFuel());
        // Gold is the starter 10 plus 7. Silver gets the reward and also pays the base cost.
        Assert.Equal((17, 200 + 40 - Player.BaseCost(), 9), (Player.GetGold(), Player.GetSilver(), Player.GetExp()));
        Assert.Equal((1, 0), (Player.finishedMissions, Player.repairsDone));
    }

    [Fact]
    public void BasicModeChangesOnlyTheGold()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.rus, advanced: false);
        SetReward(w, 12, 40, 50, 9);
        Player.GetPlayerPlane(0)!.SetMissionHP(1);
        Player.EndMission();
        // The starter 10 plus 12 gives 22 gold, while the silver, fuel and experience rewards are
        // dropped.
        Assert.Equal([22, 0, 0, 0], Enumerable.Range(0, 4).Select(k => Player.GetCash((eCash)k)));
        // The mission left the plane with one hit point, yet in basic mode it comes out undamaged.
        Assert.False(Player.GetPlayerPlane(0)!.IsDamaged());
        Assert.Equal("fuel-coin 0 22", w.Fakes.Server.Posts[^1]);
    }

    /// <summary>
    /// The post ends with the new index, not the one just played. The tutorial counter goes from 3
    /// back to 0, and the server knows that mode as Training.
    /// </summary>
    [Theory]
    // campaign mode, its index before → index after, account post
    [InlineData(CampaignMode.Offensive, 4, 5, "campaign 0 Offensive 1 5")]
    [InlineData(CampaignMode.Defensive, 0, 1, "campaign 1 Defensive 1 1")]
    [InlineData(CampaignMode.Naval, 2, 3, "campaign 2 Naval 1 3")]
    [InlineData(CampaignMode.Tutorial, 2, 3, "campaign 3 Training 1 3")]
    [InlineData(CampaignMode.Tutorial, 3, 0, "campaign 3 Training 1 0")]
    public void TheCampaignCounterMovesOnAndTheServerIsTold(CampaignMode mode, int before, int after, string post)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        var run = w.Fakes.RunState;
        run.campaignMode = mode;
        // All four counters start alike, so the test reads back the one that belongs to the mode.
        run.offensiveMissionIndex = run.deffensiveMissionIndex = run.navalMissionIndex = run.tutorialMissionIndex = before;
        Player.EndMission();
        int index = mode switch
        {
            CampaignMode.Offensive => run.offensiveMissionIndex,
            CampaignMode.Defensive => run.deffensiveMissionIndex,
            CampaignMode.Naval => run.navalMissionIndex,
            _ => run.tutorialMissionIndex,
        };
        Assert.Equal(after, index);
        Assert.Contains(post, w.Fakes.Server.Posts);
    }

    [Fact]
    public void TheThirdTutorialMissionEndsTheTutorialAndSavesInsideTheSettlement()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        w.Fakes.RunState.campaignMode = CampaignMode.Tutorial;
        w.Fakes.RunState.tutorialMissionIndex = 2;
        Player.EndMission();
        Assert.Equal(TutorialLink.EndTutorialBase, w.Fakes.Tutorial.step);
        Assert.Equal(3, w.Fakes.RunState.tutorialMissionIndex);
        // The test never calls Save, so the key can only come from the settlement.
        Assert.True(Prefs.HasKey(Player.GetSaveKey()));
    }

    [Fact]
    public void SwitchedOnAssistTokensAreSpentAndTheFlagsCleared()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Premium.AddToken(eToken.callBombers);
        Premium.AddToken(eToken.usePlane3);
        Premium.AddToken(eToken.usePlane3);
        // useKamikaze is on without a token in stock, and the settlement still has to go through.
        w.Fakes.Generator.bombersAssist = w.Fakes.Generator.usePlane3 = w.Fakes.Generator.useKamikaze = true;
        Player.EndMission();
        // One token is spent for each flag, not the whole stock: callBombers goes from 1 to 0,
        // usePlane3 from 2 to 1.
        Assert.Equal((0, 1), (Premium.GetTokenCount(eToken.callBombers), Premium.GetTokenCount(eToken.usePlane3)));
        Assert.Equal(["Init", "ResetTokens", "MissionFinished"], w.Fakes.Generator.Calls);
        Assert.False(w.Fakes.Generator.usePlane3);
    }

    [Fact]
    public void WoundedPilotsAreHealedIntoTheirFreeSeat()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        var bomber = Player.GetPlayerPlane(1)!;
        Player.GetPilot(2)!.Hurt();
        // The seat has to be empty for the healed pilot to return to it. The bomber's starter crew
        // was pilots 1 and 2.
        bomber.RemovePilot(2);
        Player.EndMission();
        Assert.False(Player.GetPilot(2)!.IsWounded());
        Assert.Equal([1, 2], bomber.pilotsI!);
    }

    [Theory]
    // tutorial index → step, generator call
    [InlineData(2, 39, "SetMissionType 0")]
    [InlineData(1, 19, "SetMissionType 1")]
    [InlineData(0, 0, "InitTutorialMission")]
    public void TutorialMissionsSetTheirStep(int index, int step, string call)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.jap, advanced: true);
        w.Fakes.RunState.tutorialMissionIndex = index;
        // None of the cases expects 55, so a step that was not set would show.
        w.Fakes.Tutorial.SetStep(55);
        Player.PlayTutorialMission();
        Assert.Equal(step, w.Fakes.Tutorial.step);
        Assert.Equal(call, w.Fakes.Generator.Calls[^1]);
    }

    [Fact]
    public void TheFirstTutorialMissionReplacesOnlyPlanesAndPilots()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.jap, advanced: true);
        Player.AddPlayerPlane(new PlayerPlane { prefabID = "Jf__A6M" });
        Player.CreateAndAddPilot(ePilotSkill.gunner);
        Player.AddGold(90);
        Player.finishedMissions = 4;
        // Index 7 is none of the numbered cases above. It still brings in the starter set but
        // leaves the step at 55.
        w.Fakes.RunState.tutorialMissionIndex = 7;
        w.Fakes.Tutorial.SetStep(55);
        Player.PlayTutorialMission();
        Assert.Equal(["Jf__Ki27", "Jb__B5N"], Player.GetPlanesArray()!.Select(p => p!.prefabID));
        // The added gunner made four pilots; the Japanese starter set has three.
        Assert.Equal(3, Player.GetPilotsCount());
        // The 100 gold is the starter 10 plus the 90 added, so the cash was not reset with the
        // planes.
        Assert.Equal((100, 4, 55), (Player.GetGold(), Player.finishedMissions, w.Fakes.Tutorial.step));
        Assert.True(w.Game.Logged("finished missions: 4"));
    }
}
