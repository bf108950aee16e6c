using System.Numerics;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>Small fixtures of the ground and naval forces tests.</summary>
internal static class ForcesKit
{
    /// <summary>A straight road along +z from the origin: cross-sections 10 apart, edges 5 either side of x = 0.</summary>
    public static StandInRoad Road(int sections, float x = 0f)
    {
        var v = new Vector3[sections * 4];
        for (int k = 0; k < sections; k++)
        {
            float z = 10f * k;
            (v[4 * k], v[4 * k + 1], v[4 * k + 2], v[4 * k + 3]) =
                (new(x + 10f, 0f, z), new(x + 5f, 0f, z), new(x - 5f, 0f, z), new(x - 10f, 0f, z));
        }
        var road = new GameObject("Road").AddComponent<StandInRoad>();
        road.vertices = v;
        return road;
    }

    /// <summary>A track of nodes at the points, in order.</summary>
    public static T Loop<T>(params Vector3[] points) where T : WaypointLoop, new()
    {
        var go = new GameObject(typeof(T).Name);
        var loop = go.AddComponent<T>();
        for (int i = 0; i < points.Length; i++)
        {
            var n = new GameObject("N" + i);
            n.Transform.SetParent(go.Transform, false);
            n.Transform.Position = points[i];
            loop.point.Add(n.Transform);
        }
        return loop;
    }
}
