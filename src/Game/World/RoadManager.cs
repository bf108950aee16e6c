using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// The roads and railways of the running mission, at most four; traffic asks it for the nearest one. Slots of
/// destroyed roads (an earlier mission's) count as free, and a fifth road is left out.
/// </summary>
public static class RoadManager
{
    public const int Slots = 4;
    const float Reach = 6000f;

    public static IReadOnlyList<Road?> roads => Road.State.roads ?? Array.Empty<Road?>();

    public static void Add(Road road)
    {
        var s = Road.State;
        s.roads ??= new Road?[Slots];
        for (int i = 0; i < Slots; i++)
            if (s.roads[i] == null) { s.roads[i] = road; return; }
    }

    /// <summary>The registered road nearest to the position, none when every one is 6000 or more away.</summary>
    public static Road? FindRoad(Vector3 q)
    {
        var slots = Road.State.roads;
        if (slots == null) return null;
        Road? result = null;
        float best = Reach;
        foreach (var road in slots)
        {
            if (road == null) continue;
            float d = road.DistanceToRoad(q);
            if (d < best) { result = road; best = MathF.Truncate(d); }
        }
        return result;
    }

    public static void MapOnOff()
    {
        foreach (var road in Road.State.roads ?? Array.Empty<Road?>()) if (road != null) road.SwitchMaterial();
    }
}
