using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The centre line of a road or railway: a flat chain of cubic Bézier segments through control points, with
/// handles along each point's tangent, one third of the segment's chord long. Each segment is cut into a
/// number of cross-sections that grows with its length but never reaches 23.
/// </summary>
public sealed class SplineCurve : Component
{
    /// <summary>Control points at height 0.</summary>
    [NotCopied] public Vector3[] pos = Array.Empty<Vector3>();
    /// <summary>Unit tangent at each control point.</summary>
    [NotCopied] public Vector3[] dir = Array.Empty<Vector3>();
    /// <summary>Per segment start: x the sector count (used truncated), y the handle length.</summary>
    [NotCopied] public Vector2[] par = Array.Empty<Vector2>();

    public int SegmentsNum => pos.Length - 1;

    public int Sectors(int i) => (int)par[i].X;

    public int SectorsNum
    {
        get
        {
            int sum = 0;
            for (int i = 0; i < SegmentsNum; i++) sum += Sectors(i);
            return sum;
        }
    }

    /// <summary>The sector count of a chord: m / (m / 23 + 57).</summary>
    public static float SectorValue(float chord) => chord / (chord / 23f + 57f);

    /// <summary>Fills the points, tangents and segment values; needs at least two control points.</summary>
    public void CalculateSpline(IReadOnlyList<Transform> controlPoints)
    {
        int n = controlPoints.Count;
        if (n < 2) throw new ArgumentException("a spline needs at least two control points", nameof(controlPoints));
        pos = new Vector3[n];
        dir = new Vector3[n];
        par = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var p = controlPoints[i].Position;
            pos[i] = new Vector3(p.X, 0f, p.Z);
        }
        for (int i = 0; i < n; i++) dir[i] = GetForwardControlPointDir(i);
        for (int i = 0; i < n - 1; i++)
        {
            float m = Vector3.Distance(pos[i], pos[i + 1]);
            par[i] = new Vector2(SectorValue(m), m / 3f);
        }
        par[n - 1] = par[n - 2];
    }

    public Vector3 GetForwardControlPointDir(int i)
    {
        int n = pos.Length;
        i = Math.Clamp(i, 0, n - 1);
        if (i == 0) return Unit(pos[1] - pos[0]);
        if (i == n - 1) return Unit(pos[n - 1] - pos[n - 2]);
        var a = Unit(pos[i + 1] - pos[i]);
        var b = Unit(pos[i - 1] - pos[i]);
        return Rotate90R(Unit(Rotate90L(a) + Rotate90R(b)));
    }

    /// <summary>Straightens segment i; its neighbours take the new end directions.</summary>
    public void MakeBridge(int i)
    {
        dir[i] = Unit(pos[i + 1] - pos[i]);
        dir[i + 1] = dir[i];
    }

    public Vector3 GetPoint(int i, float t)
    {
        Handles(i, out var p0, out var p1, out var p2, out var p3);
        return GetPoint(p0, p1, p2, p3, t);
    }

    public Vector3 GetVelocity(int i, float t)
    {
        Handles(i, out var p0, out var p1, out var p2, out var p3);
        return GetFirstDerivative(p0, p1, p2, p3, t);
    }

    public Vector3 GetDirection(int i, float t) => Unit(GetVelocity(i, t));

    public Vector3 GetRight(int i, float t) => Rotate90R(GetDirection(i, t));

    void Handles(int i, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        float h = par[i].Y;
        p0 = pos[i];
        p1 = pos[i] + h * dir[i];
        p2 = pos[i + 1] - h * dir[i + 1];
        p3 = pos[i + 1];
    }

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return s * s * s * p0 + 3f * s * s * t * p1 + 3f * s * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float s = 1f - t;
        return 3f * s * s * (p1 - p0) + 6f * s * t * (p2 - p1) + 3f * t * t * (p3 - p2);
    }

    /// <summary>A quarter turn to the left seen from above.</summary>
    public static Vector3 Rotate90L(Vector3 v) => new(-v.Z, v.Y, v.X);

    /// <summary>A quarter turn to the right seen from above.</summary>
    public static Vector3 Rotate90R(Vector3 v) => new(v.Z, v.Y, -v.X);

    /// <summary>The unit vector, or zero for a length of 0.00001 or less.</summary>
    public static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }
}
