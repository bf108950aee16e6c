namespace Skyrift.Engine;

/// <summary>Drives an engine with a backend: one backend frame per engine frame until asked to stop.</summary>
public sealed class EngineHost : IDisposable
{
    static readonly Logger log = Log.For("Engine");

    public EngineHost(Runtime engine, IBackend backend)
    {
        Engine = engine;
        Backend = backend;
        backend.Attach(engine);
        engine.Render = backend.Render;
        // The first scene is built before the first frame reads the input: it must see the real screen.
        if (engine.Services.Get<IDevice>() is { } device)
            (engine.Input.ScreenWidth, engine.Input.ScreenHeight) = (device.ScreenWidth, device.ScreenHeight);
    }

    public Runtime Engine { get; }
    public IBackend Backend { get; }
    volatile bool stopRequested;

    /// <summary>Ends <see cref="Run"/> after the current frame; safe from any thread (signal handlers).</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>
    /// Wall-clock seconds a frame of <see cref="Run"/> takes at least; 0 runs as fast as it can. A headless game
    /// in a room sets it, so that its game clock keeps with the other games and the network's timers.
    /// </summary>
    public double FramePacing { get; set; }

    /// <summary>Laid over the device's input before each frame, with the number of the frame about to run.</summary>
    public Action<InputState, int>? InputOverlay { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        float dt = Backend.BeginFrame(Engine.Input);
        InputOverlay?.Invoke(Engine.Input, Engine.Time.FrameCount + 1);
        Engine.RunFrame(dt);
        Backend.EndFrame();
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs until the window closes, the game quits, a stop is requested, or <paramref name="maxFrames"/> frames ran.</summary>
    public void Run(int? maxFrames, string? screenshotPath)
    {
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!stopRequested && !Backend.CloseRequested && !Device.Current.QuitRequested)
        {
            if (FramePacing > 0 && frames * FramePacing - clock.Elapsed.TotalSeconds is var ahead and > 0.001)
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            bool last = maxFrames.HasValue && frames + 1 >= maxFrames.Value;
            if (last && screenshotPath != null && !Backend.RequestScreenshot(screenshotPath))
                log.Warn("No screenshot: this run draws no pixels.");
            Step();
            frames++;
            if (last) break;
        }
        Engine.NotifyApplicationQuit();
    }

    public void Dispose()
    {
        Engine.Dispose();
        Backend.Dispose();
    }
}
