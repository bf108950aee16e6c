/*
 * Runs the airbase lessons as a polled state machine: TutorialBase picks this visit's step, then
 * runs BaseTick with a 0.1 second wait between ticks. BaseTick holds the steps of the first two
 * visits and passes the rest to LaterBaseTick. The step and showInfo are static, so a plane
 * purchase or a skip handled elsewhere in the class also moves the lessons. NextLesson changes the
 * step and arms showInfo for a new box, while SetStep alone leaves showInfo as it was.
 */
using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Missions;

/// <summary>
/// The airbase lessons: one message box per step, each waiting for the asked action (open the hangar, let
/// both planes fly, open the resources and structures windows, learn, train, upgrade, buy, recruit), and the
/// profile made ready for the next tutorial mission.
/// </summary>
public sealed partial class Tutorial
{
    /// <summary>
    /// Floors, not gifts: TopUpFuel adds just the shortfall, so 450 fuel on the first visit gains
    /// 150 and 700 gains nothing.
    /// </summary>
    const int FirstVisitFuel = 600, SecondVisitFuel = 900;

    /// <summary>The airbase's skill, upgrade and pilot-training windows: a lesson waits until they close.</summary>
    public GameObject? learnWindow, upgradeWindow, trainWindow;
    /// <summary>
    /// Pilots owned when this visit's lessons began. The recruiting lesson compares against it, so
    /// a pilot hired earlier in the same visit counts too.
    /// </summary>
    int pilotsCount;

    IEnumerator TutorialBase()
    {
        // Tested once per visit: when the lessons finish later, the loop below keeps ticking but
        // no case matches.
        if (IsFinished())
        {
            if (greetAfterSkip) yield return GreetAfterSkip();
            yield break;
        }
        // Must come before the loop: it derives the step from the finished missions and the saved
        // step, and arms showInfo so that a resumed lesson shows its box again.
        ResetTutorialBase();
        pilotsCount = PilotsCount();
        yield return Wait.Seconds(1f);
        while (true)
        {
            // A lesson never opens its box over a modal window such as the settings (its own boxes are modal too).
            while (ModalShade.AnyOpen && !MessageBox.IsOpen()) yield return null;
            yield return BaseTick();
            yield return TickWait;
        }
    }

    // One tick of the airbase step table; a step that shows a box first waits for an open one to close.
    IEnumerator BaseTick()
    {
        // A case whose guard fails falls to the default, and LaterBaseTick has no case for it
        // either, so the step simply waits for the next tick. SetNextStep adds one, so the order
        // of the eTutorial values matters here.
        switch ((eTutorial)step)
        {
            case eTutorial.firstBase:
                MessageBox.Show(Trl.Get("t_Tutorial_BA"));
                if (Player.basicMode) BuildBalloons();
                SetNextStep();
                LetPlaneOneFly();
                TopUpFuel(FirstVisitFuel);
                Player.Save();
                break;
            case eTutorial.closeMsgBoxBA when !MessageBox.IsOpen():
                MessageBox.Show(Trl.Get("t_Tutorial_BB"));
                SetNextStep();
                break;
            case eTutorial.closeMsgBoxBB when !MessageBox.IsOpen():
                SetStep(eTutorial.startMission2);
                break;
            case eTutorial.secondBase:
                MessageBox.Show(Trl.Get("t_Tutorial_CA"));
                if (ControllerInput.HaveUIInputFromJoystick() && BaseMenu.instance is { } menu)
                    menu.controllerWindowMenuButtons?.SelectObject(menu.menuButtonHangar);
                SetNextStep();
                // Puts the first plane in reserve so that setupPlane has something to wait for. A
                // single plane stands for both and ends up flying, so that step then passes at
                // once.
                LetPlaneOneFly();
                TopUpFuel(SecondVisitFuel);
                Player.Save();
                break;
            case eTutorial.openHangar when BaseMenu.hangarView:
                MessageBox.Show(Trl.Get("t_Tutorial_CB"));
                SetNextStep();
                break;
            case eTutorial.closeText when !MessageBox.IsOpen():
                MessageBox.Show(Trl.Get("t_Tutorial_CC"));
                SetNextStep();
                break;
            case eTutorial.setupPlane when BothPlanesFly():
                // The previous step's box may still be open when both planes are already set to
                // fly.
                yield return WaitForClosedBox();
                MessageBox.Show(Trl.Get("t_Tutorial_CD"));
                SetNextStep();
                if (ControllerInput.HaveUIInputFromJoystick()) yield return CloseHangarForGamepad();
                break;
            // Putting a plane back in reserve returns to setupPlane, which shows its box again
            // once both fly.
            case eTutorial.startMission3 when !BothPlanesFly():
                SetPrevStep();
                break;
            default:
                yield return LaterBaseTick();
                break;
        }
    }

    // The steps of the third and later visits.
    IEnumerator LaterBaseTick()
    {
        switch ((eTutorial)step)
        {
            case eTutorial.thirdBase:
                // showInfo is still armed from ResetTutorialBase, so the next step shows its box
                // without NextLesson.
                if (Player.advancedMode) SetNextStep();
                else NextLesson(eTutorial.upgradePlanes);
                break;
            case eTutorial.manageResources:
                yield return ShowOnce("t_Tutorial_D");
                // NextLesson arms a second box, shown while the resources window is open; closing
                // the window then leads on to the structures.
                if (ResourcesMenu.isOpen) NextLesson(eTutorial.tmpResourcesStep);
                break;
            case eTutorial.raiseStructures:
                yield return ShowOnce("t_Tutorial_E");
                // SetStep leaves showInfo cleared, as the follow-up step has no box and just waits
                // for the window to close.
                if (StructuresMenu.isOpen) SetStep(eTutorial.tmpRaiseStructures);
                break;
            case eTutorial.learnSkills:
                yield return ShowOnce("t_Tutorial_F");
                if (Player.GetSkillsNum() > 0) SetStep(eTutorial.learnSkillsDone);
                break;
            case eTutorial.trainPilots:
                yield return ShowOnce("t_Tutorial_G");
                // Tests the best single pilot, not the total: skill levels 1, 0, 0, 0 sum to 1 and
                // keep waiting, while 1, 1, 0, 0 pass.
                if (GetMaxPilotLevelsSum() > 1) SetStep(eTutorial.trainPilotsDone);
                break;
            // Until enough missions are flown the step stays silent, with neither box nor test.
            case eTutorial.upgradePlanes when Player.finishedMissions >= (Player.advancedMode ? 4 : 3):
                yield return ShowOnce("t_Tutorial_H");
                if (IsAnyPlaneUpgraded()) SetStep(eTutorial.upgradePlanesDone);
                break;
            case eTutorial.buyPlanes:
                if (showInfo) yield return ShowNow(Trl.GetFormat("t_Tutorial_I", PlayerPlanes.GetTutorialFreePlanePurchaseMaxPrice().ToString()));
                if (Player.GetNonPremiumPlanesCount() >= 3) NextLesson(Player.advancedMode ? eTutorial.recruitPilots : eTutorial.lastBase);
                break;
            case eTutorial.recruitPilots:
                yield return ShowOnce("t_Tutorial_J");
                if (PilotsCount() > pilotsCount) NextLesson(eTutorial.lastBase);
                break;
            case eTutorial.lastBase when showInfo:
                yield return ShowNow(Trl.Get(Player.advancedMode ? "t_Tutorial_K" : "t_Tutorial_K_basicMode"));
                SetStep(eTutorial.endTutorialBase);
                break;
            case eTutorial.tmpResourcesStep:
                yield return ShowOnce("t_Tutorial_D2");
                if (!ResourcesMenu.isOpen) NextLesson(eTutorial.raiseStructures);
                break;
            case eTutorial.tmpRaiseStructures when !StructuresMenu.isOpen:
                NextLesson(eTutorial.learnSkills);
                break;
            case eTutorial.startMission4:
                yield return ShowOnce("t_Tutorial_SM4");
                break;
            // ShowNow clears showInfo, so the guard also keeps the hangar from being closed again
            // on later ticks.
            case eTutorial.startMission5 when showInfo:
                yield return ShowNow(Trl.Get("t_Tutorial_SM5"));
                if (ControllerInput.HaveUIInputFromJoystick()) yield return CloseHangarForGamepad();
                break;
            // A window that is not assigned counts as closed.
            case eTutorial.learnSkillsDone when Player.GetSkillsNum() >= 1 && !IsActive(learnWindow):
                // Leaving the step first means the two tokens are given once, and the save then
                // stores them with the new step.
                NextLesson(eTutorial.startMission4);
                Premium.AddToken(eToken.callBombers);
                Premium.AddToken(eToken.callFighters);
                Player.Save();
                break;
            case eTutorial.trainPilotsDone when GetMaxPilotLevelsSum() > 1 && !IsActive(trainWindow):
                NextLesson(eTutorial.upgradePlanes);
                break;
            case eTutorial.upgradePlanesDone when IsAnyPlaneUpgraded() && !IsActive(upgradeWindow):
                NextLesson(eTutorial.startMission5);
                break;
        }
    }
}
