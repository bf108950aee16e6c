using System.Diagnostics;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Bench;

/// <summary>
/// The world build of a structure mission, headless: the coast location with its 5 x 5 enemy town built several
/// times, each in a fresh engine, from the location coming into being to the merged town and the forest, then
/// the same location with a whole airfield town (one turned template, merged on its own object). It times
/// every build frame, naming the heavy ones (the terrain's mesh, the roads with their bridges and roadside trees,
/// the town's blocks of about 1,000 template objects, the forest with up to 24,000 ground rays and 64 sorts), and
/// counts what a camera over the town draws afterwards: terrain, sky, clouds, forest, roads, bridges, the town and
/// its vehicles (of a nation that has them).
/// Goals: the whole build at most 1 s, no frame over 100 ms, and the finished world at most 130,000 triangles in
/// 150 draws.
/// </summary>
internal sealed class WorldBuildBench : IBenchmark
{
    const int Builds = 5, Location = 0, Frames = 16;
    const int TerrainFrame = 1, RoadFrame = 2, TownFrame = 4, ForestFrame = 9;
    const double MaxTotalMs = 1000, MaxFrameMs = 100;
    const int MaxTriangles = 130_000, MaxDraws = 150;

    public string Name => "world-build";

    public bool Run() => Measure(eqType.factory, "structure-mission world") & Measure(eqType.airfield, "airfield-mission world");

    static bool Measure(eqType target, string what)
    {
        var totals = new double[Builds];
        var slowest = new double[Builds];
        var merges = new double[Builds];
        var named = new double[4, Builds];
        RenderStats drawn = default;
        int terrainTriangles = 0, mergeFrame = -1, townDraws = 0, townTriangles = 0, trees = 0, roads = 0;
        for (int i = 0; i < Builds; i++)
        {
            using var engine = new Runtime(new EngineOptions { Seed = 1 + i, Headless = true });
            using var host = new EngineHost(engine, new HeadlessBackend());
            GameSetup.Register(engine);
            new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
            Camera();
            Raid(target);
            long start = Stopwatch.GetTimestamp();
            Templates.Instantiate("MISSIONS/LOCATION_" + Location, Vector3.Zero, Quaternion.Identity);
            double previous = 0;
            for (int f = 0; f < Frames; f++)
            {
                host.Step();
                double now = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                slowest[i] = Math.Max(slowest[i], now - previous);
                int k = Array.IndexOf(new[] { TerrainFrame, RoadFrame, TownFrame, ForestFrame }, f + 1);
                if (k >= 0) named[k, i] = now - previous;
                bool merged = MergedTown()?.GetComponent<MeshFilter>()?.sharedMesh != null;
                if (merged && merges[i] == 0) { merges[i] = now - previous; mergeFrame = f + 1; }
                previous = now;
            }
            totals[i] = previous;
            drawn = engine.Drawing.LastFrame;
            terrainTriangles = GameObject.FindObjectOfType<TerrainGen4>()?.trianglesCount ?? 0;
            var mesh = MergedTown()?.GetComponent<MeshFilter>()?.sharedMesh;
            townDraws = 0;
            foreach (var batch in engine.Drawing.List.Batches)
                if (batch.Mesh == mesh) townDraws++;
            townTriangles = mesh == null ? 0 : mesh.Triangles.Length / 3;
            trees = ForestGenerator.instance?.treesCount ?? 0;
            roads = RoadManager.roads.Count(r => r != null);
        }
        double total = Median(totals), frame = Median(slowest), merge = Median(merges);
        double Named(int k) => Median(Enumerable.Range(0, Builds).Select(i => named[k, i]).ToArray());
        Console.WriteLine($"world-build: {what} in {total:0} ms (median of {Builds}; slowest frame {frame:0.0} ms, " +
            $"terrain frame {Named(0):0.0} ms, road frame {Named(1):0.0} ms, town frame {Named(2):0.0} ms, forest frame {Named(3):0.0} ms, " +
            $"merge frame {mergeFrame} {merge:0.0} ms); {terrainTriangles} terrain and {townTriangles} town triangles, the town in {townDraws} draws; " +
            $"{trees} trees, {roads} roads; " +
            $"the finished world draws {drawn.DrawCalls} calls of {drawn.Triangles} triangles " +
            $"(goals: {MaxTotalMs:0} ms, {MaxFrameMs:0} ms a frame, {MaxTriangles} triangles in {MaxDraws} draws)");
        return total <= MaxTotalMs && frame <= MaxFrameMs && drawn.Triangles <= MaxTriangles && drawn.DrawCalls <= MaxDraws;
    }

    static double Median(double[] values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    // A whole town carries its own merged mesh; a grid town's is on the town object.
    static GameObject? MergedTown() => TownGenerator.instance is { } town ? town.wholeTown?.GameObject ?? town.GameObject : null;

    // A raid on an enemy structure of a nation with its own town vehicles.
    static void Raid(eqType target)
    {
        MissionGenerator.hType = eTerrainH.mountains;
        MissionGenerator.areaType = eCondition.europe;
        MissionGenerator.weather = eWeather.noon;
        MissionGenerator.townAADeleteMul = 1f;
        MissionGenerator.enemyNation = eNation.ger;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        var mission = new GameObject("Mission");
        var task = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, mission.Transform).AddComponent<TaskTemplate>();
        (task.type, task.eType) = (eTask.destroyEnemy, target);
        MissionGenerator.missionT = mission.AddComponent<MissionTemplate>();
    }

    // Over the town's south-west corner, looking across it as a raiding plane would.
    static void Camera()
    {
        var go = GameObject.Create("Camera", new Vector3(-900f, 350f, -900f), Quaternion.Identity);
        go.Transform.LookAt(new Vector3(0f, 20f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 20000f;
        go.AddComponent<PlaneCamera>();
    }
}
