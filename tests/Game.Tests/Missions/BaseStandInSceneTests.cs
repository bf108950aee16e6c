/*
 * Starts the game directly in the airbase scene and checks what the mission generator puts there.
 * One test compares the printed texts with the generator's own values, and the other presses
 * number keys and follows the campaign id.
 */
using Skyrift.Core;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The stand-in airbase generates on arrival, prints the mission and answers the mission-type keys.</summary>
public class BaseStandInSceneTests
{
    [Fact]
    public void ArrivalGeneratesAndPrintsTheMissionRewardsAndCode()
    {
        using var game = new TestGame(SceneNames.Base);
        game.StepUntil("the mission text is printed", () => MissionGenerator.instance?.text?.text.Length > 0, 10);
        var g = MissionGenerator.instance!;
        Assert.Contains(Trl.Get("tMissionObjectives"), g.text!.text);
        Assert.Equal(MissionGenerator.reward[0].ToString(), g.textReward[0]!.text);
        game.Step(2);
        var code = GameObject.FindObjectOfType<MissionCode>()!.GetComponent<TextMesh>()!;
        Assert.Equal(MissionCode.Code(), code.text);
    }

    [Fact]
    public void TheKeysChooseMissionTypesAndThePremiumCampaign()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(3);
        int f = game.Frame;
        // The presses lie three frames apart, so that the first campaign can be seen before the
        // second replaces it: key 2 leads to campaign 3, key 5 to campaign 5.
        game.Script = new InputScript().Press(Key.Alpha2, f + 1).Press(Key.Alpha5, f + 4).Apply;
        game.StepUntil("the attack campaign", () => MissionGenerator.campaignID == 3, 3);
        game.StepUntil("the premium campaign", () => MissionGenerator.campaignID == 5, 5);
        Assert.True(MissionGenerator.IsPremiumMission());
    }
}
