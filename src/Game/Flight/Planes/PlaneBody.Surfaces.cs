/*
 * Poses the moving model parts from the flight state without changing the flight path. Update
 * calls AnimateControlSurfaces for the flown plane only, and SpinRotors for every plane that
 * reaches the motion step. The eased rudder and elevator angles persist between frames in shAngle
 * and svAngle.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    // The flown plane moves its rudders, elevators, flaps and ailerons with the stick before it is cleared.
    void AnimateControlSurfaces(float dt)
    {
        float x = joystick.X, y = joystick.Y;
        // The cap at 1 keeps a long frame from overshooting the target; dt 0.02 closes 6% of the
        // gap.
        float rate = MathF.Min(1f, 3f * dt);
        foreach (var rudder in steer)
        {
            if (rudder == null) continue;
            shAngle += (Math.Clamp(x * 66f, -43f, 43f) - shAngle) * rate;
            SetLocalAngle(rudder, 1, shAngle);
        }
        if (steerV != null)
        {
            svAngle += (Math.Clamp(y * -65f, -45f, 45f) - svAngle) * rate;
            foreach (var elevator in steerV)
                if (elevator != null) SetLocalAngle(elevator, 2, -svAngle);
        }
        if (flapR != null)
        {
            // Flaps extend as throttle drops: 1 gives 0 degrees, 0.8 gives 22, and 0.5 or less
            // gives 55.
            float flap = Math.Clamp((1f - trottle) * 110f, 0f, 55f);
            SetLocalAngle(flapR, 2, flap);
            if (flapL != null) SetLocalAngle(flapL, 2, flap);
        }
        if (steerR != null)
        {
            // Ailerons follow the bank state, not the stick, and deflect in opposite directions.
            float aileron = Math.Clamp(roll, -30f, 30f);
            SetLocalAngle(steerR, 2, aileron);
            if (steerL != null) SetLocalAngle(steerL, 2, -aileron);
        }
    }

    // Sets one local Euler angle (0 x, 1 y, 2 z) and keeps the other two.
    static void SetLocalAngle(Transform t, int axis, float degrees)
    {
        var e = t.LocalEulerAngles;
        e = axis switch { 0 => e with { X = degrees }, 1 => e with { Y = degrees }, _ => e with { Z = degrees } };
        t.LocalEulerAngles = e;
    }

    void SpinRotors(float dt, bool flown)
    {
        float rate = flown ? 600f * speed / maxSpeed : 600f;
        foreach (var prop in rotor)
            prop?.Rotate(new Vector3(0f, 0f, dt * rate));
    }
}
