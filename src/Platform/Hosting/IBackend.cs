namespace Skyrift.Engine;

/// <summary>
/// A host backend: it feeds each frame's input and time step, draws, and takes screenshots.
/// The Raylib window and the headless runner are the two.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Registers the backend's services (device, renderer, audio) on the engine.</summary>
    void Attach(Runtime engine);
    /// <summary>Fills the input of the next frame and returns its unscaled step in seconds.</summary>
    float BeginFrame(InputState input);
    /// <summary>Draws the frame; called in the render phase.</summary>
    void Render(Runtime engine);
    /// <summary>Presents the frame; called after the frame ran.</summary>
    void EndFrame();
    /// <summary>Asks for the next presented frame to be saved as a PNG; false when this backend draws no pixels.</summary>
    bool RequestScreenshot(string path);
    /// <summary>The window was closed by the player.</summary>
    bool CloseRequested { get; }
}

/// <summary>Runs without a window: a fixed step per frame, no pixels, scripted input.</summary>
public sealed class HeadlessBackend : IBackend
{
    readonly HeadlessDevice device = new();

    public HeadlessBackend(float step = 1f / 60f)
    {
        Step = step;
        Display = new HeadlessDisplay(device);
    }

    public float Step { get; set; }
    public HeadlessDevice Device => device;
    public HeadlessDisplay Display { get; }
    /// <summary>
    /// Called before each frame to script the input, with the number of the engine frame about to run (the
    /// first is 1), however many frames ran before the script was set.
    /// </summary>
    public Action<InputState, int>? Script { get; set; }
    public bool CloseRequested => false;
    Runtime? attached;

    public void Attach(Runtime engine)
    {
        engine.Services.Set<IDevice>(device);
        engine.Services.Set<IDisplay>(Display);
        attached = engine;
    }

    public float BeginFrame(InputState input)
    {
        input.ScreenWidth = device.ScreenWidth;
        input.ScreenHeight = device.ScreenHeight;
        Script?.Invoke(input, (attached?.Time.FrameCount ?? 0) + 1);
        // The input already reads a placed pointer where it was put; there is no system pointer to move.
        if (attached?.Services.Get<CursorState>() is { MoveTo: not null } cursor) cursor.MoveTo = null;
        return Step;
    }

    /// <summary>Receives each camera's draw list; the default builds and counts them and draws nothing.</summary>
    public IDrawExecutor Executor { get; set; } = new NullDrawExecutor();

    public void Render(Runtime engine) => engine.Drawing.DrawFrame(engine, Executor);
    public void EndFrame() { }
    public bool RequestScreenshot(string path) => false;
    public void Dispose() { }
}
