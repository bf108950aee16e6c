/*
 * Checks the tutorial's rules by direct calls, without flying a mission: what the airbase opens at
 * a step, what a free plane or the skip changes, and which radio lines open a mission. Each test
 * creates a TestGame first, since Player and Tutorial are static state, then prepares a step or
 * profile, calls the Tutorial and reads the result back.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The tutorial's skip, its opening radio lines and what the airbase asks of it.</summary>
public class TutorialTests
{
    /// <summary>
    /// The two gates are not simple thresholds: the shop opens at 56 and the pilots at 57, both are
    /// closed at 62 and 63, and both are open again at 64.
    /// </summary>
    [Theory]
    [InlineData(55, false, false)]
    [InlineData(56, true, false)]
    [InlineData(57, true, true)]
    [InlineData(61, true, true)]
    [InlineData(62, false, false)]
    [InlineData(63, false, false)]
    [InlineData(64, true, true)]
    [InlineData(100, true, true)]
    public void TheShopAndThePilotsOpenByStep(int step, bool shop, bool pilots)
    {
        using var game = new TestGame();
        Tutorial.SetStep(step);
        Assert.Equal((shop, pilots), (Tutorial.ShowPlanesShop(), Tutorial.ShowPilots()));
    }

    /// <summary>
    /// With two planes the step stays at 56. With three it moves to 57, or in basic mode to 58,
    /// passing over the recruiting step.
    /// </summary>
    [Theory]
    [InlineData(2, false, 56)]
    [InlineData(3, false, 57)]
    [InlineData(3, true, 58)]
    public void AFreePlaneMovesTheTutorialOnOnceThreeAreOwned(int planes, bool basic, int stepAfter)
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 3, advanced: !basic);
        // The loops below bring the fleet to the exact size, adding copies of the first plane's
        // prefab or emptying the last filled slot.
        var owned = Player.GetPlanesArray()!.Where(p => p != null).ToList();
        while (Player.GetNonPremiumPlanesCount() < planes) Player.AddPlayerPlane(new PlayerPlane { prefabID = owned[0]!.prefabID });
        while (Player.GetNonPremiumPlanesCount() > planes) Player.GetPlanesArray()![Array.FindLastIndex(Player.GetPlanesArray()!, p => p != null)] = null;
        Tutorial.SetStep(eTutorial.buyPlanes);
        // Cleared first, so that a true value afterwards can only come from the call under test.
        Tutorial.showInfo = false;

        Tutorial.AfterPurchasedFreePlane();

        Assert.Equal(stepAfter, Tutorial.GetStep());
        Assert.Equal(stepAfter != 56, Tutorial.showInfo);
    }

    /// <summary>
    /// The gold is a flat 100 for a fleet of one or two planes and nothing for three. The mission
    /// count is raised to 3 but not lowered, so 5 stays 5.
    /// </summary>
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
        // The walk starts at tail, the line queued first, and follows pointer to later ones, so
        // the clips come out in speaking order.
        for (var e = RadioState.Current!.radioList.tail; e != null; e = e.pointer) queued.Add(e.data);
        Assert.Equal(clips.Select(c => Radio.TutorialFolder + c), queued);
    }
}
