using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Rays and swept spheres against single triangles. Triangles are one-sided: the front is the side from which
/// the corners run clockwise (the side Cross(b - a, c - a) points to); casts from behind pass through.
/// </summary>
internal static class TriangleCasts
{
    /// <summary>How far past its edges, as a share of its size, a triangle still takes a ray.</summary>
    const float EdgeSlack = 1e-4f;

    /// <summary>A ray from the front; the direction need not be unit length (t is in its units).</summary>
    public static bool Ray(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, float maxT, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var pv = Vector3.Cross(d, e2);
        // det = -Dot(d, Cross(e1, e2)): positive exactly when the ray meets the front.
        float det = Vector3.Dot(e1, pv);
        if (det <= 0f) return false;
        // The edges take a hair's slack: a ray along an edge (a plane flown down a terrain's grid line) rounds to
        // a miss on both neighbours about one time in ten and would pass through the ground.
        float slack = det * EdgeSlack;
        var tv = o - a;
        float u = Vector3.Dot(tv, pv);
        if (u < -slack || u > det + slack) return false;
        var qv = Vector3.Cross(tv, e1);
        float v = Vector3.Dot(d, qv);
        if (v < -slack || u + v > det + slack) return false;
        t = Vector3.Dot(e2, qv) / det;
        return t >= 0f && t <= maxT;
    }

    /// <summary>Whether the segment p-q passes through the triangle from either side.</summary>
    public static bool SegmentCrosses(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c) =>
        Ray(p, q - p, a, b, c, 1f, out _) || Ray(p, q - p, a, c, b, 1f, out _);

    /// <summary>
    /// A sphere of <paramref name="radius"/> moving from o along the unit direction d. A sphere that already
    /// touches the triangle at the start does not hit it. Gives the distance, the contact point and the normal.
    /// </summary>
    public static bool Sweep(Vector3 o, Vector3 d, float radius, Vector3 a, Vector3 b, Vector3 c, float maxT, out ShapeHit hit)
    {
        hit = default;
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len <= 1e-20f) return false;
        n /= len;
        float dn = Vector3.Dot(d, n);
        if (dn >= 0f) return false;
        float s0 = Vector3.Dot(o - a, n);
        if (s0 < -radius) return false;

        if (s0 >= radius)
        {
            float tp = (s0 - radius) / -dn;
            if (tp > maxT) return false;
            var q = o + d * tp - n * radius;
            if (Inside(q, a, b, c, n))
            {
                hit = new ShapeHit(tp, q, n);
                return true;
            }
        }
        else if ((o - ClosestPoint.OnTriangle(o, a, b, c)).LengthSquared() < radius * radius)
        {
            return false;
        }

        // Not through the face: the first edge (or corner) met decides.
        bool found = false;
        float best = maxT;
        found |= EdgeHit(o, d, a, b, radius, ref best);
        found |= EdgeHit(o, d, b, c, radius, ref best);
        found |= EdgeHit(o, d, c, a, radius, ref best);
        if (!found) return false;
        var center = o + d * best;
        var contact = ClosestPoint.OnTriangle(center, a, b, c);
        var away = center - contact;
        hit = new ShapeHit(best, contact, away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : n);
        return true;
    }

    static bool EdgeHit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float radius, ref float best)
    {
        if (!ShapeCasts.Capsule(o, d, a, b, radius, out float t) || t > best) return false;
        best = t;
        return true;
    }

    static bool Inside(Vector3 q, Vector3 a, Vector3 b, Vector3 c, Vector3 n) =>
        Vector3.Dot(Vector3.Cross(b - a, q - a), n) >= 0f
        && Vector3.Dot(Vector3.Cross(c - b, q - b), n) >= 0f
        && Vector3.Dot(Vector3.Cross(a - c, q - c), n) >= 0f;
}

