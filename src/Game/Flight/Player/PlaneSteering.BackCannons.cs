using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    const float TurnBackFrom = 2300f, TurnBackUntil = 2000f, TurnStick = 0.75f;

    /// <summary>
    /// Rear-gun mode: the stick aims the rear guns (or looks back through the mirror on a plane without them)
    /// while the plane flies level on half the turn input, slowly, and turns back by itself near the edge of
    /// the battle. Leaves dive and bomb mode and drops the aim target when it comes on.
    /// </summary>
    public void SetBackCannonsMode(bool b)
    {
        if (b)
        {
            if (diveMode) DiveModeOff();
            if (bomb) SetBombMode(false);
            aimTarget = null;
            aimPos.Y = aimPosYnull;
            Crosshair.Setup(plane, eCrosshairType.back);
        }
        else
        {
            Crosshair.Setup(plane, eCrosshairType.forward);
            PlaneCamera.LookForward();
        }
        backCannonsMode = b;
        backCannonsTurningBack = false;
        hideInBackCannonsMode.SetActive(!b);
        showInGunBackCannonsMode.SetActive(b && haveBackCannons);
        showInMirrorBackCannonsMode.SetActive(b && !haveBackCannons);
        hideIfNoBackCanons.SetActive(haveBackCannons || !b);
        if (b && !haveBackCannons) Crosshair.Hide();
        else if (!b) UpdateAmmoTexts();
    }

    public void SwitchBackCannons() => SetBackCannonsMode(!backCannonsMode);

    public void BackCannonsOff()
    {
        if (backCannonsMode) SetBackCannonsMode(false);
    }

    void BackCannonsStep(float dt)
    {
        if (Time.time - lastAccTime > 0.1f) BrakeBack();
        backCannonJoystick += (joystick - backCannonJoystick) * Math.Clamp(2f * dt, 0f, 1f);
        joystick.X = 0.5f * backCannonJoystick.X;
        joystick.Y = plane!.pitch / -25f;
        TurnBack();
    }

    // Measured from the battle centre at the origin: far out and not heading home, turn towards it until
    // the nose points home or the plane is back inside.
    void TurnBack()
    {
        var pos = plane!.Transform.Position;
        float d = pos.Length();
        if (d <= 0f) return;
        var u = pos / d;
        var forward = plane.Transform.Forward;
        float away = Vector3.Dot(u, forward);
        if (!backCannonsTurningBack)
        {
            if (d <= TurnBackFrom || away <= -0.7f) return;
            backCannonsTurningBack = true;
            backCannonsTurningDir = Vector3.Dot(Vector3.Cross(forward, u), Vector3.UnitY) > 0f ? TurnStick : -TurnStick;
            joystick.X = backCannonsTurningDir;
        }
        else if (d > TurnBackUntil && away > -0.85f) joystick.X = backCannonsTurningDir;
        else backCannonsTurningBack = false;
    }
}
