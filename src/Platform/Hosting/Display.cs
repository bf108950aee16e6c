namespace Skyrift.Engine;

/// <summary>One monitor: its name, native size in pixels and refresh rate in hertz.</summary>
public readonly record struct DisplayMonitor(string Name, int Width, int Height, int RefreshRate);

/// <summary>A screen size the window may take, with the refresh rate it comes at.</summary>
public readonly record struct Resolution(int width, int height, int refreshRate);

/// <summary>
/// The screen beside <see cref="IDevice"/>: monitors, the current one, full screen or window, the sizes on
/// offer, changing them, and capturing the picture. The backend provides it; headless runs get a settable one.
/// </summary>
public interface IDisplay
{
    IReadOnlyList<DisplayMonitor> Monitors { get; }
    int CurrentMonitor { get; }
    bool FullScreen { get; }
    int Width { get; }
    int Height { get; }
    /// <summary>The sizes on offer on the current monitor, ascending, the native size last.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }
    void SetResolution(int width, int height, bool fullScreen);
    /// <summary>The window's top-left corner on the desktop, in screen pixels.</summary>
    (int X, int Y) WindowPosition { get; }
    void MoveWindow(int x, int y);
    /// <summary>Saves the next presented frame as a PNG at that full path; false when nothing is drawn.</summary>
    bool CaptureScreenshot(string fullPath);
}

/// <summary>The display of headless runs: one 1920 × 1080 monitor unless a test sets others; sizes change the device's screen.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    readonly HeadlessDevice device;

    public HeadlessDisplay(HeadlessDevice device) => this.device = device;

    public List<DisplayMonitor> MonitorList { get; set; } = new() { new DisplayMonitor("Headless", 1920, 1080, 60) };
    public IReadOnlyList<DisplayMonitor> Monitors => MonitorList;
    public int CurrentMonitor { get; set; }
    public bool FullScreen { get; set; }
    public int Width => device.ScreenWidth;
    public int Height => device.ScreenHeight;
    /// <summary>Null: the common sizes up to the current monitor's native size.</summary>
    public List<Resolution>? ResolutionList { get; set; }
    public IReadOnlyList<Resolution> Resolutions =>
        ResolutionList ?? (IReadOnlyList<Resolution>)CommonResolutions.UpTo(MonitorList.Count > 0 ? MonitorList[Math.Clamp(CurrentMonitor, 0, MonitorList.Count - 1)] : default);
    public List<(int Width, int Height, bool FullScreen)> Changes { get; } = new();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Changes.Add((width, height, fullScreen));
        device.ScreenWidth = Math.Max(1, width);
        device.ScreenHeight = Math.Max(1, height);
        FullScreen = fullScreen;
    }

    public (int X, int Y) WindowPosition { get; set; }
    public void MoveWindow(int x, int y) => WindowPosition = (x, y);

    public bool CaptureScreenshot(string fullPath) => false;
}

/// <summary>The sizes a window is offered when the system lists no video modes: common ones up to the monitor.</summary>
public static class CommonResolutions
{
    static readonly (int W, int H)[] common =
    {
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1280, 1024), (1366, 768), (1440, 900), (1600, 900),
        (1680, 1050), (1920, 1080), (1920, 1200), (2560, 1440), (2560, 1600), (3440, 1440), (3840, 2160),
    };

    /// <summary>The largest common size, offered when no monitor is known.</summary>
    public static Resolution Largest => new(common[^1].W, common[^1].H, 60);

    /// <summary>Every common size that fits the monitor, then its native size, ascending.</summary>
    public static List<Resolution> UpTo(DisplayMonitor monitor)
    {
        var list = new List<Resolution>();
        foreach (var (w, h) in common)
            if (w <= monitor.Width && h <= monitor.Height && (w, h) != (monitor.Width, monitor.Height)) list.Add(new Resolution(w, h, monitor.RefreshRate));
        if (monitor.Width > 0 && monitor.Height > 0) list.Add(new Resolution(monitor.Width, monitor.Height, monitor.RefreshRate));
        list.Sort((a, b) => a.width != b.width ? a.width.CompareTo(b.width) : a.height.CompareTo(b.height));
        return list;
    }
}

/// <summary>Shorthand for the running engine's display, and screenshots into the data folder.</summary>
public static class Display
{
    static readonly HeadlessDisplay fallback = new(new HeadlessDevice());

    public static IDisplay Current => Runtime.Current?.Services.Get<IDisplay>() ?? fallback;

    /// <summary>Captures the next frame to a PNG under the data folder; false headless or for a refused path.</summary>
    public static bool Screenshot(string relativePath)
    {
        var full = Runtime.Current?.DataFiles.FullPath(relativePath);
        return full != null && Current.CaptureScreenshot(full);
    }
}
