using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>A new player flies the tutorial missions and follows every airbase lesson until the tutorial ends.</summary>
public class TutorialPlayThroughTests
{
    static readonly int[] firstThreeVisits = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 10, 11, 12, 13, 19, 20, 21, 22, 23, 24, 30, 31, 32, 33, 34, 39, 40, 42, 43, 44, 45, 50 };

    [Fact]
    public void AnAdvancedPlayerIsLedFromTheFirstMissionToTheEndOfTheTutorial()
    {
        using var j = new TutorialJourney(advanced: true);
        FirstThreeMissions(j);

        // Third visit: supplies, structures, a commander skill; two assist tokens for the next mission.
        j.Answer("t_Tutorial_D");
        j.Pointer.Click("MenuEconomy");
        j.Answer("t_Tutorial_D2");
        j.Pointer.Click("Close");
        j.Answer("t_Tutorial_E");
        j.Pointer.Click("MenuStructures");
        j.UntilStep(eTutorial.tmpRaiseStructures, 20);
        j.Pointer.Click("Close");
        j.Answer("t_Tutorial_F");
        j.Pointer.Click("MenuSkills");
        j.Pointer.Click("Skill0");
        j.Pointer.ClickWhenShown("Learn", 10);
        // The lesson ends once the skill window is closed.
        j.UntilStep(eTutorial.learnSkillsDone, 20);
        j.Game.Step(20);
        Assert.Equal((int)eTutorial.learnSkillsDone, Tutorial.step);
        j.Pointer.Click("Close");
        j.Answer("t_Tutorial_SM4");
        Assert.Equal((1, 1), (Premium.GetTokenCount(eToken.callBombers), Premium.GetTokenCount(eToken.callFighters)));
        j.Fly();
        FreeMission(j);

        // Fourth visit: train a pilot, then upgrade a plane.
        j.Answer("t_Tutorial_G");
        j.Pointer.Click("MenuPilots");
        j.Pointer.ClickWhenShown("Action", 20);
        j.Pointer.ClickWhenShown("Skill0", 20);
        j.UntilStep(eTutorial.trainPilotsDone, 20);
        j.Pointer.Click("Close");
        UpgradeAPlane(j);
        j.Fly();
        FreeMission(j);

        // Fifth visit: the free plane from the shop, a recruit, and the farewell.
        BuyTheFreePlane(j);
        j.Answer("t_Tutorial_J");
        j.Pointer.Click("MenuPilots");
        j.Pointer.ClickWhenShown("Recruit", 20);
        j.Game.Step(3);
        j.Pointer.ClickWhenShown("Action", 20);
        j.Answer("t_Tutorial_K");
        j.UntilStep(eTutorial.endTutorialBase, 20);

        Assert.Equal(firstThreeVisits.Concat(new[] { 51, 59, 52, 60, 53, 64, 62, 54, 65, 55, 66, 63, 56, 57, 58, 100 }), j.Steps);
    }

    [Fact]
    public void ABasicPlayerUpgradesAndBuysAPlaneAfterTheThirdMission()
    {
        using var j = new TutorialJourney(advanced: false);
        FirstThreeMissions(j);

        UpgradeAPlane(j);
        j.Fly();
        FreeMission(j);
        BuyTheFreePlane(j);
        j.Answer("t_Tutorial_K_basicMode");
        j.UntilStep(eTutorial.endTutorialBase, 20);

        Assert.Equal(firstThreeVisits.Concat(new[] { 55, 66, 63, 56, 58, 100 }), j.Steps);
        // Three from the tutorial, one more with the bought plane while the airbase has balloons left to raise.
        Assert.Equal(4, Player.GetBuildingsCount(eBuilding.baloon));
    }

    static void FirstThreeMissions(TutorialJourney j)
    {
        FirstMission(j);
        // First visit: two boxes, and the bomber is fuelled and set to fly for the bombing lesson.
        j.Answer("t_Tutorial_BA");
        j.Answer("t_Tutorial_BB");
        j.UntilStep(eTutorial.startMission2, 20);
        if (Player.advancedMode) Assert.True(Player.GetFuel() >= 600);
        Assert.Equal((0, 1), (Player.GetPlayerPlane(0)!.state, Player.GetPlayerPlane(1)!.state));
        j.Fly();

        BombingMission(j);
        // Second visit: the hangar, then both planes set to fly.
        j.Answer("t_Tutorial_CA");
        j.Pointer.Click("MenuHangar");
        j.Answer("t_Tutorial_CB");
        j.Answer("t_Tutorial_CC");
        Assert.Equal((int)eTutorial.setupPlane, Tutorial.step);
        ShowOnStand(j, Player.GetPlayerPlane(0)!);
        j.Pointer.Click("State");
        j.Answer("t_Tutorial_CD");
        j.UntilStep(eTutorial.startMission3, 20);
        j.Fly();
        SwitchingMission(j);
    }

    static void UpgradeAPlane(TutorialJourney j)
    {
        j.Answer("t_Tutorial_H");
        j.Pointer.Click("MenuUpgrades");
        j.Pointer.Click("Upgrade0");
        j.Pointer.ClickWhenShown("Buy", 10);
        j.UntilStep(eTutorial.upgradePlanesDone, 20);
        j.Pointer.Click("Close");
        j.Answer("t_Tutorial_SM5");
    }

    static void BuyTheFreePlane(TutorialJourney j)
    {
        j.StepUntil("the shop's box", () => MessageBox.IsOpen(), 300);
        TutorialJourney.AssertBox(Trl.GetFormat("t_Tutorial_I", PlayerPlanes.GetTutorialFreePlanePurchaseMaxPrice().ToString()));
        j.Pointer.Click("OK");
        int gold = Player.GetGold();
        j.Pointer.Click("MenuHangar");
        ShowFreePlane();
        int planes = Player.GetNonPremiumPlanesCount();
        j.Pointer.ClickWhenShown("Buy", 10);
        Assert.Equal((planes + 1, gold), (Player.GetNonPremiumPlanesCount(), Player.GetGold()));
    }

    // Steer, turn, meet the fighters and shoot two of them down; the completion window ends the lesson.
    static void FirstMission(TutorialJourney j)
    {
        j.TakeTheControls();
        j.UntilStep(eTutorial.turnThePlane, 30);
        j.Steer(0.9f);
        j.UntilStep(eTutorial.approachEnemyFighters, 1500);
        j.Steer(0f);
        j.StepUntil("the enemy fighters", () => TutorialJourney.Enemies().Any(), 900);
        // The fighters are led in to meet the player head on.
        var enemy = TutorialJourney.Enemies().First();
        var plane = PlaneSteering.GetPlane()!.Transform;
        enemy.Transform.Position = plane.Position + plane.Forward * 500f;
        j.UntilStep(eTutorial.lockFighter, 30);
        enemy.HitNoArmor(1e6f);
        j.UntilStep(eTutorial.lockSecondFighter, 60);
        j.StepUntil("a second fighter", () => TutorialJourney.Enemies().Any(h => h.IsAlive()), 900);
        TutorialJourney.Enemies().First(h => h.IsAlive()).HitNoArmor(1e6f);
        j.UntilStep(eTutorial.destroyAllFighters, 60);
        j.WinTheMission();
    }

    // Steer, switch to bombs and drop them; the bombs never run out, and the fallen target ends the lesson.
    static void BombingMission(TutorialJourney j)
    {
        j.TakeTheControls();
        j.UntilStep(eTutorial.switchToBombs, 600);
        j.Tap(Key.B);
        Assert.True(PlaneSteering.IsBombMode());
        // The lesson looks again once the player had six seconds to read it.
        j.UntilStep(eTutorial.dropBomb, 420);
        if (PlaneSteering.bombBay is BombBay bay) bay.bombs = 0;
        j.StepUntil("a bomb is hung", () => PlaneSteering.bombBay is not { bombs: 0 }, 30);
        Mission.instance!.primaryCompleted = true;
        j.UntilStep(eTutorial.bombingDone, 30);
        j.WinTheMission();
    }

    // Steer, switch to the other plane, hear the orders and the targets.
    static void SwitchingMission(TutorialJourney j)
    {
        j.TakeTheControls();
        j.UntilStep(eTutorial.switchToOtherPlane, 30);
        j.Tap(Key.N);
        j.UntilStep(eTutorial.ordersInfo, 30);
        j.StepUntil("the targets lesson", () => Tutorial.step == 44, 60 * 30);
        j.WinTheMission();
    }

    static void FreeMission(TutorialJourney j)
    {
        j.TakeTheControls();
        j.WinTheMission();
    }

    static void ShowOnStand(TutorialJourney j, PlayerPlane plane)
    {
        for (int i = 0; i < 10 && PlayerPlanes.playerPlane != plane; i++) j.Pointer.Click("Next");
        Assert.Same(plane, PlayerPlanes.playerPlane);
    }

    // The stand in the shop at the cheapest plane not owned: each nation's first shop plane is priced within the
    // tutorial's free limit in both modes.
    static void ShowFreePlane()
    {
        var stand = PlayerPlanes.instance!;
        stand.StartPlaneShop(PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null));
    }
}
