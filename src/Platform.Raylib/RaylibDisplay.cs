/*
 * Turns the engine's display requests into Raylib window calls and reads monitors, size and
 * position back on each access, so no copy can go stale. The only state is the capture callback,
 * through which a screenshot request reaches the window's owner.
 */
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Monitors, window size and full screen through Raylib; the system lists no video modes, so common sizes are offered.</summary>
internal sealed class RaylibDisplay : IDisplay
{
    static readonly Logger log = Log.For("Raylib");
    readonly Func<string, bool> capture;

    public RaylibDisplay(Func<string, bool> capture) => this.capture = capture;

    public IReadOnlyList<DisplayMonitor> Monitors
    {
        get
        {
            int count = Raylib_cs.Raylib.GetMonitorCount();
            var list = new List<DisplayMonitor>(count);
            for (int i = 0; i < count; i++) list.Add(Monitor(i));
            return list;
        }
    }

    static DisplayMonitor Monitor(int i) => new(
        Raylib_cs.Raylib.GetMonitorName_(i), Raylib_cs.Raylib.GetMonitorWidth(i), Raylib_cs.Raylib.GetMonitorHeight(i),
        Raylib_cs.Raylib.GetMonitorRefreshRate(i));

    public int CurrentMonitor => Raylib_cs.Raylib.GetCurrentMonitor();
    public bool FullScreen => Raylib_cs.Raylib.IsWindowFullscreen();
    public int Width => Raylib_cs.Raylib.GetScreenWidth();
    public int Height => Raylib_cs.Raylib.GetScreenHeight();
    /// <summary>
    /// The list depends on the monitor the window is on now, so it can change after a move.
    /// </summary>
    public IReadOnlyList<Resolution> Resolutions => CommonResolutions.UpTo(Monitor(CurrentMonitor));

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0) return;
        // ToggleFullscreen only flips the mode, so each call is guarded by the current one. Full
        // screen is left before the resize and entered after it; when the mode already matches,
        // only the size changes.
        if (FullScreen && !fullScreen) Raylib_cs.Raylib.ToggleFullscreen();
        Raylib_cs.Raylib.SetWindowSize(width, height);
        if (fullScreen && !FullScreen) Raylib_cs.Raylib.ToggleFullscreen();
        log.Info($"Screen set to {width} x {height}{(fullScreen ? ", full screen" : "")}.");
    }

    public (int X, int Y) WindowPosition
    {
        get
        {
            var at = Raylib_cs.Raylib.GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    public void MoveWindow(int x, int y) => Raylib_cs.Raylib.SetWindowPosition(x, y);

    /// <summary>Moves the window onto a monitor, as the launch settings ask, before the first frame.</summary>
    public static void MoveToMonitor(int monitor)
    {
        // Monitor 0 and numbers past the last leave the window where it is: with two monitors only
        // 1 moves it.
        if (monitor > 0 && monitor < Raylib_cs.Raylib.GetMonitorCount()) Raylib_cs.Raylib.SetWindowMonitor(monitor);
    }

    /// <summary>
    /// With the backend's callback, true means the path was noted; the file is written when the
    /// frame ends.
    /// </summary>
    public bool CaptureScreenshot(string fullPath) => capture(fullPath);
}
