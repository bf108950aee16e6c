using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The bone test mode: with a = 33 × sin(2 × game time), rudders turn to a about y, elevators to a about z,
/// flaps to |a|, the right aileron to a and the left to -a; propellers spin 600 degrees per second.
/// A plane calls <see cref="Animate"/> each frame while <see cref="PlaneBody.testBones"/> is set, in or out of a mission.
/// </summary>
public static class PlaneBoneTest
{
    public const float Swing = 33f;
    public const float PropellerDegreesPerSecond = 600f;

    /// <summary>The swing angle at a game time, in degrees.</summary>
    public static float Angle(float time) => Swing * MathF.Sin(2f * time);

    /// <summary>Poses the parts a plane filed under its bone roles; missing parts are skipped.</summary>
    public static void Animate(Transform?[] steer, Transform?[] steerV, Transform? steerR, Transform? steerL,
        Transform? flapL, Transform? flapR, Transform?[] rotor, float time, float deltaTime)
    {
        float a = Angle(time);
        foreach (var rudder in steer) SetAngle(rudder, 1, a);
        foreach (var elevator in steerV) SetAngle(elevator, 2, a);
        SetAngle(flapL, 2, MathF.Abs(a));
        SetAngle(flapR, 2, MathF.Abs(a));
        SetAngle(steerR, 2, a);
        SetAngle(steerL, 2, -a);
        foreach (var propeller in rotor)
            if (propeller != null) propeller.Rotate(new Vector3(0f, 0f, PropellerDegreesPerSecond * deltaTime));
    }

    static void SetAngle(Transform? bone, int axis, float degrees)
    {
        if (bone == null) return;
        var e = bone.LocalEulerAngles;
        if (axis == 1) e.Y = degrees;
        else e.Z = degrees;
        bone.LocalEulerAngles = e;
    }
}
