/*
 * Exercises the tutorial steps taught at the airbase without playing the missions between them.
 * The first test calls ResetTutorialBase on bare player state and checks which step it settles on.
 * The others use the nested Base fixture, which prepares the player, loads the real base scene and
 * steps until the tutorial has ticked. They then move a lesson on by changing what it watches,
 * such as plane states, finished missions or an open window, and wait a few frames for
 * Tutorial.step or the message box to follow.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Scenes;
using Skyrift.Tests.UI;
using Skyrift.UI;

namespace Skyrift.Tests.Missions;

/// <summary>The airbase lessons on their own: where a visit takes the tutorial up, and the waits of single steps.</summary>
public class TutorialBaseTests
{
    /// <summary>
    /// The saved step is moved to one that fits the missions finished, the mode and the pilot's
    /// levels. After three missions step 63 goes back to 62 in advanced mode but stays in basic.
    /// After four, step 62 leads to 54 in advanced mode and 56 in basic, while step 50 with a
    /// second pilot level leads to 55. Step 100 is left alone.
    /// </summary>
    [Theory]
    [InlineData(1, 57, true, 1, 10)]
    [InlineData(2, 13, true, 1, 30)]
    [InlineData(3, 61, true, 1, 50)]
    [InlineData(3, 62, true, 1, 62)]
    [InlineData(3, 63, true, 1, 62)]
    [InlineData(3, 63, false, 1, 63)]
    [InlineData(3, 66, true, 1, 62)]
    [InlineData(4, 62, false, 1, 56)]
    [InlineData(4, 62, true, 1, 54)]
    [InlineData(4, 50, true, 2, 55)]
    [InlineData(4, 63, false, 1, 56)]
    [InlineData(4, 63, true, 1, 63)]
    [InlineData(4, 64, true, 1, 63)]
    [InlineData(0, 62, true, 1, 54)]
    [InlineData(5, 62, false, 1, 55)]
    [InlineData(6, 63, true, 1, 56)]
    [InlineData(5, 57, true, 1, 57)]
    [InlineData(2, 100, true, 1, 100)]
    public void EachVisitTakesTheTutorialUpWhereItBelongs(int finished, int step, bool advanced, int pilotLevels, int expected)
    {
        using var game = new TestGame();
        Player.SetAdvancedMode(advanced);
        Player.SetNation(eNation.us);
        Player.ResetValues();
        // Written after ResetValues, so the reset cannot undo them.
        Player.finishedMissions = finished;
        Player.GetPilot(0)!.skills![0] = pilotLevels;
        Tutorial.SetStep(step);
        // Cleared first, so finding it true afterwards proves the reset switched it on; at step
        // 100 it must stay off.
        Tutorial.showInfo = false;

        Tutorial.ResetTutorialBase();

        Assert.Equal(expected, Tutorial.step);
        Assert.Equal(step < 100, Tutorial.showInfo);
    }

    sealed class Base : IDisposable
    {
        public TestGame Game { get; }

        /// <summary>
        /// The player's state has to be complete before the scene loads, because the tutorial picks
        /// its step from it and may already change fuel and planes during the first tick.
        /// </summary>
        public Base(int finished, int fuel = 500, bool onePlane = false, bool pad = false)
        {
            Game = new TestGame();
            // Installed before the scene loads, so the menu sees a gamepad from its first frame.
            if (pad) Game.Script = (input, _) => ControllerInputFixture.Pad(input, InputScript.PadName);
            Player.SetAdvancedMode(true);
            Player.SetNation(eNation.us);
            Player.ResetValues();
            Player.finishedMissions = finished;
            // Adds the difference to reach an exact amount; it is negative when the player already
            // holds more than asked for.
            Player.AddFuel(fuel - Player.GetFuel());
            if (onePlane) Player.GetPlanesArray()![1] = null;
            Game.Engine.Scenes.LoadNow(SceneNames.Base);
            // The scene's 15 frames, the lesson's second, and the first tick.
            Game.Step(15 + 60 + 2);
        }

        /// <summary>
        /// Hides the box directly instead of pressing OK, then gives the tutorial eight frames to
        /// notice. With no box open it only lets those frames pass, so an extra call does no harm.
        /// </summary>
        public void CloseBox()
        {
            MessageBox.instance!.GameObject.SetActive(false);
            Game.Step(8);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// A low tank of 300 is raised to 600 on the first visit and 900 on the second, while 1000 is
    /// left as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 600, eTutorial.closeMsgBoxBA)]
    [InlineData(1, 1000, 1000, eTutorial.closeMsgBoxBA)]
    [InlineData(2, 300, 900, eTutorial.openHangar)]
    [InlineData(2, 1000, 1000, eTutorial.openHangar)]
    public void TheFirstVisitsFuelTheBomberAndLetItFly(int finished, int fuel, int fuelAfter, eTutorial after)
    {
        using var b = new Base(finished, fuel);
        Assert.Equal((int)after, Tutorial.step);
        Assert.Equal(fuelAfter, Player.GetFuel());
        // Only the second plane, the bomber, is set to fly; the first stays at 0 until the player
        // sends it.
        Assert.Equal((0, 1), (Player.GetPlayerPlane(0)!.state, Player.GetPlayerPlane(1)!.state));
        Assert.True(MessageBox.IsOpen());
    }

    [Fact]
    public void BothPlanesMustFlyAndAPlaneSentBackAsksAgain()
    {
        using var b = new Base(2);
        b.CloseBox();
        Tutorial.SetStep(eTutorial.setupPlane);
        // Twelve frames are also the limit for the waits below, so a step that wrongly moved on
        // with one plane flying would have done so by now.
        b.Game.Step(12);
        Assert.Equal((int)eTutorial.setupPlane, Tutorial.step);

        Player.GetPlayerPlane(0)!.state = 1;
        b.Game.StepUntil("both planes fly", () => Tutorial.step == (int)eTutorial.startMission3, 12);
        TutorialJourney.AssertBox(Trl.Get("t_Tutorial_CD"));
        b.CloseBox();

        // Sending a plane back undoes the lesson: the step returns to setupPlane, and meeting it
        // again must open the box a second time.
        Player.GetPlayerPlane(0)!.state = 0;
        b.Game.StepUntil("back to the planes", () => Tutorial.step == (int)eTutorial.setupPlane, 12);
        Player.GetPlayerPlane(0)!.state = 1;
        b.Game.StepUntil("the box again", () => MessageBox.IsOpen(), 12);
        TutorialJourney.AssertBox(Trl.Get("t_Tutorial_CD"));
    }

    [Fact]
    public void UnderAGamepadTheTabsLeadToTheLessonsWindowAndTheHangarClosesForTheBriefing()
    {
        using var b = new Base(2, pad: true);
        var menu = BaseMenu.instance!;
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        b.CloseBox();

        // The first tab press opens the hangar the lesson asks for.
        menu.OnMenuButtonSelectionNext();
        Assert.Same(menu.menuButtonHangar, menu.controllerWindowMenuButtons!.GetSelectedObject());
        b.Game.StepUntil("the hangar's box", () => MessageBox.IsOpen(), 12);
        b.CloseBox();
        // Closes a box that may follow the first one, so the hangar is clear before its close
        // button is checked.
        b.CloseBox();
        Assert.True(menu.hangarCloseButton!.ActiveInHierarchy);
        Player.GetPlayerPlane(0)!.state = 1;
        b.Game.StepUntil("both planes fly", () => Tutorial.step == (int)eTutorial.startMission3, 12);
        b.CloseBox();
        b.Game.Step(3);
        Assert.False(menu.hangarCloseButton.ActiveInHierarchy);

        // Dropping the selection makes the next tab press start afresh, so landing on the briefing
        // comes from the lesson's step and not from where the focus was.
        menu.controllerWindowMenuButtons.SelectObject(null);
        menu.OnMenuButtonSelectionNext();
        Assert.Same(menu.menuButtonBriefing, menu.controllerWindowMenuButtons.GetSelectedObject());
    }

    [Fact]
    public void ASinglePlaneFliesForBothAndMeetsTheLesson()
    {
        using var b = new Base(2, onePlane: true);
        // Already flying once the scene has started, without the test touching its state, so the
        // lesson for two planes is met by one.
        Assert.Equal(1, Player.GetPlanesArray()!.First(p => p != null)!.state);
        b.CloseBox();
        Tutorial.SetStep(eTutorial.setupPlane);
        b.Game.StepUntil("the lone plane flies", () => Tutorial.step == (int)eTutorial.startMission3, 12);
    }

    [Fact]
    public void TheUpgradeLessonWaitsForTheFourthMissionInAdvancedMode()
    {
        using var b = new Base(3);
        // Set while the first box is still open, so the upgrade lesson is the current one when the
        // box closes.
        Tutorial.SetStep(eTutorial.upgradePlanes);
        b.CloseBox();
        // Well beyond the twelve frames the box may take below, so its absence means the lesson is
        // waiting for the fourth mission.
        b.Game.Step(30);
        Assert.False(MessageBox.IsOpen());

        Player.finishedMissions = 4;
        b.Game.StepUntil("the upgrade box", () => MessageBox.IsOpen(), 12);
        TutorialJourney.AssertBox(Trl.Get("t_Tutorial_H"));
    }

    [Fact]
    public void TheTokensComeOnceTheSkillWindowCloses()
    {
        using var b = new Base(3);
        b.CloseBox();
        var skills = new GameObject("SkillWindow");
        // A plain object stands in for the skill window, so the test decides when it counts as
        // closed. New objects are active, so it starts out open.
        GameObject.FindObjectsOfType<Tutorial>()[0].learnWindow = skills;
        Player.AddSkill((eSkills)0);
        Tutorial.SetStep(eTutorial.learnSkillsDone);
        b.Game.Step(30);
        Assert.Equal(((int)eTutorial.learnSkillsDone, 0), (Tutorial.step, Premium.GetTokenCount(eToken.callBombers)));

        skills.SetActive(false);
        b.Game.StepUntil("the skill lesson ends", () => Tutorial.step == (int)eTutorial.startMission4, 12);
        // The step has already moved on; the further frames would push a count past 1 if the
        // tokens were handed out again on later ticks.
        b.Game.Step(30);
        Assert.Equal((1, 1), (Premium.GetTokenCount(eToken.callBombers), Premium.GetTokenCount(eToken.callFighters)));
    }
}
