using System.Diagnostics;
using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>What one reader did with its inputs.</summary>
public sealed record FuzzReport(string Target, int Inputs, int Escapes, int Slow, long PeakBytes, double SlowestMs, IReadOnlyList<string> FirstEscapes);

/// <summary>
/// Feeds each target its mutated inputs. Input i of a target comes from its own generator (seed, target name, i),
/// so any input can be made again alone. An escape is an exception out of the reader or a log line past the
/// bound; each is saved with its stack as a fixture when a folder is given.
/// </summary>
public static class FuzzRunner
{
    public const int MaxLogLine = 500;

    public static FuzzReport Run(FuzzWorld world, FuzzTarget target, int seed, int inputs, TimeSpan slowAfter, string? fixtureFolder = null)
    {
        var sink = new LongLineSink();
        world.AddLogSink(sink);
        try
        {
            int escapes = 0, slow = 0;
            long peak = 0;
            double slowest = 0;
            var first = new List<string>();
            for (int i = 0; i < inputs; i++)
            {
                var random = new Random(InputSeed(seed, target.Name, i));
                int from = random.Next(target.Seeds.Count);
                var input = Mutator.Mutate(random, target.Seeds[from], target.Seeds);
                sink.Longest = 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                string? escape = null;
                try { target.Read(input, from); }
                catch (Exception ex) { escape = ex.ToString(); }
                clock.Stop();
                peak = Math.Max(peak, GC.GetAllocatedBytesForCurrentThread() - before);
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
                if (clock.Elapsed > slowAfter)
                {
                    slow++;
                    Save(fixtureFolder, target.Name, i, from, input, $"slow: {clock.Elapsed.TotalMilliseconds:F0} ms");
                }
                if (escape == null && sink.Longest > MaxLogLine) escape = $"a log line of {sink.Longest} characters";
                if (escape == null) continue;
                escapes++;
                if (first.Count < 5) first.Add($"input {i}: {escape}");
                Save(fixtureFolder, target.Name, i, from, input, escape);
            }
            return new FuzzReport(target.Name, inputs, escapes, slow, peak, slowest, first);
        }
        finally
        {
            world.RemoveLogSink(sink);
        }
    }

    /// <summary>A generator seed from the run's seed, the target and the input number (stable across runs and machines).</summary>
    public static int InputSeed(int seed, string target, int input)
    {
        uint hash = 2166136261;
        foreach (char c in target) hash = (hash ^ c) * 16777619;
        return Mix(seed, hash, input);
    }

    static int Mix(int seed, uint hash, int input)
    {
        ulong x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ hash * 0xC2B2AE3D27D4EB4FUL ^ (ulong)(uint)input * 0x165667B19E3779F9UL;
        x ^= x >> 29;
        x *= 0xBF58476D1CE4E5B9UL;
        return (int)(x ^ (x >> 32)) & int.MaxValue;
    }

    /// <summary>
    /// Feeds one saved input (a file written by a run, "target/input-N-from-S.bin") to its reader again;
    /// null when it passes, else what escaped.
    /// </summary>
    public static string? Replay(FuzzWorld world, IReadOnlyList<FuzzTarget> targets, string file)
    {
        string targetName = Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file)))!;
        var target = targets.FirstOrDefault(t => t.Name == targetName) ?? throw new ArgumentException($"no reader named '{targetName}'");
        var name = Path.GetFileNameWithoutExtension(file);
        int from = int.Parse(name[(name.LastIndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var sink = new LongLineSink();
        world.AddLogSink(sink);
        try
        {
            target.Read(File.ReadAllBytes(file), from);
            return sink.Longest > MaxLogLine ? $"a log line of {sink.Longest} characters" : null;
        }
        catch (Exception ex) { return ex.ToString(); }
        finally { world.RemoveLogSink(sink); }
    }

    static void Save(string? folder, string target, int input, int from, byte[] bytes, string what)
    {
        if (folder == null) return;
        var dir = Path.Combine(folder, target);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, $"input-{input}-from-{from}.bin"), bytes);
        File.WriteAllText(Path.Combine(dir, $"input-{input}-from-{from}.txt"), what + "\n");
    }

    sealed class LongLineSink : ILogSink
    {
        public int Longest;

        public void Write(LogLevel level, string channel, string text) =>
            Longest = Math.Max(Longest, Log.Format(level, channel, text).Length);
    }
}
