namespace Skyrift.Engine;

/// <summary>
/// Gamepad rumble, registered on the engine's services by a backend that can drive it. Without one,
/// every pad reports that it cannot vibrate.
/// </summary>
public interface IGamepadVibration
{
    /// <summary>The number of motors of the pad at this index; 0 when it cannot vibrate.</summary>
    int MotorCount(int padIndex);

    /// <summary>Runs one motor at a level in 0..1 for a time, leaving the other motors as they are.</summary>
    void Vibrate(int padIndex, int motor, float level, float seconds);
}
