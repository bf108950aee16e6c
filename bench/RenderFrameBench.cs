using System.Diagnostics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Engine.Raylib;

namespace Skyrift.Bench;

/// <summary>
/// The render benchmark scene in a window (under xvfb-run on a server), uncapped: 60 frames of warm-up, then 600
/// measured, first with sorting and instancing, then without (the scene built afresh, so both see the same
/// frames). Goals for the optimised path: at most 150 draw calls, nothing allocated, a render phase of at most 2 ms
/// median. Then the world, forces and town test scenes, optimised: nothing allocated in their render phase either.
/// </summary>
internal sealed class RenderFrameBench : IBenchmark
{
    const int Warmup = 60, Frames = 600, ForcesWarmup = 700;

    public string Name => "render-frame";

    readonly record struct Figures(double Fps, double RenderMedian, double Render95, double DrawCalls, double Instanced, double Triangles, double Bytes);

    public bool Run()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") == null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
        {
            Console.WriteLine("render-frame: needs a display; run it under xvfb-run -a.");
            return true;
        }
        var engine = new Runtime(new EngineOptions { Seed = 1, Profile = "desktop" });
        using var host = new EngineHost(engine, new RaylibBackend(new LaunchDisplay(1280, 720, false, 0, -1), "Skyrift render benchmark"));
        GameSetup.Register(engine);
        // Measured uncapped: the frame rate cap would hide what a frame costs.
        Device.Current.TargetFrameRate = 0;
        var render = engine.Render!;
        double renderMs = 0;
        long renderBytes = 0;
        engine.Render = e =>
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            render(e);
            renderMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            renderBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        };
        var naive = Pass(engine, host, false, () => (renderMs, renderBytes));
        var fast = Pass(engine, host, true, () => (renderMs, renderBytes));
        var world = Pass(engine, host, true, () => (renderMs, renderBytes), SceneNames.WorldTest);
        // The forces come into being in the mission's first seconds; measured once they stand and move.
        var forces = Pass(engine, host, true, () => (renderMs, renderBytes), SceneNames.ForcesTest, ForcesWarmup);
        // The merged town with its towers switching detail as the camera circles it.
        var town = Pass(engine, host, true, () => (renderMs, renderBytes), SceneNames.TownTest);
        Print("optimised", fast);
        Print("naive", naive);
        Print("world test", world);
        Print("forces test", forces);
        Print("town test", town);
        Console.WriteLine($"render-frame: naive / optimised: {naive.RenderMedian / Math.Max(fast.RenderMedian, 1e-6):0.00}× the render phase, " +
            $"{naive.DrawCalls / Math.Max(fast.DrawCalls, 1):0.0}× the draw calls, {fast.Fps / Math.Max(naive.Fps, 1e-6):0.00}× the frames a second with the optimisations " +
            "(goals for the optimised path: at most 150 draw calls, 0 bytes a frame, a render phase of at most 2 ms median)");
        return fast.DrawCalls <= 150 && fast.Bytes == 0 && fast.RenderMedian <= 2.0 && world.Bytes == 0 && forces.Bytes == 0 && town.Bytes == 0;
    }

    static Figures Pass(Runtime engine, EngineHost host, bool optimised, Func<(double Ms, long Bytes)> lastRender,
        string scene = SceneNames.RenderBench, int warmup = Warmup)
    {
        engine.Drawing.List.Sorting = optimised;
        engine.Drawing.List.Instancing = optimised;
        engine.Scenes.LoadNow(scene);
        host.Step(warmup);
        var times = new double[Frames];
        double calls = 0, instanced = 0, triangles = 0, bytes = 0;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            host.Step();
            var (ms, allocated) = lastRender();
            times[i] = ms;
            bytes += allocated;
            var drawn = engine.Drawing.LastFrame;
            (calls, instanced, triangles) = (calls + drawn.DrawCalls, instanced + drawn.InstancedDraws, triangles + drawn.Triangles);
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Array.Sort(times);
        return new Figures(Frames / seconds, times[Frames / 2], times[Frames * 95 / 100], calls / Frames, instanced / Frames, triangles / Frames, bytes / Frames);
    }

    static void Print(string path, Figures f) => Console.WriteLine(
        $"render-frame {path}: {f.Fps:0.0} fps mean, render phase median {f.RenderMedian:0.00} ms, 95th percentile {f.Render95:0.00} ms, " +
        $"{f.DrawCalls:0} draw calls ({f.Instanced:0} instanced), {f.Triangles:0} triangles, {f.Bytes:0.#} bytes allocated a frame in the render phase");
}
