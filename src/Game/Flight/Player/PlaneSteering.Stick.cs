using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    // The pointer near the centre of the screen starts mouse steering, so that the first stick is a gentle one.
    // A steering key starts it too and puts the pointer at the centre, so the mouse then steers from neutral.
    void ActivateSteeringByMouse()
    {
        if (!waitForMouseInScreenCenterToActivateSteering || startTime == 0f || Time.time - startTime <= 1f) return;
        var input = GameObject.Engine.Input;
        int cx = input.ScreenWidth / 2, cy = input.ScreenHeight / 2;
        int tx = input.ScreenWidth / 10, ty = input.ScreenHeight / 10;
        if (ControllerInput.FlyKeyHeld()) Cursor.Place(new Vector2(cx, cy));
        var m = input.MousePosition;
        if (MathF.Abs(m.X - cx) < tx && MathF.Abs(m.Y - cy) < ty) EnableSteering();
    }

    /// <summary>
    /// The stick from the gamepad or mouse; on tilt devices, once the touch screen was used after the gamepad,
    /// from the on-screen stick or the tilt. The fly vector's right and up become the plane's left and down.
    /// </summary>
    void ReadStick(float dt)
    {
        var v = ControllerInput.GetFlyVector();
        joystick = new Vector2(-Math.Clamp(v.X, -1f, 1f), -Math.Clamp(v.Y, -1f, 1f));
        if (MathF.Abs(joystick.X) > 0.1f || MathF.Abs(joystick.Y) > 0.1f)
        {
            inputFromController = true;
            lastControllerFlyTime = Time.unscaledTime;
            return;
        }
        if (inputFromController)
        {
            float touched = MUI_Input.lastMUIClickTimeUnscaled;
            bool touchedSince = touched > startTimeUnscaled && touched > lastControllerFlyTime;
            if (!TiltDevice || !(touchedSince || !ControllerInput.HaveAttachedJoystick())) return;
            inputFromController = false;
        }
        if (!TiltDevice) return;
        if (MUI_data.Get(eCheck.useVirtualJoystick))
        {
            var axis = PlayerFlightLinks.Overlays.VirtualJoystickAxis;
            joystick = new Vector2(-axis.X, -axis.Y);
            return;
        }
        Tilt(dt);
    }

    // Tilt steering: a gain of 2 to 4 by the sensitivity setting, measured from the calibrated zero if there is one.
    void Tilt(float dt)
    {
        float m = 2f * MUI_data.GetFloat(eSlider.accelerometerSensitivity) + 2f;
        var a = GameObject.Engine.Input.Acceleration ?? Vector3.Zero;
        inputAcceleration += (a - inputAcceleration) * Math.Clamp(dt * 5f, 0f, 1f);
        joystick = changedAccZero
            ? new Vector2(Math.Clamp(-m * inputAcceleration.X, -1f, 1f), Math.Clamp(-m * (inputAcceleration.Z - accZero), -1f, 1f))
            : new Vector2(Math.Clamp(-m * a.X, -1f, 1f), Math.Clamp(m * (a.Y + 0.7f), -1f, 1f));
    }

    /// <summary>The way the device is held now becomes level flight, for the rest of the run.</summary>
    public void CallibrateAccelerometer()
    {
        accZero = (GameObject.Engine.Input.Acceleration ?? Vector3.Zero).Z;
        changedAccZero = true;
    }
}
