using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Where traffic asks for the road or railway nearest to a position (none beyond 6000).</summary>
public static class TrafficRoads
{
    public static (Component road, Vector3[] vertices)? FindRoad(Vector3 at, bool railway)
    {
        var road = StandInRoad.FindOrLay(at, railway);
        return road == null || road.vertices.Length == 0 ? null : (road, road.vertices);
    }
}
