using System.Diagnostics;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Bench;

/// <summary>
/// The world build, headless: the hilliest location (mountains over the coast with the river, the most triangles
/// of the eight maps, two roads and a farm track) built several times, each in a fresh engine. It times the build
/// frames that do the heavy work (the terrain's mesh, the roads with their bridges and roadside trees, the forest
/// with up to 24,000 ground rays and 64 sorts) and counts what the finished world draws: terrain, sky, clouds,
/// forest, roads, bridges and town. Goals: at most 100 ms for each build frame (median); the terrain at most
/// 20,042 triangles; the whole world at most 80,000 triangles in 60 draws.
/// </summary>
internal sealed class WorldBuildBench : IBenchmark
{
    const int Builds = 7, Location = 0, SettledFrame = 14;
    const int TerrainFrame = 1, RoadFrame = 2, ForestFrame = 9;
    const int MaxTerrainTriangles = 20042, MaxTriangles = 80_000, MaxDraws = 60;
    const double MaxFrameMs = 100.0;

    public string Name => "world-build";

    public bool Run()
    {
        var terrain = new double[Builds];
        var roads = new double[Builds];
        var forest = new double[Builds];
        RenderStats drawn = default;
        int terrainTriangles = 0, trees = 0, roadCount = 0;
        for (int i = 0; i < Builds; i++)
        {
            using var engine = new Runtime(new EngineOptions { Seed = 1 + i, Headless = true });
            using var host = new EngineHost(engine, new HeadlessBackend());
            GameSetup.Register(engine);
            new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
            Camera();
            MissionGenerator.hType = eTerrainH.mountains;
            MissionGenerator.areaType = eCondition.europe;
            MissionGenerator.weather = eWeather.noon;
            MissionGenerator.forestPrefab = Templates.Get("MISSIONS/FOREST_SUMMER");
            Templates.Instantiate("MISSIONS/LOCATION_" + Location, Vector3.Zero, Quaternion.Identity);
            // The builders' routines began as the location came into being; frame n of the loop is their frame n.
            for (int frame = 1; frame <= SettledFrame; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (frame == TerrainFrame) terrain[i] = ms;
                else if (frame == RoadFrame) roads[i] = ms;
                else if (frame == ForestFrame) forest[i] = ms;
            }
            drawn = engine.Drawing.LastFrame;
            terrainTriangles = GameObject.FindObjectOfType<TerrainGen4>()?.trianglesCount ?? 0;
            trees = ForestGenerator.instance?.treesCount ?? 0;
            roadCount = RoadManager.roads.Count(r => r != null);
        }
        double t = Median(terrain), r = Median(roads), f = Median(forest);
        Console.WriteLine($"world-build: build frame medians over {Builds} builds: terrain {t:0.0} ms, roads {r:0.0} ms, forest {f:0.0} ms " +
            $"(slowest {Math.Max(terrain.Max(), Math.Max(roads.Max(), forest.Max())):0.0}); {terrainTriangles} terrain triangles, {trees} trees, " +
            $"{roadCount} roads; the built world draws {drawn.DrawCalls} calls of {drawn.Triangles} triangles " +
            $"(goals: {MaxFrameMs:0} ms a build frame, at most {MaxTerrainTriangles} terrain triangles, {MaxTriangles} triangles in {MaxDraws} draws)");
        return Math.Max(t, Math.Max(r, f)) <= MaxFrameMs && terrainTriangles <= MaxTerrainTriangles
            && drawn.Triangles <= MaxTriangles && drawn.DrawCalls <= MaxDraws;
    }

    static double Median(double[] values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }

    static void Camera()
    {
        var go = GameObject.Create("Camera", new Vector3(0f, 900f, -6000f), EulerMath.FromEuler(10f, 0f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 20000f;
        go.AddComponent<PlaneCamera>();
    }
}
