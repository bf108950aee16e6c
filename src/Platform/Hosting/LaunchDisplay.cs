namespace Skyrift.Engine;

/// <summary>
/// The display settings the settings window writes for the next start, read by the launcher before its
/// window opens: window or full screen, size, place, monitor and graphics quality. Absent or unusable values read
/// as "keep the default".
/// </summary>
public sealed partial record LaunchDisplay(int Width, int Height, bool? FullScreen, int Monitor, int Quality)
{
    static readonly Logger log = Log.For("Display");
    public const string FullScreenKey = "Screenmanager Fullscreen mode";
    public const string WidthKey = "Screenmanager Resolution Width";
    public const string HeightKey = "Screenmanager Resolution Height";
    public const string MonitorKey = "LaunchSelectMonitor";
    public const string QualityKey = "LaunchGraphicsQuality";
    /// <summary>Full-screen mode values of <see cref="FullScreenKey"/>.</summary>
    public const int FullScreenMode = 1, WindowMode = 3;

    /// <summary>Width and height 0, full screen and quality unknown (null, -1) when nothing was written.</summary>
    public static LaunchDisplay Read(PreferencesStore store)
    {
        int width = store.GetInt(WidthKey), height = store.GetInt(HeightKey);
        bool sized = width >= 320 && height >= 200 && width <= 16384 && height <= 16384;
        int mode = store.GetInt(FullScreenKey);
        bool? full = mode == FullScreenMode ? true : mode == WindowMode ? false : null;
        int quality = store.HasKey(QualityKey) ? store.GetInt(QualityKey) : -1;
        return new LaunchDisplay(sized ? width : 0, sized ? height : 0, full, Math.Max(0, store.GetInt(MonitorKey)), quality)
        {
            Position = store.HasKey(XKey) && store.HasKey(YKey) ? (store.GetInt(XKey), store.GetInt(YKey)) : null,
        };
    }

    /// <summary>
    /// The settings with the size brought within the chosen monitor: a size larger than the monitor becomes
    /// the largest size offered there (a window stays smaller than the display); with no monitor known, the
    /// largest common size. A changed size is logged, and so is a window place that is dropped (see
    /// <see cref="FitPlace"/>).
    /// </summary>
    public LaunchDisplay FitTo(IReadOnlyList<DisplayMonitor> monitors) => FitSize(monitors).FitPlace(monitors);

    LaunchDisplay FitSize(IReadOnlyList<DisplayMonitor> monitors)
    {
        if (Width <= 0 || Height <= 0) return this;
        var monitor = monitors.Count > 0 ? monitors[Math.Clamp(Monitor, 0, monitors.Count - 1)] : default;
        bool known = monitor.Width > 0 && monitor.Height > 0;
        var largest = known ? LargestOffered(monitor) : CommonResolutions.Largest;
        var limit = known ? (monitor.Width, monitor.Height) : (largest.width, largest.height);
        if (Width <= limit.Item1 && Height <= limit.Item2) return this;
        log.Warn($"The stored window size {Width} x {Height} does not fit "
            + (known ? $"monitor {Monitor} ({monitor.Width} x {monitor.Height})" : "any known monitor") + $"; the game opens at {largest.width} x {largest.height}.");
        return this with { Width = largest.width, Height = largest.height };
    }

    // Full screen takes the monitor's own size; a window the largest size below it, as the settings window offers.
    Resolution LargestOffered(DisplayMonitor monitor)
    {
        var offered = CommonResolutions.UpTo(monitor);
        if (FullScreen == true) return offered[^1];
        return offered.LastOrDefault(r => r.width < monitor.Width && r.height < monitor.Height, offered[^1]);
    }
}
