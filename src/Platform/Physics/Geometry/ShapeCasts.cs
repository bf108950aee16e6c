using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Rays against spheres, capsules and boxes rounded by a radius (a sphere swept along a ray is a ray against
/// the shape grown by that radius). The direction is unit length; a ray that starts inside a shape does not hit it.
/// </summary>
internal static class ShapeCasts
{
    public static bool Sphere(Vector3 o, Vector3 d, Vector3 center, float radius, out float t)
    {
        t = 0f;
        var m = o - center;
        if (m.LengthSquared() < radius * radius) return false;
        float b = Vector3.Dot(m, d);
        if (b > 0f) return false;
        // From the ray's distance to the centre rather than b² - c, which cancels badly far away.
        float disc = radius * radius - (m - d * b).LengthSquared();
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    public static bool Capsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = 0f;
        if ((o - ClosestPoint.OnSegment(o, a, b)).LengthSquared() < radius * radius) return false;
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba <= 1e-12f) return Sphere(o, d, a, radius, out t);

        // The side wall can only be entered where the ray enters the infinite cylinder; else an end cap is hit.
        var oa = o - a;
        float bard = Vector3.Dot(ba, d), baoa = Vector3.Dot(ba, oa);
        float qa = baba - bard * bard;
        if (qa > 1e-9f * baba)
        {
            float qb = baba * Vector3.Dot(d, oa) - baoa * bard;
            float qc = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
            float h = qb * qb - qa * qc;
            if (h < 0f) return false;
            float side = (-qb - MathF.Sqrt(h)) / qa;
            float y = baoa + side * bard;
            if (y > 0f && y < baba)
            {
                t = MathF.Max(0f, side);
                return true;
            }
        }
        bool hitA = Sphere(o, d, a, radius, out float ta);
        bool hitB = Sphere(o, d, b, radius, out float tb);
        if (!hitA && !hitB) return false;
        t = !hitB || (hitA && ta <= tb) ? ta : tb;
        return true;
    }

    /// <summary>
    /// A ray against a box centred at the origin (half extents <paramref name="half"/>) rounded by
    /// <paramref name="radius"/>, in the box's frame. Gives the distance, the contact point on the box and the normal.
    /// </summary>
    public static bool RoundedBox(Vector3 o, Vector3 d, Vector3 half, float radius, float maxT, out float t, out Vector3 point, out Vector3 normal)
    {
        t = 0f;
        point = normal = default;
        var nearest = ClosestPoint.OnBox(o, half);
        bool startsInside = radius > 0f
            ? (o - nearest).LengthSquared() < radius * radius
            : MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z;
        if (startsInside) return false;

        var grown = half + new Vector3(radius);
        if (!new Aabb(-grown, grown).Clip(o, Aabb.SafeInverse(d), maxT, out float enter, out _)) return false;
        var p = o + d * enter;
        t = enter;
        if (radius > 0f && !RoundedRegion(o, d, half, radius, p, ref t)) return false;
        if (t > maxT) return false;

        var c = o + d * t;
        if (radius <= 0f)
        {
            point = c;
            normal = FaceNormal(c, half);
            return true;
        }
        point = ClosestPoint.OnBox(c, half);
        var away = c - point;
        normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : FaceNormal(c, grown);
        return true;
    }

    // Where the grown box is entered outside the faces, the edges (capsules) decide.
    static bool RoundedRegion(Vector3 o, Vector3 d, Vector3 half, float radius, Vector3 p, ref float t)
    {
        int u = 0, v = 0;
        if (p.X < -half.X) u |= 1;
        if (p.X > half.X) v |= 1;
        if (p.Y < -half.Y) u |= 2;
        if (p.Y > half.Y) v |= 2;
        if (p.Z < -half.Z) u |= 4;
        if (p.Z > half.Z) v |= 4;
        int m = u | v;
        if ((m & (m - 1)) == 0) return true;
        if (m != 7) return Capsule(o, d, Corner(half, u ^ 7), Corner(half, v), radius, out t);

        bool found = false;
        float best = float.MaxValue;
        for (int bit = 1; bit <= 4; bit <<= 1)
        {
            if (Capsule(o, d, Corner(half, v), Corner(half, v ^ bit), radius, out float te) && te < best)
            {
                best = te;
                found = true;
            }
        }
        t = best;
        return found;
    }

    static Vector3 Corner(Vector3 half, int bits) =>
        new((bits & 1) != 0 ? half.X : -half.X, (bits & 2) != 0 ? half.Y : -half.Y, (bits & 4) != 0 ? half.Z : -half.Z);

    static Vector3 FaceNormal(Vector3 p, Vector3 half)
    {
        float x = MathF.Abs(p.X) / MathF.Max(half.X, 1e-20f);
        float y = MathF.Abs(p.Y) / MathF.Max(half.Y, 1e-20f);
        float z = MathF.Abs(p.Z) / MathF.Max(half.Z, 1e-20f);
        if (x >= y && x >= z) return new Vector3(MathF.Sign(p.X) >= 0 ? 1 : -1, 0, 0);
        if (y >= z) return new Vector3(0, MathF.Sign(p.Y) >= 0 ? 1 : -1, 0);
        return new Vector3(0, 0, MathF.Sign(p.Z) >= 0 ? 1 : -1);
    }
}
