/*
 * Turns the input layer's readings into flight actions. LateUpdate calls PollActions before Steer,
 * so a boost or aim pressed in a frame already shapes that frame's throttle and stick. Some
 * actions call the flight methods directly, others send a click to an interface control.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    // The actions of the input layer, in a fixed order; a weapon fires only while its control or counter is shown.
    void PollActions()
    {
        if (ControllerInput.GetPause() && (Shown(ingameUI) || Shown(pausedMessage)))
            PauseManager.SetTimeScale(Time.timeScale <= 0f ? 1f : 0f);
        if (ControllerInput.GetNextPlane() && Shown(ingameUI)) NextPlane(true);
        PressMissileView();
        if (ControllerInput.GetPlanesList() && Active(planesListButton)) Click(planesListButton);
        // The control must also have been active at the previous poll, so one that has just
        // appeared is not clicked at once.
        if (ControllerInput.GetMenu() && Active(menuButton) && menuButtonVisibleInPrevUpdate) Click(menuButton);
        menuButtonVisibleInPrevUpdate = Active(menuButton);
        PollFire();
        // Boost wins when both are held; the brake acts only if the boost branch is not taken.
        if (ControllerInput.GetAccelerate() && (Shown(accelerateButton1) || Active(accelerateButton2))) Accelerate();
        else if (ControllerInput.GetBrake() && Shown(ingameUI)) Brake();
        if (ControllerInput.GetLaunchRocket() && Shown(rocketText)) LaunchRocket();
        if (ControllerInput.GetShoot20mm() && Shown(cannon20mmText)) Shoot20mm();
        if (ControllerInput.GetSwitchGunBomb() && Shown(bombModeButton)) SwitchGunBomb();
        if (ControllerInput.GetDropTorpedo() && Shown(torpedoText)) DropTorpedo();
        if (ControllerInput.GetSwitchBackCannons() && Active(backCannonsButton)) SetBackCannonsMode(!backCannonsMode);
    }

    void PollFire()
    {
        if (ControllerInput.GetShootPrimary())
        {
            // Bomb mode never falls through to the guns: with the bomb counter hidden, the primary
            // fire does nothing.
            if (bomb)
            {
                if (Shown(bombText)) DropBomb();
            }
            else if (diveMode) DropBomb();
            else if (Shown(gunButton)) ShootGun();
        }
        if (ControllerInput.GetAim() && Shown(aimButton)) Aim();
    }

    void PressMissileView()
    {
        // The else keeps one press from opening the view and closing it again in the same call.
        if (Active(missileViewButton))
        {
            if (ControllerInput.GetMissileView()) Click(missileViewButton);
        }
        else if (Active(missileViewOffButton) && (ControllerInput.GetMissileView() || ControllerInput.GetUIActionCancel(true)))
            Click(missileViewOffButton);
    }
}
