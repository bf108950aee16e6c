using System.Diagnostics;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Bench;

/// <summary>
/// The two locations built by the alternative adaptive terrain builders, headless, each five times in a fresh
/// engine: the hole-filling builder's and the edge-cut builder's. Both build the whole mesh in the frame in which
/// the location comes into being, so that frame is what is timed (the location's other objects included).
/// Goal: no such frame over 100 ms.
/// </summary>
internal sealed class TerrainBuildersBench : IBenchmark
{
    const int Builds = 5;
    const double MaxFrameMs = 100;
    static readonly (int location, string builder)[] Locations = { (8, "hole-filling"), (9, "edge-cut") };

    public string Name => "terrain-builders";

    public bool Run()
    {
        bool ok = true;
        var lines = new List<string>();
        foreach (var (location, builder) in Locations)
        {
            var frames = new double[Builds];
            int triangles = 0;
            for (int i = 0; i < Builds; i++)
            {
                using var engine = new Runtime(new EngineOptions { Seed = 1 + i, Headless = true });
                using var host = new EngineHost(engine, new HeadlessBackend());
                GameSetup.Register(engine);
                new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
                MissionGenerator.hType = eTerrainH.mountains;
                MissionGenerator.areaType = eCondition.europe;
                long start = Stopwatch.GetTimestamp();
                Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
                host.Step();
                frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                triangles = GameObject.FindObjectOfType<TerrainGen2>()?.trianglesCount ?? GameObject.FindObjectOfType<TerrainGen3>()?.trianglesCount ?? 0;
            }
            Array.Sort(frames);
            double median = frames[Builds / 2];
            ok &= median <= MaxFrameMs;
            lines.Add($"LOCATION_{location} ({builder}) {median:0.0} ms, {triangles} triangles");
        }
        Console.WriteLine($"terrain-builders: the frame each location comes into being (median of {Builds}): {string.Join("; ", lines)} (goal: {MaxFrameMs:0} ms)");
        return ok;
    }
}
