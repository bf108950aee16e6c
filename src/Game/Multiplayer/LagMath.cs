using System.Numerics;

namespace Skyrift.Multiplayer;

/// <summary>The arithmetic of following a remote object's snapshots, apart from any scene.</summary>
public static class LagMath
{
    /// <summary>Fastest believable speed, units per second; a faster snapshot is dropped.</summary>
    public const float MaxSpeed = 1000f;
    /// <summary>Largest believable coordinate; a snapshot beyond it is dropped.</summary>
    public const float MaxCoordinate = 100_000f;
    /// <summary>The most lag a snapshot is moved forward by, seconds.</summary>
    public const float MaxLag = 1f;

    public static bool Plausible(Vector3 position, Vector3 velocity) =>
        Finite(position) && Finite(velocity) && velocity.Length() <= MaxSpeed
        && MathF.Abs(position.X) <= MaxCoordinate && MathF.Abs(position.Y) <= MaxCoordinate && MathF.Abs(position.Z) <= MaxCoordinate;

    public static bool Plausible(Vector3 position) => Plausible(position, Vector3.Zero);

    /// <summary>Seconds between the snapshot's send time and now on the service's clock, at most <see cref="MaxLag"/>.</summary>
    public static float Lag(double networkTime, double sentTime) => (float)Math.Min(Math.Abs(networkTime - sentTime), MaxLag);

    /// <summary>Moves a share rate × dt (clamped to 0..1) of the way from current to target.</summary>
    public static Vector3 Approach(Vector3 current, Vector3 target, float rate, float dt) =>
        current + (target - current) * Math.Clamp(rate * dt, 0f, 1f);

    /// <summary>Normalised linear interpolation, the short way round, t clamped to 0..1.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (Quaternion.Dot(from, to) < 0) to = -to;
        var q = Quaternion.Lerp(from, to, t);
        return q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : to;
    }

    /// <summary>How far along the interval between two send times the copy is; a zero or negative interval gives 1.</summary>
    public static float Fraction(float sinceArrival, double currentPacketTime, double lastPacketTime)
    {
        double interval = currentPacketTime - lastPacketTime;
        return interval <= 0 ? 1f : (float)Math.Clamp(sinceArrival / interval, 0, 1);
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
