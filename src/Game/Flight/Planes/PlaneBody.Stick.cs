using System.Numerics;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    /// <summary>The AI's stick: a climbing plane above 800 always pushes the nose down; pitch limits 40 and the AI climb angle.</summary>
    public void SetJoystick(float x, float y) =>
        joystick = FlightModel.LimitAIStick(new Vector2(x, y), pitch, Transform.Position.Y, climbAngleAI);

    /// <summary>The player's stick: pitch limits 60 down and the climb angle up.</summary>
    public void SetJoystickPlayer(float x, float y) =>
        joystick = FlightModel.LimitPlayerStick(new Vector2(x, y), pitch, climbAngle);

    /// <summary>Sets the throttle target (0.4 to 2).</summary>
    public void SetTrottle(float t) => newTrottle = FlightModel.ClampThrottle(t);

    /// <summary>Lowers the throttle target to t (0.4 to 2) when it is higher.</summary>
    public void SetMinTrottle(float t) => newTrottle = MathF.Min(FlightModel.ClampThrottle(t), newTrottle);
}
