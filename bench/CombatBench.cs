using System.Diagnostics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Bench;

/// <summary>
/// A frame of battle, headless: 32 fighters flown by their AI pilots strafing 40 moving ground units, 8 anti-aircraft guns with their flak, the
/// projectile pool full in flight, the effect pool bursting. Goal: at most 1 ms of game logic per frame and
/// nothing allocated per frame once warm.
/// </summary>
internal sealed class CombatBench : IBenchmark
{
    const float Step = 1f / 60f;
    // Three minutes: the AI pilots pick their convoys and make their runs, the effect pool makes its last first
    // copies and the JIT settles.
    const int Warmup = 10800;
    const int Frames = 1200;

    public string Name => "combat";

    public bool Run()
    {
        using var engine = new Runtime(new EngineOptions { Seed = 1, Headless = true });
        GameSetup.Register(engine);
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        var scene = new CombatBenchScene();
        for (int i = 0; i < Warmup; i++)
        {
            engine.RunFrame(Step);
            if (i == 30) scene.Settle();
        }
        var moving = scene.Units.Select(u => u.Transform.Position).ToList();

        int takenBefore = MissileManager.instance?.takenOver ?? 0;
        var times = new double[Frames];
        long allocated = 0, inFlight = 0;
        int allocatingFrames = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame(Step);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += used;
            if (used > 0) allocatingFrames++;
            inFlight += Flying();
        }
        int moved = scene.Units.Where((u, i) => u && System.Numerics.Vector3.Distance(u.Transform.Position, moving[i]) > 1f).Count();
        Array.Sort(times);
        double median = times[Frames / 2];
        Console.WriteLine($"combat: median {median:0.000} ms per frame, 95th percentile {times[Frames * 95 / 100]:0.000} ms, " +
            $"{allocated / (double)Frames:0.#} bytes allocated per frame ({allocatingFrames} of {Frames} frames allocated), " +
            $"{inFlight / (double)Frames:0} of the pool's {MissileManager.arraySize} projectiles in flight, {(MissileManager.instance?.takenOver ?? 0) - takenBefore} taken over by another kind, {MissileManager.instance?.MadeInAll ?? 0} made in all " +
            $"({scene.Planes.Count} planes firing, {scene.Units.Count} ground units of a train, a ship formation with wakes and vehicles on loops, {moved} of them moving, 8 AA guns; goal 1 ms, 0 bytes)");
        return median <= 1.0 && allocated == 0;
    }

    static int Flying()
    {
        var data = MissileManager.instance?.data;
        if (data == null) return 0;
        int n = 0;
        foreach (var m in data)
            if (m != null && !m.Hidden()) n++;
        return n;
    }
}
