using System.Numerics;

namespace Skyrift.Missions;

public sealed partial class ShipFormation
{
    /// <summary>The length of the closed loop through the points.</summary>
    public static float GetTrackLength(List<Vector3> p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Count; i++) sum += Vector3.Distance(p[i], p[(i + 1) % p.Count]);
        return sum;
    }

    /// <summary>The loop shifted along each corner's bisector by the ship's distance from the first leg, on its side.</summary>
    public List<Vector3> GetOffsetedTrackNodesPos(Vector3 s) => OffsetLoop(trackPos, s);

    public static List<Vector3> OffsetLoop(List<Vector3> p, Vector3 s)
    {
        if (p.Count < 2) return new List<Vector3>();
        var d = Steering.Unit(p[1] - p[0]);
        float m = (p[0] + d * Vector3.Dot(s - p[0], d) - s).Length();
        float side = Vector3.Cross(d, s - p[0]).Y;
        return OffsetLoop(p, side < 0f ? -m : m);
    }

    /// <summary>The loop shifted along each corner's bisector by the distance: into the corner for a positive one.</summary>
    public static List<Vector3> OffsetLoop(List<Vector3> p, float signedDistance)
    {
        int n = p.Count;
        var result = new List<Vector3>(n);
        float m = MathF.Abs(signedDistance), sigma = signedDistance < 0f ? -1f : 1f;
        for (int j = 0; j < n; j++)
        {
            var b = Steering.Unit(Steering.Unit(p[(j - 1 + n) % n] - p[j]) + Steering.Unit(p[(j + 1) % n] - p[j]));
            result.Add(p[j] + sigma * m * b);
        }
        return result;
    }
}
