/*
 * Rumbles the player's pads on flight events. The settings live in the engine's Store and are read
 * when an event fires, so a change applies from the next event on. The OnPlane methods pass their
 * event's motor, level and time to StartVibration, which decides whether a pad rumbles at all.
 */
namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    // Motor, level 0..1 and seconds of each flight event's rumble.
    public static int hitVibrationMotorIndex { get => State.hitVibrationMotorIndex; set => State.hitVibrationMotorIndex = value; }
    public static int shoot20mmVibrationMotorIndex { get => State.shoot20mmVibrationMotorIndex; set => State.shoot20mmVibrationMotorIndex = value; }
    public static int bombVibrationMotorIndex { get => State.bombVibrationMotorIndex; set => State.bombVibrationMotorIndex = value; }
    public static int rocketVibrationMotorIndex { get => State.rocketVibrationMotorIndex; set => State.rocketVibrationMotorIndex = value; }
    public static int torpedoVibrationMotorIndex { get => State.torpedoVibrationMotorIndex; set => State.torpedoVibrationMotorIndex = value; }
    /// <summary>
    /// A level of 0 or less silences its event, because StartVibration returns before it touches
    /// the pad.
    /// </summary>
    public static float hitVibrationLevel { get => State.hitVibrationLevel; set => State.hitVibrationLevel = value; }
    public static float shoot20mmVibrationLevel { get => State.shoot20mmVibrationLevel; set => State.shoot20mmVibrationLevel = value; }
    public static float bombVibrationLevel { get => State.bombVibrationLevel; set => State.bombVibrationLevel = value; }
    public static float rocketVibrationLevel { get => State.rocketVibrationLevel; set => State.rocketVibrationLevel = value; }
    public static float torpedoVibrationLevel { get => State.torpedoVibrationLevel; set => State.torpedoVibrationLevel = value; }
    public static float hitVibrationTime { get => State.hitVibrationTime; set => State.hitVibrationTime = value; }
    public static float shoot20mmVibrationTime { get => State.shoot20mmVibrationTime; set => State.shoot20mmVibrationTime = value; }
    public static float bombVibrationTime { get => State.bombVibrationTime; set => State.bombVibrationTime = value; }
    public static float rocketVibrationTime { get => State.rocketVibrationTime; set => State.rocketVibrationTime = value; }
    public static float torpedoVibrationTime { get => State.torpedoVibrationTime; set => State.torpedoVibrationTime = value; }

    /// <summary>
    /// Rumbles one motor of the player's pads, when the level is above 0, the vibration setting is on and
    /// the first pad can vibrate; the motor is limited to that pad's last one.
    /// </summary>
    public static void StartVibration(int motorIndex, float level, float time)
    {
        // HaveAttachedJoystickSupportingVibration is true only with a ready layer and at least one
        // pad, so instance, inputPlayer and Joysticks[0] can be used below without further tests.
        if (level <= 0f || !MUI_data.Get(eCheck.useJoystickVibration) || !HaveAttachedJoystickSupportingVibration()) return;
        var player = instance!.inputPlayer!;
        // Events set to motor 1 still rumble on a pad with a single motor: Min(1, 1 - 1) gives
        // motor 0. With two motors the index stays 1. Only the upper end is limited, so callers
        // must not pass a negative index.
        int motor = Math.Min(motorIndex, player.Joysticks[0].MotorCount - 1);
        player.SetVibration(motor, level, time);
    }

    /// <summary>
    /// With the default settings a hit runs motor 0 at level 0.8 for 0.2 seconds.
    /// </summary>
    public static void OnPlaneHit() => StartVibration(hitVibrationMotorIndex, hitVibrationLevel, hitVibrationTime);

    /// <summary>The primary guns fire too often to rumble.</summary>
    public static void OnPlaneShoot() { }

    /// <summary>
    /// By default weaker and shorter than the other events, 0.5 for 0.1 seconds; bombs, rockets and
    /// torpedoes use full level for 0.2 seconds.
    /// </summary>
    public static void OnPlaneShoot20mm() => StartVibration(shoot20mmVibrationMotorIndex, shoot20mmVibrationLevel, shoot20mmVibrationTime);
    public static void OnPlaneDropBomb() => StartVibration(bombVibrationMotorIndex, bombVibrationLevel, bombVibrationTime);
    public static void OnPlaneLaunchRocket() => StartVibration(rocketVibrationMotorIndex, rocketVibrationLevel, rocketVibrationTime);
    public static void OnPlaneDropTorpedo() => StartVibration(torpedoVibrationMotorIndex, torpedoVibrationLevel, torpedoVibrationTime);
}
