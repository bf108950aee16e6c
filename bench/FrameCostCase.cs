using System.Diagnostics;
using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Engine.Raylib;

namespace Skyrift.Bench;

/// <summary>
/// One case of the frame-cost benchmark, run in its own process so each case starts from a fresh game: the
/// game's window at one quality level, uncapped, with a fixed game step (the same flight at every level), warmed
/// up, then measured frame by frame. CPU time is the
/// whole process's (every thread, user and system), which counts a software rasteriser's threads too.
/// Prints one result line for the parent to read.
/// </summary>
internal static class FrameCostCase
{
    public const string Argument = "frame-cost-case", ResultTag = "frame-cost-result";
    const int FlightWarmup = 120, FlightFrames = 900, MissionAfterStart = 60, MissionFrames = 1200, MissionStartLimit = 3000;

    public static int Run(string scene, int level, string? screenshot = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "skyrift-frame-cost-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        bool mission = scene == SceneNames.Mission;
        string here = AppContext.BaseDirectory;
        if (mission) File.Copy(Path.Combine(here, "frame-cost", "preferences.json"), Path.Combine(data, "preferences.json"));
        try
        {
            Prefs.Store = new PreferencesStore(data);
            var engine = new Runtime(new EngineOptions { Seed = 1, Profile = "desktop", DataDirectory = data });
            using var host = new EngineHost(engine, new SteadyStepBackend(new RaylibBackend(new LaunchDisplay(1280, 720, false, 0, level), "Skyrift frame cost")));
            QualitySettings.SetQualityLevel(level);
            GameSetup.Register(engine);
            if (mission)
            {
                var (script, error) = InputScriptFile.Parse(File.ReadAllText(Path.Combine(here, "frame-cost", "road-mission.txt")));
                if (script == null) throw new InvalidDataException(error);
                host.InputOverlay = script.Apply;
                engine.Scenes.LoadNow(SceneNames.Launcher);
                Uncapped(host, () => engine.Scenes.ActiveSceneName != SceneNames.Mission && engine.Time.FrameCount < MissionStartLimit, 0);
                if (engine.Scenes.ActiveSceneName != SceneNames.Mission) throw new InvalidOperationException("the scripted start never reached the mission");
                Uncapped(host, () => true, MissionAfterStart);
            }
            else
            {
                engine.Scenes.LoadNow(scene);
                Uncapped(host, () => true, FlightWarmup);
            }
            Console.WriteLine(Measure(engine, host, mission ? MissionFrames : FlightFrames, screenshot).Line());
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    // The game caps itself at 60 when it starts; a cap would hide what a frame costs.
    static void Uncapped(EngineHost host, Func<bool> more, int frames)
    {
        for (int i = 0; frames == 0 ? more() : i < frames; i++)
        {
            if (Device.Current.TargetFrameRate != 0) Device.Current.TargetFrameRate = 0;
            host.Step();
        }
    }

    static int Above(double[] times, double ms) => times.Count(t => t > ms);

    static FrameCost Measure(Runtime engine, EngineHost host, int frames, string? screenshot)
    {
        var times = new double[frames];
        double calls = 0, triangles = 0;
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        var cpuStart = self.TotalProcessorTime;
        long bytesStart = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp(), last = start;
        for (int i = 0; i < frames; i++)
        {
            if (Device.Current.TargetFrameRate != 0) Device.Current.TargetFrameRate = 0;
            if (i == frames - 1 && screenshot != null) host.Backend.RequestScreenshot(screenshot);
            host.Step();
            long now = Stopwatch.GetTimestamp();
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            var drawn = engine.Drawing.LastFrame;
            calls += drawn.DrawCalls;
            triangles += drawn.Triangles;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesStart;
        self.Refresh();
        double cpuMs = (self.TotalProcessorTime - cpuStart).TotalMilliseconds;
        Array.Sort(times);
        return new FrameCost(cpuMs / frames, frames / seconds, times[frames / 2], times[frames * 95 / 100], times[^1],
            calls / frames, triangles / frames, bytes / (double)frames, Above(times, FrameCost.Long), Above(times, FrameCost.Slow));
    }
}

/// <summary>
/// The figures of one case, and the line that carries them from the case's process to the benchmark; with the
/// frames longer than 50 ms (the hitch goal) and 33 ms (two frames at 60).
/// </summary>
internal readonly record struct FrameCost(double CpuMs, double Fps, double Median, double P95, double Worst, double Calls, double Triangles, double Bytes,
    double AboveLong, double AboveSlow)
{
    public const double Long = 50, Slow = 33;
    const int Figures = 10;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public string Line() => string.Create(Invariant,
        $"{FrameCostCase.ResultTag} {CpuMs:0.00} {Fps:0.00} {Median:0.00} {P95:0.00} {Worst:0.00} {Calls:0.0} {Triangles:0} {Bytes:0.0} {AboveLong:0} {AboveSlow:0}");

    public static FrameCost? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != Figures + 1 || parts[0] != FrameCostCase.ResultTag) return null;
        var v = new double[Figures];
        for (int i = 0; i < Figures; i++)
            if (!double.TryParse(parts[i + 1], NumberStyles.Float, Invariant, out v[i])) return null;
        return new FrameCost(v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9]);
    }
}
