using System.Numerics;

namespace Skyrift.Engine;

/// <summary>An axis-aligned box: the broad phase, the triangle trees and the height-field cells cull with these.</summary>
internal readonly struct Aabb
{
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Contains nothing; the union with any box is that box.</summary>
    public static Aabb Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => !(Min.X <= Max.X && Min.Y <= Max.Y && Min.Z <= Max.Z);

    public Vector3 Center => (Min + Max) * 0.5f;

    public Aabb Union(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Aabb Include(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public Aabb Inflate(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    public bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>The box around this box after an affine transform (centre and absolute-extent form).</summary>
    public Aabb Transformed(in Matrix4x4 m)
    {
        if (IsEmpty) return this;
        var c = Vector3.Transform(Center, m);
        var e = (Max - Min) * 0.5f;
        var x = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        var y = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        var z = MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z;
        var ext = new Vector3(x, y, z);
        return new Aabb(c - ext, c + ext);
    }

    /// <summary>
    /// Clips the ray (origin, inverse direction) to the box within [0, maxT]; false when it misses.
    /// The direction need not be unit length: t is in the caller's units.
    /// </summary>
    public bool Clip(Vector3 origin, Vector3 inverseDirection, float maxT, out float tEnter, out float tExit)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        tEnter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        tExit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return tEnter <= tExit;
    }

    /// <summary>1 / d per axis, with a huge finite value for a zero component so slab maths never meets 0 × ∞.</summary>
    public static Vector3 SafeInverse(Vector3 d) => new(Inverse(d.X), Inverse(d.Y), Inverse(d.Z));

    static float Inverse(float v) => MathF.Abs(v) < 1e-30f ? (v < 0f ? -1e30f : 1e30f) : 1f / v;
}
