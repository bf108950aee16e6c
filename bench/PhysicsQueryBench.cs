using System.Diagnostics;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// One frame of combat queries: 128 projectile rays (two frames of travel at 800 m/s) and 64 ground-avoidance
/// sphere casts of radius 20, against 256 units and a 20,000-triangle terrain, while the 64 planes fly.
/// Goal: at most 1 ms per frame on one core and nothing allocated.
/// </summary>
internal sealed class PhysicsQueryBench : IBenchmark
{
    const int Projectiles = 128;
    const float Step = 1f / 60f;
    const float ShellSpeed = 800f;
    // Long enough for the JIT to settle: the first second of a run is not the game's steady state.
    const int Warmup = 1500;
    const int Frames = 1000;

    public string Name => "physics-query";

    public bool Run()
    {
        bool ok = true;
        foreach (bool meshTerrain in new[] { false, true }) ok &= RunOnce(meshTerrain);
        return ok;
    }

    bool RunOnce(bool meshTerrain)
    {
        using var engine = new Runtime(new EngineOptions { Seed = 1, Headless = true });
        var scene = new PhysicsBenchScene(meshTerrain);
        int hullGround = (1 << Layers.Hull) | (1 << Layers.Ground);
        var shells = new Vector3[Projectiles];
        var headings = new Vector3[Projectiles];
        for (int i = 0; i < Projectiles; i++) Aim(scene, i, shells, headings);

        var times = new double[Frames];
        int hits = 0;
        long allocated = 0;
        for (int frame = -Warmup; frame < Frames; frame++)
        {
            foreach (var plane in scene.Planes) plane.Position += plane.Forward * (100f * Step);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Projectiles; i++)
            {
                if (Physics.Raycast(shells[i], headings[i], out _, 2f * ShellSpeed * Step, hullGround)) hits++;
                shells[i] += headings[i] * (ShellSpeed * Step);
            }
            foreach (var plane in scene.Planes)
            {
                var ahead = Vector3.Normalize(plane.Forward - new Vector3(0, 0.3f, 0));
                if (Physics.SphereCast(plane.Position + ahead * 20f, 20f, ahead, out _, 400f, hullGround)) hits++;
            }
            long end = Stopwatch.GetTimestamp();
            if (frame < 0) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times[frame] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            // A shell flies half a second, then another is fired at a unit.
            if (frame % 30 == 0) for (int i = 0; i < Projectiles; i++) Aim(scene, i, shells, headings);
        }
        Array.Sort(times);
        double median = times[Frames / 2];
        double perFrame = allocated / (double)Frames;
        Console.WriteLine($"{(meshTerrain ? "mesh" : "height-field")} terrain: median {median:0.000} ms per frame, 95th percentile {times[Frames * 95 / 100]:0.000} ms, " +
            $"{perFrame:0.#} bytes allocated per frame, {hits / (double)(Warmup + Frames):0.0} hits per frame " +
            $"(128 rays + 64 sphere casts r 20, 256 units, 20,000 triangles; goal 1 ms, 0 bytes)");
        return median <= 1.0 && allocated == 0;
    }

    // Fired from 100 to 400 m off a unit, roughly at it.
    static void Aim(PhysicsBenchScene scene, int i, Vector3[] shells, Vector3[] headings)
    {
        var target = scene.Units[i * 2 % scene.Units.Count].Position;
        var from = target + Vector3.Normalize(new Vector3(scene.Next(-1, 1), scene.Next(0.1f, 0.6f), scene.Next(-1, 1))) * scene.Next(100, 400);
        var miss = new Vector3(scene.Next(-15, 15), scene.Next(-15, 15), scene.Next(-15, 15));
        shells[i] = from;
        headings[i] = Vector3.Normalize(target + miss - from);
    }
}
