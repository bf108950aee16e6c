using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Keeps a town's roads open: the mission's roads are laid before the town builds, and whatever of a new block
/// stands on one (a house, a gun, a tower) goes, so the road runs through the town between the houses. Flat
/// ground pieces stay, since the roads are drawn over them.
/// </summary>
public sealed class TownRoads
{
    /// <summary>Half the largest house footprint plus a pavement.</summary>
    public const float Clearance = 20f;
    const float FlatHeight = 2f;
    const int SamplesPerSegment = 32;

    readonly List<(Vector2[] Line, float Reach)> roads = new();

    /// <summary>The centre lines of the mission's roads, sampled finely once for one town build.</summary>
    public TownRoads()
    {
        foreach (var road in RoadManager.roads)
        {
            if (road == null || !road || road.spline is not { SegmentsNum: > 0 } spline) continue;
            var line = new Vector2[spline.SegmentsNum * SamplesPerSegment + 1];
            for (int s = 0; s < spline.SegmentsNum; s++)
                for (int k = 0; k < SamplesPerSegment; k++) line[s * SamplesPerSegment + k] = Flat(spline.GetPoint(s, k / (float)SamplesPerSegment));
            line[^1] = Flat(spline.GetPoint(spline.SegmentsNum - 1, 1f));
            roads.Add((line, road.width * 0.5f + road.sideWidth + Clearance));
        }
    }

    /// <summary>Pieces cleared off the roads so far.</summary>
    public int Cleared { get; private set; }

    /// <summary>Removes what stands on a road; only the road pieces near the block are looked at.</summary>
    public void Clear(Transform block)
    {
        if (roads.Count == 0) return;
        var children = block.Children;
        float radius = 0f;
        var centre = Flat(block.Position);
        for (int i = 0; i < children.Count; i++) radius = MathF.Max(radius, Vector2.Distance(centre, Flat(children[i].Position)));
        near.Clear();
        foreach (var (line, reach) in roads)
            for (int i = 0; i + 1 < line.Length; i++)
                if (SegmentDistance(centre, line[i], line[i + 1]) < radius + reach) near.Add((line[i], line[i + 1], reach));
        if (near.Count == 0) return;
        foreach (var child in children.ToArray())
        {
            if (child.GameObject.GetComponent<TownProp>() is { } prop && prop.size.Y < FlatHeight) continue;
            if (!Near(Flat(child.Position))) continue;
            GameObject.Destroy(child.GameObject);
            Cleared++;
        }
    }

    readonly List<(Vector2 A, Vector2 B, float Reach)> near = new();

    bool Near(Vector2 p)
    {
        foreach (var (a, b, reach) in near)
            if (SegmentDistance(p, a, b) < reach) return true;
        return false;
    }

    public int RoadCount => roads.Count;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
