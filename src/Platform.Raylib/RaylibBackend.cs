using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The desktop window through Raylib: input in, frames out. The engine's left-handed coordinates are
/// mirrored in z once here, which also turns its clockwise front faces into Raylib's counter-clockwise ones.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    static readonly Logger log = Log.For("Raylib");
    readonly RaylibDevice device = new();
    readonly RaylibInput input = new();
    readonly FrameRenderer renderer;
    readonly RaylibAudio audio;
    string? screenshotPath;
    Runtime? attached;
    bool cursorShown = true;

    readonly RaylibDisplay display;

    /// <param name="launch">the display settings written for this start, applied before the first frame</param>
    public RaylibBackend(LaunchDisplay? launch = null, string title = "Skyrift")
    {
        if (DisplayProbe.Problem() is { } problem) throw new BackendUnavailableException(problem);
        RaylibLog.Route();
        // No samples on the window: the world is anti-aliased in its off-screen picture, as the quality level asks.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        // The monitors are known only once the window library runs: the window opens at the default size and
        // takes the stored one after that is checked against its monitor.
        Raylib_cs.Raylib.InitWindow(1280, 720, title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new BackendUnavailableException("the window library could not start");
        // Escape is the game's back key; it must never close the window.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        QuietAudioStart.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady()) log.Warn("No audio device; the game runs silent.");
        audio = new RaylibAudio();
        renderer = new FrameRenderer();
        RaylibImports.Prepare();
        display = new RaylibDisplay(RequestScreenshot);
        if (launch != null)
        {
            RaylibDisplay.MoveToMonitor(launch.Monitor);
            var fitted = launch.FitTo(display.Monitors);
            if (fitted.Width > 0 && (fitted.FullScreen == true || (fitted.Width, fitted.Height) != (1280, 720)))
                display.SetResolution(fitted.Width, fitted.Height, fitted.FullScreen == true);
            if (fitted.Position is { } at && fitted.FullScreen != true) display.MoveWindow(at.X, at.Y);
        }
    }

    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    public void Attach(Runtime engine)
    {
        engine.Services.Set<IDevice>(device);
        engine.Services.Set<IDisplay>(display);
        engine.Services.Set<IRenderDevice>(new RaylibRenderDevice(renderer, engine));
        audio.Attach(engine);
        attached = engine;
    }

    public float BeginFrame(InputState state)
    {
        input.Poll(state);
        ApplyCursor(state);
        NotifyWindowChanges();
        return Math.Min(Raylib_cs.Raylib.GetFrameTime(), 0.1f);
    }

    bool focused = true, minimised;

    // Focus and minimise changes reach the game's components as application focus and pause.
    void NotifyWindowChanges()
    {
        if (attached == null) return;
        bool focus = Raylib_cs.Raylib.IsWindowFocused(), small = Raylib_cs.Raylib.IsWindowMinimized();
        if (focus != focused) attached.NotifyApplicationFocus(focused = focus);
        if (small != minimised) attached.NotifyApplicationPause(minimised = small);
    }

    public void Render(Runtime engine)
    {
        audio.Pump(engine);
        Raylib_cs.Raylib.BeginDrawing();
        renderer.DrawFrame(engine);
    }

    public void EndFrame()
    {
        if (screenshotPath != null)
        {
            // Draw calls are batched; flush them so the capture holds this frame.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            var dir = Path.GetDirectoryName(Path.GetFullPath(screenshotPath));
            if (dir != null) Directory.CreateDirectory(dir);
            bool ok = Raylib_cs.Raylib.ExportImage(image, screenshotPath);
            Raylib_cs.Raylib.UnloadImage(image);
            if (ok) log.Info($"Screenshot saved to '{screenshotPath}'.");
            else log.Error($"Could not save the screenshot to '{screenshotPath}'.");
            screenshotPath = null;
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    // A pointer the game placed is moved there first. Raylib cannot confine the pointer, so a confined pointer that left the window is put back at its edge.
    void ApplyCursor(InputState state)
    {
        var wanted = attached?.Services.Get<CursorState>();
        if (wanted == null) return;
        if (wanted.MoveTo is { } to)
        {
            wanted.MoveTo = null;
            state.MousePosition = to;
            Raylib_cs.Raylib.SetMousePosition((int)to.X, (int)(state.ScreenHeight - to.Y));
        }
        if (wanted.Visible != cursorShown)
        {
            cursorShown = wanted.Visible;
            if (cursorShown) Raylib_cs.Raylib.ShowCursor();
            else Raylib_cs.Raylib.HideCursor();
        }
        if (wanted.LockState != CursorLockMode.Confined || !Raylib_cs.Raylib.IsWindowFocused()) return;
        var m = state.MousePosition;
        float x = Math.Clamp(m.X, 0, state.ScreenWidth - 1), y = Math.Clamp(m.Y, 0, state.ScreenHeight - 1);
        if (x == m.X && y == m.Y) return;
        state.MousePosition = new Vector2(x, y);
        Raylib_cs.Raylib.SetMousePosition((int)x, (int)(state.ScreenHeight - y));
    }

    public bool RequestScreenshot(string path)
    {
        screenshotPath = path;
        return true;
    }

    public void Dispose()
    {
        input.Dispose();
        renderer.Dispose();
        audio.Dispose();
        if (Raylib_cs.Raylib.IsAudioDeviceReady()) Raylib_cs.Raylib.CloseAudioDevice();
        Raylib_cs.Raylib.CloseWindow();
    }
}
