/*
 * Checks what surrounds the game loop: the frame numbers scripts receive, the screen size known
 * before the first frame, the frame statistics and the log. Most tests step a TestGame, while the
 * screen size test builds the runtime, backend and host by hand because it must look before any
 * frame runs. The log test adds its own sink to the shared Log and has to take it out again.
 */
namespace Skyrift.Tests.Hosting;

public class HostingTests
{
    [Fact]
    public void AScriptSetAfterSteppingSeesEngineFrameNumbers()
    {
        using var game = new TestGame(registerGame: false);
        game.Step(7);
        var seen = new List<int>();
        game.Script = (_, frame) => seen.Add(frame);
        game.Step(2);
        // Seven frames have already run, so the script sees 8 and 9, not a count starting from
        // when it was set.
        Assert.Equal(new[] { 8, 9 }, seen);
        Assert.Equal(9, game.Frame);
    }

    [Fact]
    public void TheFirstSceneSeesTheScreenTheWindowOpenedWithBeforeAnyFrame()
    {
        using var engine = new Runtime(new EngineOptions { Headless = true });
        Runtime.Current = engine;
        var backend = new HeadlessBackend();
        (backend.Device.ScreenWidth, backend.Device.ScreenHeight) = (800, 600);
        // No frame is stepped, so building the host must itself carry the device size into the
        // engine's input.
        using var host = new EngineHost(engine, backend);
        Assert.Equal((800, 600), (engine.Input.ScreenWidth, engine.Input.ScreenHeight));
    }

    [Fact]
    public void StatisticsLeaveOutTheFirstFramesAndSumUpTheRestInOneLine()
    {
        using var game = new TestGame(registerGame: false);
        var stats = new FrameStatistics(game.Engine, skipFrames: 10);
        game.Step(100);
        Assert.Equal(90, stats.Frames);
        var line = stats.Summary();
        Assert.StartsWith("stats: 90 frames (after the first 10)", line);
        foreach (var part in new[] { "fps mean", "median", "95th percentile", "worst", "draw calls", "triangles", "bytes allocated a frame", "peak managed heap", "peak resident" })
            Assert.Contains(part, line);
        // Timings differ by machine, so only their order is checked: the median cannot exceed the
        // 95th percentile.
        Assert.InRange(stats.Percentile(0.5), 0, stats.Percentile(0.95));
    }

    sealed class Lines : ILogSink
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// The lock keeps a write from another thread from changing the list while the test
        /// searches it.
        /// </summary>
        public void Write(LogLevel level, string channel, string text) { lock (Seen) Seen.Add(text); }
    }

    [Fact]
    public void DebugTracesStayOffUnlessASinkAsksForThem()
    {
        var sink = new Lines();
        Log.AddSink(sink);
        try
        {
            var log = Log.For("HostingTests");
            log.Debug("a trace nobody wants");
            log.Info("a line for the console");
            lock (sink.Seen)
            {
                Assert.DoesNotContain("a trace nobody wants", sink.Seen);
                Assert.Contains("a line for the console", sink.Seen);
            }
            // A runtime may or may not be current here, so the frame tag is made uniform first:
            // "[f7]" becomes "[f-]".
            Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d{3}\] \[INFO\] \[Core\] \[f-\] text$", Log.Format(LogLevel.Info, "Core", "text").Replace("[f" + (Runtime.Current?.Time.FrameCount.ToString() ?? "-") + "]", "[f-]"));
        }
        finally { Log.RemoveSink(sink); }
    }
}
