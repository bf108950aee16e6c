using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>Small fixtures of the ground and naval forces tests.</summary>
internal static class ForcesKit
{
    /// <summary>
    /// A straight road along +z from the origin, registered when it starts: cross-sections 10 apart, edges 5
    /// either side of x = 0. Its strip is set outright rather than built from the terrain.
    /// </summary>
    public static Road Road(int sections, float x = 0f)
    {
        var v = new Vector3[sections * 4];
        for (int k = 0; k < sections; k++)
        {
            float z = 10f * k;
            (v[4 * k], v[4 * k + 1], v[4 * k + 2], v[4 * k + 3]) =
                (new(x + 10f, 0f, z), new(x + 5f, 0f, z), new(x - 5f, 0f, z), new(x - 10f, 0f, z));
        }
        var go = new GameObject("Road");
        var spline = go.AddComponent<SplineCurve>();
        var ends = new[] { new Vector3(x, 0f, 0f), new Vector3(x, 0f, 10f * (sections - 1)) }
            .Select(p => GameObject.Create("End", p, Quaternion.Identity, go.Transform).Transform).ToList();
        spline.CalculateSpline(ends);
        var road = go.AddComponent<Road>();
        (road.spline, road.vertices) = (spline, v);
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

    /// <summary>An enemy objective train of a locomotive and boxcars, its party and flag set before it starts.</summary>
    public static TrainSetup Train(int wagons, Vector3? at = null)
    {
        var go = new GameObject("Train");
        go.Transform.Position = at ?? new Vector3(0f, 0f, 100f);
        go.SetActive(false);
        var setup = go.AddComponent<TrainSetup>();
        setup.wagons.Add(Templates.Get("TRAINS/Locomotive")!);
        for (int i = 0; i < wagons; i++) setup.wagons.Add(Templates.Get("TRAINS/BoxWagon")!);
        setup.SetParty(eParty.enemy);
        setup.SetObjective(true);
        go.SetActive(true);
        return setup;
    }
}
