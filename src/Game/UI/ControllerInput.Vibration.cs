namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    // Motor, level 0..1 and seconds of each flight event's rumble.
    public static int hitVibrationMotorIndex, shoot20mmVibrationMotorIndex, bombVibrationMotorIndex, rocketVibrationMotorIndex, torpedoVibrationMotorIndex;
    public static float hitVibrationLevel, shoot20mmVibrationLevel, bombVibrationLevel, rocketVibrationLevel, torpedoVibrationLevel;
    public static float hitVibrationTime, shoot20mmVibrationTime, bombVibrationTime, rocketVibrationTime, torpedoVibrationTime;

    static ControllerInput() => ResetVibrationTable();

    static void ResetVibrationTable()
    {
        (hitVibrationMotorIndex, hitVibrationLevel, hitVibrationTime) = (0, 0.8f, 0.2f);
        (shoot20mmVibrationMotorIndex, shoot20mmVibrationLevel, shoot20mmVibrationTime) = (1, 0.5f, 0.1f);
        (bombVibrationMotorIndex, bombVibrationLevel, bombVibrationTime) = (1, 1f, 0.2f);
        (rocketVibrationMotorIndex, rocketVibrationLevel, rocketVibrationTime) = (1, 1f, 0.2f);
        (torpedoVibrationMotorIndex, torpedoVibrationLevel, torpedoVibrationTime) = (1, 1f, 0.2f);
    }

    /// <summary>
    /// Rumbles one motor of the player's pads, when the level is above 0, the vibration setting is on and
    /// the first pad can vibrate; the motor is limited to that pad's last one.
    /// </summary>
    public static void StartVibration(int motorIndex, float level, float time)
    {
        if (level <= 0f || !MUI_data.Get(eCheck.useJoystickVibration) || !HaveAttachedJoystickSupportingVibration()) return;
        var player = instance!.inputPlayer!;
        int motor = Math.Min(motorIndex, player.Joysticks[0].MotorCount - 1);
        player.SetVibration(motor, level, time);
    }

    public static void OnPlaneHit() => StartVibration(hitVibrationMotorIndex, hitVibrationLevel, hitVibrationTime);

    /// <summary>The primary guns fire too often to rumble.</summary>
    public static void OnPlaneShoot() { }

    public static void OnPlaneShoot20mm() => StartVibration(shoot20mmVibrationMotorIndex, shoot20mmVibrationLevel, shoot20mmVibrationTime);
    public static void OnPlaneDropBomb() => StartVibration(bombVibrationMotorIndex, bombVibrationLevel, bombVibrationTime);
    public static void OnPlaneLaunchRocket() => StartVibration(rocketVibrationMotorIndex, rocketVibrationLevel, rocketVibrationTime);
    public static void OnPlaneDropTorpedo() => StartVibration(torpedoVibrationMotorIndex, torpedoVibrationLevel, torpedoVibrationTime);
}
