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
        int n = p.Count;
        var result = new List<Vector3>(n);
        if (n < 2) return result;
        var d = Steering.Unit(p[1] - p[0]);
        float m = (p[0] + d * Vector3.Dot(s - p[0], d) - s).Length();
        float side = Vector3.Cross(d, s - p[0]).Y;
        float sigma = side < 0f ? -1f : 1f;
        for (int j = 0; j < n; j++)
        {
            var b = Steering.Unit(Steering.Unit(p[(j - 1 + n) % n] - p[j]) + Steering.Unit(p[(j + 1) % n] - p[j]));
            result.Add(p[j] + sigma * m * b);
        }
        return result;
    }
}
