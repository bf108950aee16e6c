/*
 * Times 600 frames of a headless engine whose 1,000 components only count their updates, after 120
 * unmeasured frames, and prints the median time and the mean bytes allocated.
 */
using System.Diagnostics;
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>The cost of an empty frame with 1,000 idle components: the engine's own overhead.</summary>
internal sealed class FrameLoopBench : IBenchmark
{
    public string Name => "frame-loop";

    sealed class Idle : Component
    {
        public int ticks;
        protected override void Update() => ticks++;
    }

    public bool Run()
    {
        using var engine = new Runtime(new EngineOptions { Seed = 1, Headless = true });
        for (int i = 0; i < 1000; i++) new GameObject("idle" + i).AddComponent<Idle>();
        for (int i = 0; i < 120; i++) engine.RunFrame(1f / 60f);
        // Sized for all 600 samples and created before the byte count is read, so neither the list
        // nor its growth shows up as the engine's allocation.
        var times = new List<double>(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        times.Sort();
        Console.WriteLine($"median frame {times[times.Count / 2]:0.000} ms, allocated {bytes / 600} bytes per frame (1,000 components)");
        // No goal is set here, so the figures cannot fail the run.
        return true;
    }
}
