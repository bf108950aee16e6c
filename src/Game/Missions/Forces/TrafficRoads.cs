using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Missions;

/// <summary>Where traffic asks for the road or railway nearest to a position (none beyond 6000 or without a strip).</summary>
public static class TrafficRoads
{
    public static (Component road, Vector3[] vertices)? FindRoad(Vector3 at)
    {
        var road = RoadManager.FindRoad(at);
        var strip = road?.GetVertices();
        return road == null || strip == null || strip.Length == 0 ? null : (road, strip);
    }
}
