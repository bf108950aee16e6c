using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Missions;

/// <summary>
/// The scene's tutorial: 15 frames after the scene starts it leads a new player through the tutorial missions
/// (a banner per step, each waiting for the asked action) or, at the airbase, through the base's lessons.
/// </summary>
public sealed partial class Tutorial
{
    const float Tick = 0.1f;
    // Shared: the tick runs all mission long, so it makes no garbage.
    static readonly Wait TickWait = Wait.Seconds(Tick);
    /// <summary>Within 700 units of an enemy plane the player is close enough to lock one.</summary>
    const float NearEnemySqr = 490000f;

    int lastShow = -1;
    float heading;
    PlaneBody? myPlane;

    protected override void Start()
    {
        destroyedEnemyPlanesCount = 0;
        // An online match teaches nothing: its planes are other players.
        if (GameManager.instance is { isMultiplayer: true } && Mission.on) return;
        StartRoutine(Begin());
    }

    IEnumerator Begin()
    {
        yield return Wait.Frames(15);
        yield return Mission.on ? TutorialMission() : TutorialBase();
    }

    IEnumerator TutorialMission()
    {
        if (step > (int)eTutorial.endTutorialMission) yield break;
        ResetTutorialMission();
        while (true)
        {
            Show();
            float wait = MissionTick();
            if (wait > 0f) yield return Wait.Seconds(wait);
            if (step == (int)eTutorial.approachBombTarget) yield return ApproachBombTarget();
            yield return TickWait;
        }
    }

    /// <summary>The step of the tutorial mission the profile flies next: the first, second or third.</summary>
    public static void ResetTutorialMission()
    {
        if (IsFinished()) return;
        switch (Player.finishedMissions)
        {
            case 0: SetStep(eTutorial.activateSteering); break;
            case 1: SetStep(eTutorial.activateSteering2); break;
            case 2: SetStep(eTutorial.activateSteering3); break;
        }
    }

    // One tick of the step table; returns the longer wait some steps ask for before the next tick.
    float MissionTick()
    {
        var plane = PlaneSteering.GetPlane();
        bool primary = Mission.instance is { primaryCompleted: true };
        switch ((eTutorial)step)
        {
            case eTutorial.activateSteering when PlaneSteering.steeringEnabled:
                SetNextStep();
                heading = Heading(plane);
                break;
            case eTutorial.turnThePlane when MathF.Abs(DeltaAngle(heading, Heading(plane))) > 45f:
                SetNextStep();
                break;
            case eTutorial.approachEnemyFighters when HullManager.GetNearestEnemyAirHullDistSqr(PlaneSteering.GetHull()) < NearEnemySqr:
                SetNextStep();
                break;
            case eTutorial.lockFighter when PlaneSteering.IsAiming() || destroyedEnemyPlanesCount > 0:
            case eTutorial.lockSecondFighter when PlaneSteering.IsAiming() || destroyedEnemyPlanesCount > 1:
                SetNextStep();
                break;
            case eTutorial.shootFighter: Shoot(1); break;
            case eTutorial.shootSecondFighter: Shoot(2); break;
            case eTutorial.activateSteering2 when PlaneSteering.steeringEnabled:
                SetNextStep();
                break;
            case eTutorial.switchToBombs:
                if (primary) SetStep(eTutorial.bombingDone);
                else if (PlaneSteering.IsBombMode()) SetNextStep();
                break;
            case eTutorial.dropBomb:
                if (primary) SetStep(eTutorial.bombingDone);
                else
                {
                    if (!PlaneSteering.IsBombMode()) SetPrevStep();
                    TopUpBombs();
                }
                break;
            case eTutorial.activateSteering3 when PlaneSteering.steeringEnabled:
                SetNextStep();
                myPlane = plane;
                break;
            case eTutorial.switchToOtherPlane when plane != myPlane:
                myPlane = plane;
                SetStep(step + 2);
                break;
            case eTutorial.ordersInfo:
                SetNextStep();
                return 10f;
            case eTutorial.destroyTargets:
                SetNextStep();
                return 15f;
        }
        return 0f;
    }

    void Shoot(int kills)
    {
        if (destroyedEnemyPlanesCount >= kills) SetNextStep();
        else if (!PlaneSteering.IsAiming()) SetPrevStep();
    }

    // The bombing lesson never runs dry: below two bombs one more is hung each tick.
    static void TopUpBombs()
    {
        if (PlaneSteering.bombBay is BombBay bay && bay.bombs <= 1) bay.bombs++;
    }

    IEnumerator ApproachBombTarget()
    {
        yield return Wait.Seconds(1f);
        Show();
        SetNextStep();
        yield return Wait.Seconds(6f);
    }

    /// <summary>The banner of the current step, once per step.</summary>
    void Show()
    {
        if (step == lastShow) return;
        lastShow = step;
        if (step == (int)eTutorial.turnThePlane)
        {
            string first = FirstStepKey();
            // The keyboard's lesson names the turn keys as bound.
            Message.Show(first == "tTutorial_PC_1" ? ControllerInput.WithTurnKeys(first) : Trl.Get(first));
            return;
        }
        string key = "tTutorial_" + step;
        if (Trl.Has(key)) Message.Show(Trl.Get(key));
        else if (!(IsSteeringStep(step) && !PlaneSteering.steeringEnabled)) Message.Hide();
    }

    /// <summary>How to turn the plane, told for the input the player uses.</summary>
    public static string FirstStepKey()
    {
        if (ControllerInput.HaveUIInputFromJoystick()) return "tTutorial_Joystick_1";
        if (Platform.haveAccelerometer && !Platform.editor) return MUI_data.Get(eCheck.useVirtualJoystick) ? "tTutorial_vj_1" : "tTutorial_1";
        return Platform.console ? "tTutorial_Joystick_1" : "tTutorial_PC_1";
    }

    static bool IsSteeringStep(int s) => s is (int)eTutorial.activateSteering or (int)eTutorial.activateSteering2 or (int)eTutorial.activateSteering3;

    static float Heading(PlaneBody? plane) => plane ? plane!.Transform.EulerAngles.Y : 0f;

    static float DeltaAngle(float a, float b) => ((b - a) % 360f + 540f) % 360f - 180f;
}
