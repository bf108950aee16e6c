using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The tutorial's skip and its opening radio lines.</summary>
public class TutorialTests
{
    [Theory]
    [InlineData(1, 2, 100, 3)]
    [InlineData(0, 3, 0, 3)]
    [InlineData(5, 1, 100, 5)]
    public void TheSkipFinishesTheTutorialWithWhatItsMissionsGive(int finished, int planes, int extraGold, int finishedAfter)
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.ger, finished);
        var owned = Player.GetPlanesArray()!.Where(p => p != null).ToList();
        while (Player.GetNonPremiumPlanesCount() < planes) Player.AddPlayerPlane(new PlayerPlane { prefabID = owned[0]!.prefabID });
        while (Player.GetNonPremiumPlanesCount() > planes) Player.GetPlanesArray()![Array.FindLastIndex(Player.GetPlanesArray()!, p => p != null)] = null;
        int gold = Player.GetCash(eCash.gold);

        Tutorial.SkipTutorial();

        Assert.Equal(gold + extraGold, Player.GetCash(eCash.gold));
        Assert.Equal(finishedAfter, Player.finishedMissions);
        Assert.True(Tutorial.IsFinished());
        Assert.True(TutorialLink.Current.IsFinished());
    }

    [Fact]
    public void TheSkipInBasicModeRaisesThreeBalloons()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 0, advanced: false);
        Tutorial.SkipTutorial();
        Assert.Equal(Tutorial.SkipBalloons, Player.GetBuildingsCount(eBuilding.baloon));
    }

    [Theory]
    [InlineData(0, true, new[] { "Tutorial_AA", "Tutorial_AB", "Tutorial_AC", "Tutorial_AD", "Tutorial_AE" })]
    [InlineData(1, true, new[] { "Tutorial_BC", "Tutorial_BD", "Tutorial_BE" })]
    [InlineData(2, false, new string[0])]
    public void TheFirstTwoMissionsOpenWithTheTutorialsLines(int finished, bool spoken, string[] clips)
    {
        using var game = new TestGame(SceneNames.Login);
        MissionKit.Profile(eNation.us, finished);
        Assert.Equal(spoken, Tutorial.RadioOnMissionStart());
        var queued = new List<string>();
        for (var e = RadioState.Current!.radioList.tail; e != null; e = e.pointer) queued.Add(e.data);
        Assert.Equal(clips.Select(c => Radio.TutorialFolder + c), queued);
    }
}
