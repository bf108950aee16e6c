namespace Skyrift.Engine;

/// <summary>
/// The display settings the settings window writes for the next start, read by the launcher before its
/// window opens: window or full screen, size, monitor and graphics quality. Absent or unusable values read
/// as "keep the default".
/// </summary>
public sealed record LaunchDisplay(int Width, int Height, bool? FullScreen, int Monitor, int Quality)
{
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
        return new LaunchDisplay(sized ? width : 0, sized ? height : 0, full, Math.Max(0, store.GetInt(MonitorKey)), quality);
    }
}
