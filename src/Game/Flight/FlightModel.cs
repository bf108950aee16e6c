using System.Numerics;

namespace Skyrift.Flight;

/// <summary>The angles and rates that one rotation step changes.</summary>
public struct FlightAttitude
{
    public float pitch, heading, roll, newTrottle;
    public Vector2 changeDir;
}

/// <summary>
/// The kinematic flight model as plain maths: no forces, gravity or lift. Stick x &gt; 0 banks and turns left,
/// y &gt; 0 pushes the nose down; pitch &gt; 0 is nose down, heading grows clockwise seen from above.
/// </summary>
public static class FlightModel
{
    public const float SpeedFloor = 20f;
    public const float NormalTurnMul = 5f;
    public const float MinThrottle = 0.4f;
    public const float MaxThrottle = 2f;
    /// <summary>Beyond this stick deflection the turn is twice as steep and bleeds the throttle target.</summary>
    public const float HardTurn = 0.65f;

    /// <summary>The speed after one step; <paramref name="climb"/> is the vertical part of the nose direction (+1 straight up).</summary>
    public static float NextSpeed(float speed, float trottle, int maxSpeed, float climb, float dt)
    {
        float top = trottle * maxSpeed;
        speed += dt * (trottle * (1f - climb) * maxSpeed - speed * speed / top);
        return MathF.Max(speed, SpeedFloor);
    }

    /// <summary>The throttle follows its target, and the target drifts back to 1 unless set again.</summary>
    public static void NextThrottle(ref float trottle, ref float newTrottle, float dt)
    {
        trottle += dt * (newTrottle - trottle);
        newTrottle += dt * (1f - newTrottle) * 2f;
    }

    public static float NextTurnMul(float turnMul, float dt) => turnMul + (NormalTurnMul - turnMul) * MathF.Min(1f, dt);

    /// <summary>One rotation step of a living plane at a height.</summary>
    public static void Rotate(ref FlightAttitude a, Vector2 stick, float height, float turnMul, int turnSpeed, float rollSpeed, float dt)
    {
        float x = stick.X, y = stick.Y;
        if (height > PlaneBody.maxH)
        {
            a.pitch += a.pitch / -45f * dt * turnSpeed * 2f;
            y = MathF.Max(y, 0f);
        }
        a.pitch += turnMul * y * dt * turnSpeed * 1.6f;
        a.roll += rollSpeed * dt * (a.roll - 5f * rollSpeed * x) * -0.2f;
        a.changeDir = new Vector2(turnMul * y * turnSpeed * 1.6f, turnMul * -x * turnSpeed);
        a.heading -= turnMul * dt * x * turnSpeed;
        if (x > HardTurn) HardTurnStep(ref a, x - HardTurn, turnMul, turnSpeed, dt);
        else if (x < -HardTurn) HardTurnStep(ref a, x + HardTurn, turnMul, turnSpeed, dt);
    }

    static void HardTurnStep(ref FlightAttitude a, float beyond, float turnMul, int turnSpeed, float dt)
    {
        a.heading -= turnMul * beyond * dt * turnSpeed;
        if (a.newTrottle > 0.7f) a.newTrottle -= 2f * dt;
    }

    /// <summary>The bank angle shown on the roll node.</summary>
    public static float VisibleBank(float roll, float rollSpeed) => Math.Clamp(roll * rollSpeed * 1.3f / 12f, -90f, 90f);

    /// <summary>One step of a shot-down plane: the nose drops toward 70 to 90 degrees and the plane spins about it.</summary>
    public static void Fall(ref float pitch, ref float roll, int turnSpeed, float dt)
    {
        if (pitch < 70f || pitch > 90f) pitch += dt * turnSpeed;
        roll += dt * turnSpeed * 20f;
    }

    /// <summary>The AI's stick limits.</summary>
    public static Vector2 LimitAIStick(Vector2 stick, float pitch, float height, float climbAngleAI)
    {
        float y = stick.Y;
        if (pitch < 0f && height > 800f) y = 1f;
        if (y > 0f && pitch > 40f) y = 0f;
        if (y < 0f && pitch < -climbAngleAI) y = 0f;
        return new Vector2(stick.X, y);
    }

    /// <summary>The player's stick limits (also used by the AI when it pulls up).</summary>
    public static Vector2 LimitPlayerStick(Vector2 stick, float pitch, float climbAngle)
    {
        float y = stick.Y;
        if (y > 0f && pitch > 60f) y = 0f;
        if (y < 0f && pitch < -climbAngle) y = 0f;
        return new Vector2(stick.X, y);
    }

    public static float ClampThrottle(float t) => Math.Clamp(t, MinThrottle, MaxThrottle);
}
