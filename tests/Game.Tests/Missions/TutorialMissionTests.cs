/*
 * Flies the guided first missions headless and checks which tutorial step follows from the
 * player's input or the mission's state. The flight tests build a Rig, which loads the mission
 * scene with a chosen count of finished missions; they then script the mouse or set the step
 * directly, and wait until Tutorial.step has the expected value. Tutorial, Player and
 * Mission.instance are static state of the running game, so the Rig must exist before a test
 * touches them. The last two tests need no flight and use a plain TestGame.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The guided first missions of a new player, flown headless through the real mission scene.</summary>
public class TutorialMissionTests
{
    const int Width = 1280, Height = 720;

    sealed class Rig : IDisposable
    {
        readonly string dir;
        public TestGame Game { get; }
        public InputScript Input { get; } = new();

        /// <summary>
        /// The preferences must be in the folder before the game opens on it, and the nation and
        /// mission count must be set before the scene loads, because the count picks the lesson: 0
        /// begins at activateSteering, 1 at activateSteering2.
        /// </summary>
        public Rig(int finishedMissions = 0, string profile = "desktop")
        {
            dir = Path.Combine(Path.GetTempPath(), "skyrift-tutorial-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            File.Copy(Path.Combine(MissionFixtures.NewUs, "preferences.json"), Path.Combine(dir, "preferences.json"));
            Game = new TestGame(dataDir: dir, profile: profile);
            Player.SetNation(eNation.us);
            Player.finishedMissions = finishedMissions;
            Game.Script = (input, frame) => Input.Apply(input, frame);
            Game.Engine.Scenes.LoadNow(SceneNames.Mission);
            // While Mission.instance is null the comparison is false, so the wait goes on. Waiting
            // for the steered plane too lets tests use PlaneSteering.GetHull() straight away.
            Game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.GetPlane() != null, 120);
        }

        /// <summary>
        /// Gives an empty string while no message shows, so a match with a lesson's text also
        /// proves that the banner is visible.
        /// </summary>
        public string Banner => Message.IsVisible() ? GameObject.Find("Banner")!.GetComponentInChildren<TextMesh>()!.text : "";

        public void Dispose()
        {
            Game.Dispose();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Measures from the screen's centre in half screen heights, on both axes. Pointer(0, 0) is
    /// (640, 360) and Pointer(0.9, 0) is (964, 360).
    /// </summary>
    static Vector2 Pointer(float x, float y) => new((x * Height + Width) / 2f, (y + 1f) * Height / 2f);

    [Fact]
    public void TheFirstMissionWaitsForTheSteeringThenTheTurn()
    {
        using var rig = new Rig();
        rig.Game.Step(20);
        Assert.Equal((int)eTutorial.activateSteering, Tutorial.step);
        rig.Input.MoveMouse(Pointer(0f, 0f), rig.Game.Frame + 1);
        rig.Game.StepUntil("the steering is on", () => Tutorial.step == (int)eTutorial.turnThePlane, 900);
        rig.Game.Step(10);
        // The lesson names the default turn keys beside the mouse.
        Assert.Equal("Move the mouse, or press A and D, to turn the plane.", rig.Banner);

        // Holding the pointer to the right banks the plane round.
        PlaneSteering.GetHull()!.immune = true;
        rig.Input.MoveMouse(Pointer(0.9f, 0f), rig.Game.Frame + 1);
        rig.Game.StepUntil("the turn", () => Tutorial.step == (int)eTutorial.approachEnemyFighters, 1500);
        rig.Game.Step(10);
        Assert.Equal(Trl.Get("tTutorial_2"), rig.Banner);
    }

    [Fact]
    public void KillsAndAimingMoveTheFighterSteps()
    {
        using var rig = new Rig();
        PlaneSteering.GetHull()!.immune = true;
        rig.Game.Step(20);
        // Jumps over the steering and approach steps. The checks that follow show that neither
        // time nor the arrival of enemies ends this step by itself.
        Tutorial.SetStep(eTutorial.lockFighter);
        rig.Game.Step(12);
        Assert.Equal((int)eTutorial.lockFighter, Tutorial.step);

        // A kill made without aiming goes through the shooting step to the second fighter.
        PlaneBody? enemy = null;
        rig.Game.StepUntil("the enemy fighters", () => (enemy = Enemies().FirstOrDefault()) != null, 900);
        Assert.Equal((int)eTutorial.lockFighter, Tutorial.step);
        Hull.Get(enemy!.Transform)!.HitNoArmor(1e6f);
        rig.Game.StepUntil("the second fighter", () => Tutorial.step == (int)eTutorial.lockSecondFighter, 60);

        // At a shooting step, not aiming goes back to locking.
        Tutorial.SetStep(eTutorial.shootSecondFighter);
        rig.Game.StepUntil("back to locking", () => Tutorial.step == (int)eTutorial.lockSecondFighter, 30);
    }

    /// <summary>
    /// Planes without a hull fail the pattern and are left out. Each call searches the scene again,
    /// so a wait can poll it until fighters appear.
    /// </summary>
    static IEnumerable<PlaneBody> Enemies() =>
        GameObject.FindObjectsOfType<PlaneBody>().Where(p => Hull.Get(p.Transform) is { } h && !PlaneSteering.IsPlayer(h) && h.party == eParty.enemy);

    [Fact]
    public void TheBombingLessonTopsUpAndEndsWhenTheTargetFalls()
    {
        using var rig = new Rig(finishedMissions: 1);
        PlaneSteering.GetHull()!.immune = true;
        rig.Game.Step(20);
        Assert.Equal((int)eTutorial.activateSteering2, Tutorial.step);

        // Not in bomb mode, the drop step goes back to the switch.
        Tutorial.SetStep(eTutorial.dropBomb);
        rig.Game.StepUntil("back to the switch", () => Tutorial.step == (int)eTutorial.switchToBombs, 30);

        // The flag is set by hand in place of a bombed target, and the lesson goes from the switch
        // step straight to its end.
        Mission.instance!.primaryCompleted = true;
        rig.Game.StepUntil("the target is down", () => Tutorial.step == (int)eTutorial.bombingDone, 30);
        rig.Game.Step(10);
        Assert.Equal(Trl.Get("tTutorial_23"), rig.Banner);
    }

    [Fact]
    public void AFinishedTutorialLeavesTheMissionAlone()
    {
        using var rig = new Rig(finishedMissions: 5);
        Tutorial.SetStep(eTutorial.endTutorialBase);
        rig.Game.Step(60);
        Assert.Equal((int)eTutorial.endTutorialBase, Tutorial.step);
    }

    [Theory]
    [InlineData("desktop", false, "tTutorial_PC_1")]
    [InlineData("phone", true, "tTutorial_vj_1")]
    [InlineData("phone", false, "tTutorial_1")]
    public void TheTurnIsExplainedForTheInputInUse(string profile, bool virtualStick, string key)
    {
        using var game = new TestGame(profile: profile);
        Skyrift.UI.MUI_data.Set((int)Skyrift.UI.eCheck.useVirtualJoystick, virtualStick);
        Assert.Equal(key, Tutorial.FirstStepKey());
    }

    /// <summary>
    /// With the same marker, step 7 moves on to 8 while step 23 stays at 23.
    /// </summary>
    [Theory]
    [InlineData(eTutorial.destroyAllFighters, 7, 8)]
    [InlineData(eTutorial.destroyAllFighters, 23, 23)]
    public void AFinishMarkerEndsOnlyItsOwnStep(eTutorial marker, int at, int after)
    {
        using var game = new TestGame();
        Tutorial.SetStep(at);
        var go = new GameObject("Window");
        // The object is inactive while the component is added, so the marker has its step before
        // activation wakes it. No frame is stepped afterwards: the activation itself must move the
        // tutorial.
        go.SetActive(false);
        go.AddComponent<TutorialFinishStep>().step = marker;
        go.SetActive(true);
        Assert.Equal(after, Tutorial.step);
    }
}
