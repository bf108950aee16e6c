using Skyrift.Engine;
using Xunit;

namespace Skyrift.TestKit;

/// <summary>
/// A headless game for one test: a seeded engine (so fresh stores), its own preferences folder, and a log
/// sink that fails the test on an error line unless the test said it expects one. The engine is current for
/// the test's flow of work, so tests run side by side without seeing each other's state.
/// </summary>
public sealed class TestGame : IDisposable
{
    readonly FailOnErrorSink sink;
    readonly bool ownsDataDir;

    /// <param name="dataDir">a preferences folder to reuse (a "next run"); the test deletes it itself.</param>
    public TestGame(string? scene = null, int seed = 1234, string profile = "desktop", bool registerGame = true, string? dataDir = null)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        sink = new FailOnErrorSink();
        Engine = new Runtime(new EngineOptions { Seed = seed, RethrowExceptions = true, Profile = profile, Headless = true, DataDirectory = DataDir });
        Runtime.Current = Engine;
        Engine.AddLogSink(sink);
        Prefs.Store = new PreferencesStore(DataDir);
        Backend = new HeadlessBackend();
        Host = new EngineHost(Engine, Backend);
        if (registerGame) GameSetup.Register(Engine);
        if (scene != null) Engine.Scenes.LoadNow(scene);
    }

    public Runtime Engine { get; }
    public HeadlessBackend Backend { get; }
    public EngineHost Host { get; }
    public string DataDir { get; }
    public IReadOnlyList<string> LogLines => sink.Lines;
    public int Frame => Engine.Time.FrameCount;

    /// <summary>Scripted input: called before each frame with the input to fill and the frame number.</summary>
    public Action<InputState, int>? Script
    {
        get => Backend.Script;
        set => Backend.Script = value;
    }

    public void Step(int frames = 1)
    {
        Runtime.Current = Engine;
        Host.Step(frames);
    }

    /// <summary>Steps until the condition holds; fails with the description after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(string description, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) Assert.Fail($"Waited {maxFrames} frames for: {description} (now at frame {Frame}).");
    }

    /// <summary>
    /// Like <see cref="StepUntil"/>, but before each frame lets the running web transfers end (up to a few
    /// seconds), so that replies from a loopback server arrive at a fixed frame instead of by wall-clock luck.
    /// </summary>
    public void StepUntilAnswered(string description, Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Web.WaitForTransfers(TimeSpan.FromSeconds(10));
            Step();
        }
        if (!condition()) Assert.Fail($"Waited {maxFrames} frames for: {description} (now at frame {Frame}).");
    }

    /// <summary>Also keeps the debug traces (off in a normal run), for tests that look for one.</summary>
    public void RecordDebugLines() => sink.MinimumLevel = LogLevel.Debug;

    /// <summary>Lets error lines containing this text pass without failing the test.</summary>
    public void ExpectError(string fragment) => sink.Expected.Add(fragment);

    /// <summary>Carries the expected error lines of an earlier game over (a restart in one test).</summary>
    public void ExpectErrorsOf(TestGame earlier) => sink.Expected.AddRange(earlier.sink.Expected);

    public bool Logged(string fragment) => sink.Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Engine.RemoveLogSink(sink);
        // A folder the test passed in may serve a later run of the same test.
        if (ownsDataDir)
        {
            try { Directory.Delete(DataDir, true); }
            catch (IOException) { }
        }
        sink.ThrowIfUnexpected();
    }

    sealed class FailOnErrorSink : ILogSink
    {
        readonly List<string> lines = new();
        readonly List<string> unexpected = new();
        public readonly List<string> Expected = new();
        public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }
        public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

        public void Write(LogLevel level, string channel, string text)
        {
            lock (lines)
            {
                lines.Add($"{level} [{channel}] {text}");
                if (level == LogLevel.Error && !Expected.Any(text.Contains)) unexpected.Add($"[{channel}] {text}");
            }
        }

        public void ThrowIfUnexpected()
        {
            if (unexpected.Count > 0) Assert.Fail("Unexpected error log lines:\n" + string.Join("\n", unexpected));
        }
    }
}
