using System.Diagnostics;
using System.Globalization;

namespace Skyrift.Engine;

/// <summary>
/// Frame times, drawing cost, allocation and memory of a run, gathered at the end of every frame without
/// allocating: frame times go into 0.1 ms bins (up to 1 s; longer frames count in the last bin and as the worst).
/// The first frames (start-up, first uploads) are left out of the figures.
/// </summary>
public sealed class FrameStatistics
{
    const double BinMs = 0.1;
    readonly int[] bins = new int[10_000];
    readonly Runtime engine;
    readonly int skip;
    long lastTick, firstTick, allocatedAtStart;
    int frames;
    double worstMs;
    long drawCalls, triangles, peakHeap;

    public FrameStatistics(Runtime engine, int skipFrames = 60)
    {
        this.engine = engine;
        skip = skipFrames;
        engine.FrameEnded += OnFrameEnded;
    }

    /// <summary>Frames measured (after the skipped ones).</summary>
    public int Frames => frames;

    void OnFrameEnded(int frame)
    {
        long now = Stopwatch.GetTimestamp();
        peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false));
        if (frame <= skip)
        {
            lastTick = firstTick = now;
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        double ms = Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds;
        lastTick = now;
        frames++;
        bins[Math.Min(bins.Length - 1, (int)(ms / BinMs))]++;
        worstMs = Math.Max(worstMs, ms);
        var drawn = engine.Drawing.LastFrame;
        drawCalls += drawn.DrawCalls;
        triangles += drawn.Triangles;
    }

    /// <summary>The frame time under which the given share (0..1) of frames stayed, to the bin's upper edge.</summary>
    public double Percentile(double share)
    {
        if (frames == 0) return 0;
        long wanted = (long)Math.Ceiling(frames * share), seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= Math.Max(1, wanted)) return Math.Min((i + 1) * BinMs, worstMs);
        }
        return worstMs;
    }

    /// <summary>One line: frames, mean fps, median, 95th percentile and worst frame time, drawing, allocation, memory.</summary>
    public string Summary()
    {
        double seconds = Stopwatch.GetElapsedTime(firstTick, lastTick).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        long resident;
        using (var self = Process.GetCurrentProcess()) resident = self.PeakWorkingSet64;
        int n = Math.Max(1, frames);
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: {frames} frames (after the first {skip}), {(seconds > 0 ? frames / seconds : 0):0.0} fps mean, frame time median {Percentile(0.5):0.0} ms, " +
            $"95th percentile {Percentile(0.95):0.0} ms, worst {worstMs:0.0} ms; {drawCalls / (double)n:0} draw calls and {triangles / (double)n:0} triangles a frame; " +
            $"{allocated / (double)n:0} bytes allocated a frame; peak managed heap {peakHeap / 1048576.0:0.0} MB, peak resident {resident / 1048576.0:0.0} MB");
    }
}
