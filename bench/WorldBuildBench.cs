using System.Diagnostics;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Bench;

/// <summary>
/// The world build, headless: the hilliest location (mountains over the coast with the river, the most triangles of the eight maps) built several times, each
/// in a fresh engine. It measures the terrain's build frame and counts what the frame after it draws. Goals: at
/// most 100 ms for the build frame (median); the terrain at most 20,042 triangles in 3 draws, the sky at most 5 more.
/// </summary>
internal sealed class WorldBuildBench : IBenchmark
{
    const int Builds = 7, Location = 0;
    const int MaxTerrainTriangles = 20042, TerrainDraws = 3, SkyDraws = 5;

    public string Name => "world-build";

    public bool Run()
    {
        var times = new double[Builds];
        RenderStats drawn = default;
        int terrainTriangles = 0;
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
            Templates.Instantiate("MISSIONS/LOCATION_" + Location, Vector3.Zero, Quaternion.Identity);
            // The terrain's routine began as the location came into being; its next step is the build.
            long start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            host.Step();
            drawn = engine.Drawing.LastFrame;
            terrainTriangles = GameObject.FindObjectOfType<TerrainGen4>()?.trianglesCount ?? 0;
        }
        Array.Sort(times);
        double median = times[Builds / 2];
        Console.WriteLine($"world-build: terrain build frame median {median:0.0} ms (fastest {times[0]:0.0}, slowest {times[^1]:0.0}) over {Builds} builds; " +
            $"{terrainTriangles} terrain triangles, the frame after draws {drawn.DrawCalls} calls of {drawn.Triangles} triangles " +
            $"(goals: 100 ms, at most {MaxTerrainTriangles} terrain triangles, {TerrainDraws} terrain and {SkyDraws} sky draws)");
        return median <= 100.0 && terrainTriangles <= MaxTerrainTriangles && drawn.DrawCalls <= TerrainDraws + SkyDraws;
    }

    static void Camera()
    {
        var go = GameObject.Create("Camera", new Vector3(0f, 900f, -6000f), EulerMath.FromEuler(10f, 0f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 20000f;
        go.AddComponent<PlaneCamera>();
    }
}
