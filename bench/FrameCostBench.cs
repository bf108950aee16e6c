/*
 * Walks two scenes through three quality levels, starting this same program again for each case
 * and reading its standard output for the line that FrameCost.Parse accepts. The figures of a
 * scene stay together in an array indexed by level, because some goals compare one level with a
 * higher one. RunCase fills a slot, Print writes it out and asks Goals for the verdict, and Run
 * joins the verdicts. A case without figures counts as a miss, while a Linux session without a
 * display skips everything and passes.
 */
using System.Diagnostics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// What a frame costs in the game's window (under xvfb-run on a server): FlightTest and a generated mission (the
/// scripted road mission on a fixed profile, seed 1) at each quality level, uncapped, each case in a fresh
/// process. Per case: CPU-ms a frame of the whole process, frames a second, median, 95th percentile and worst
/// frame, draw calls, triangles and bytes allocated a frame on the game's thread, with the goals beside them.
/// </summary>
internal sealed class FrameCostBench : IBenchmark
{
    const double HighCpuGoal = 60, LowCpuGoal = 30, MissionP95Goal = 17, MissionFpsGoal = 60, MissionWorstGoal = 50;
    static readonly string[] levels = { "Low", "Medium", "High" };

    public string Name => "frame-cost";

    public bool Run()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") == null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
        {
            Console.WriteLine("frame-cost: needs a display; run it under xvfb-run -a.");
            return true;
        }
        bool ok = true;
        foreach (var scene in new[] { SceneNames.FlightTest, SceneNames.Mission })
        {
            var figures = new FrameCost?[levels.Length];
            // Highest level first: Goals compares a level with the one above it, and Low with
            // High, so those slots must already be filled. Counting upwards would leave them null
            // and silently drop the comparisons.
            for (int level = levels.Length - 1; level >= 0; level--)
            {
                figures[level] = RunCase(scene, level);
                ok &= Print(scene, level, figures);
            }
        }
        Console.WriteLine("frame-cost: figures from one run on a shared machine; CPU-ms is the process's user + system time over the measured frames, all threads");
        return ok;
    }

    static FrameCost? RunCase(string scene, int level)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is dotnet itself, so the assembly's path has to
        // come first; an executable of its own takes the three case arguments directly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(FrameCostBench).Assembly.Location);
        foreach (var a in new[] { FrameCostCase.Argument, scene, level.ToString() }) info.ArgumentList.Add(a);
        using var child = Process.Start(info)!;
        // The first line that parses wins, but reading goes on to the end of the stream: a child
        // whose redirected pipe filled up would block, and the wait for its exit would never
        // return.
        FrameCost? result = null;
        while (child.StandardOutput.ReadLine() is { } line) result ??= FrameCost.Parse(line);
        child.WaitForExit();
        if (result == null) Console.WriteLine($"frame-cost {scene} {levels[level]}: the case gave no figures (exit {child.ExitCode})");
        return result;
    }

    static bool Print(string scene, int level, FrameCost?[] all)
    {
        if (all[level] is not { } f) return false;
        var (goals, met) = Goals(scene, level, all);
        Console.WriteLine($"frame-cost {scene,-10} {levels[level],-6}: {f.CpuMs,6:0.0} CPU-ms a frame, {f.Fps,6:0.0} fps, median {f.Median:0.0} ms, " +
            $"95th {f.P95:0.0} ms, worst {f.Worst:0.0} ms ({f.AboveLong:0} frames > {FrameCost.Long} ms, {f.AboveSlow:0} > {FrameCost.Slow}), {f.Calls:0} calls, {f.Triangles:0} triangles, {f.Bytes:0.0} bytes a frame  | goals: {goals}");
        return met;
    }

    /// <summary>
    /// Needs figures in the level's own slot, which Print has checked; comparisons with a level
    /// that gave none are left out.
    /// </summary>
    static (string Text, bool Met) Goals(string scene, int level, FrameCost?[] all)
    {
        var f = all[level]!.Value;
        var parts = new List<string>();
        bool met = true;
        void Goal(string text, bool ok)
        {
            parts.Add(text + (ok ? " met" : " NOT met"));
            met &= ok;
        }
        Goal($"0 bytes ({f.Bytes:0.0})", f.Bytes == 0);
        if (level + 1 < all.Length && all[level + 1] is { } above)
            Goal($"cheaper than {levels[level + 1]} ({f.CpuMs / above.CpuMs:0.00}x)", f.CpuMs < above.CpuMs);
        if (scene == SceneNames.FlightTest && level == 2) Goal($"<= {HighCpuGoal} CPU-ms", f.CpuMs <= HighCpuGoal);
        if (scene == SceneNames.FlightTest && level == 0)
        {
            Goal($"<= {LowCpuGoal} CPU-ms", f.CpuMs <= LowCpuGoal);
            // With High at 60 CPU-ms, Low at 28 passes (56 <= 60, shown as 0.47x) and Low at 31
            // does not.
            if (all[2] is { } high) Goal($"<= half of High ({f.CpuMs / high.CpuMs:0.00}x)", f.CpuMs * 2 <= high.CpuMs);
        }
        if (scene == SceneNames.Mission)
        {
            Goal($"no frame > {MissionWorstGoal} ms after the first second", f.Worst <= MissionWorstGoal);
            if (level == 0)
            {
                Goal($">= {MissionFpsGoal} fps", f.Fps >= MissionFpsGoal);
                Goal($"95th <= {MissionP95Goal} ms", f.P95 <= MissionP95Goal);
            }
        }
        return (string.Join(", ", parts), met);
    }
}
