namespace Skyrift.Engine;

partial record LaunchDisplay
{
    public const string XKey = "LaunchWindowX";
    public const string YKey = "LaunchWindowY";
    /// <summary>Pixels of the window's top edge that must lie on the desktop for a stored place to be used.</summary>
    public const int VisibleEdge = 64;

    /// <summary>Where the window's top-left corner was when the player left; null when never stored.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>
    /// A window's size and place when the player leaves, so the next start opens where this one ended; nothing in
    /// full screen, whose size the settings window keeps.
    /// </summary>
    public static void Remember(PreferencesStore store, IDisplay display)
    {
        if (display.FullScreen || display.Width < 320 || display.Height < 200) return;
        store.SetInt(WidthKey, display.Width);
        store.SetInt(HeightKey, display.Height);
        var (x, y) = display.WindowPosition;
        store.SetInt(XKey, x);
        store.SetInt(YKey, y);
    }

    // The monitors side by side from the desktop's origin, as one row: a place whose top edge would not show a
    // grip on them (another desktop, a monitor unplugged, a damaged value) is dropped and the system places the window.
    LaunchDisplay FitPlace(IReadOnlyList<DisplayMonitor> monitors)
    {
        if (Position is not { } at || FullScreen == true) return this;
        long desktopWidth = monitors.Sum(m => (long)Math.Max(0, m.Width));
        int desktopHeight = monitors.Count > 0 ? monitors.Max(m => m.Height) : 0;
        int width = Width > 0 ? Width : 1280;
        bool shows = at.X + (long)width >= VisibleEdge && at.X <= desktopWidth - VisibleEdge
            && at.Y >= 0 && at.Y <= desktopHeight - VisibleEdge;
        if (shows) return this;
        log.Warn($"The stored window place {at.X}, {at.Y} lies off the monitors ({desktopWidth} x {desktopHeight}); the window opens where the system puts it.");
        return this with { Position = null };
    }
}
