/*
 * Answers how far a segment lies from a triangle or an origin-centred box, and whether a box
 * overlaps another box or a triangle. The distance methods return 0 on a crossing and otherwise
 * take the smallest squared distance over the feature pairs that can be nearest. The overlap
 * methods look for an axis on which the two projections are disjoint and return false at the first
 * one. Their comparisons are strict, so shapes that only touch count as overlapping.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Distance and separating-axis tests between segments, triangles and boxes.</summary>
internal static class ShapeOverlaps
{
    /// <summary>The squared distance between segment p-q and a triangle (0 when it passes through).</summary>
    public static float SegmentTriangleSquared(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        if (TriangleCasts.SegmentCrosses(p, q, a, b, c)) return 0f;
        // Without a crossing, the nearest pair includes a segment end point or a triangle edge, so
        // two point tests and three edge tests cover it.
        float best = MathF.Min((p - ClosestPoint.OnTriangle(p, a, b, c)).LengthSquared(), (q - ClosestPoint.OnTriangle(q, a, b, c)).LengthSquared());
        best = MathF.Min(best, ClosestPoint.SegmentSegmentSquared(p, q, a, b));
        best = MathF.Min(best, ClosestPoint.SegmentSegmentSquared(p, q, b, c));
        return MathF.Min(best, ClosestPoint.SegmentSegmentSquared(p, q, c, a));
    }

    /// <summary>The squared distance between segment p-q and a box centred at the origin, in the box's frame.</summary>
    public static float SegmentBoxSquared(Vector3 p, Vector3 q, Vector3 half)
    {
        // The direction is left unnormalised, so a limit of 1 ends the clip at q.
        if (new Aabb(-half, half).Clip(p, Aabb.SafeInverse(q - p), 1f, out _, out _)) return 0f;
        // Outside the box the nearest features are an end point against the box or the segment against an edge.
        float best = MathF.Min((p - ClosestPoint.OnBox(p, half)).LengthSquared(), (q - ClosestPoint.OnBox(q, half)).LengthSquared());
        for (int axis = 0; axis < 3; axis++)
        {
            // The two bits of signs pick the sides on the other two axes. With axis 1 and signs 1,
            // the edge runs along y at x = -half.X, z = +half.Z.
            for (int signs = 0; signs < 4; signs++)
            {
                var from = -half;
                from[(axis + 1) % 3] = (signs & 1) != 0 ? half[(axis + 1) % 3] : -half[(axis + 1) % 3];
                from[(axis + 2) % 3] = (signs & 2) != 0 ? half[(axis + 2) % 3] : -half[(axis + 2) % 3];
                var to = from;
                to[axis] = half[axis];
                best = MathF.Min(best, ClosestPoint.SegmentSegmentSquared(p, q, from, to));
            }
        }
        return best;
    }

    /// <summary>Whether two oriented boxes overlap (the 15 separating axes).</summary>
    public static bool BoxBox(in ConvexShape a, in ConvexShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Row i, column j: b's axis j measured along a's axis i.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                // The epsilon keeps near-parallel edge axes from giving false separations.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + 1e-6f;
            }
        }
        var t = a.ToBoxFrame(b.Center);
        var ea = a.Half;
        var eb = b.Half;
        for (int i = 0; i < 3; i++)
        {
            float rb = eb.X * absR[i * 3] + eb.Y * absR[i * 3 + 1] + eb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        // Column j of r projects t onto b's axis j.
        for (int j = 0; j < 3; j++)
        {
            float ra = ea.X * absR[j] + ea.Y * absR[3 + j] + ea.Z * absR[6 + j];
            if (MathF.Abs(t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j]) > ra + eb[j]) return false;
        }
        // Axis i of a crossed with axis j of b has no component along i, which leaves two terms
        // per box. For i = j = 0 it is (0, -r[6], r[3]) in a's frame.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>Whether a triangle, given in a box's frame, overlaps the box (the 13 separating axes).</summary>
    public static bool BoxTriangle(Vector3 half, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var lo = Vector3.Min(v0, Vector3.Min(v1, v2));
        var hi = Vector3.Max(v0, Vector3.Max(v1, v2));
        // The box's three face normals, tested as bounds; the triangle's normal and nine edge
        // cross products follow.
        if (lo.X > half.X || hi.X < -half.X || lo.Y > half.Y || hi.Y < -half.Y || lo.Z > half.Z || hi.Z < -half.Z) return false;
        var e0 = v1 - v0;
        var e1 = v2 - v1;
        var e2 = v0 - v2;
        if (Separates(Vector3.Cross(e0, e1), half, v0, v1, v2)) return false;
        for (int i = 0; i < 3; i++)
        {
            var unit = Vector3.Zero;
            unit[i] = 1f;
            if (Separates(Vector3.Cross(unit, e0), half, v0, v1, v2)) return false;
            if (Separates(Vector3.Cross(unit, e1), half, v0, v1, v2)) return false;
            if (Separates(Vector3.Cross(unit, e2), half, v0, v1, v2)) return false;
        }
        return true;
    }

    /// <summary>
    /// The axis need not be unit length, as both sides scale with it. With half (1, 1, 1) and axis
    /// (1, 1, 0), reach is 2, so projections 2.5, 3 and 4 separate.
    /// </summary>
    static bool Separates(Vector3 axis, Vector3 half, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        // Parallel edges or a degenerate triangle give a near-zero axis, whose projections are
        // only rounding noise and must not count as a separation.
        if (axis.LengthSquared() < 1e-20f) return false;
        float p0 = Vector3.Dot(axis, v0), p1 = Vector3.Dot(axis, v1), p2 = Vector3.Dot(axis, v2);
        float reach = half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y) + half.Z * MathF.Abs(axis.Z);
        return MathF.Min(p0, MathF.Min(p1, p2)) > reach || MathF.Max(p0, MathF.Max(p1, p2)) < -reach;
    }
}
