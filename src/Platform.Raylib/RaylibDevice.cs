/*
 * Answers the engine's questions about the window and desktop from Raylib at the moment of each
 * read, so sizes and density follow a resize or a move to another monitor. Little is kept here:
 * the frame-rate target, the sleep and quit flags, and the graphics name once it has been read.
 */
using System.Diagnostics;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Window and desktop facts and actions.</summary>
internal sealed class RaylibDevice : IDevice
{
    static readonly Logger log = Log.For("Raylib");
    int target = -1;

    public int TargetFrameRate
    {
        get => target;
        set
        {
            target = value;
            // Raylib takes 0 as no limit, so -1 and other negatives turn the limiter off, while
            // the getter still returns the value as it was set.
            Raylib_cs.Raylib.SetTargetFPS(Math.Max(0, value));
        }
    }

    public bool NeverSleep { get; set; }
    public int ScreenWidth => Raylib_cs.Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib_cs.Raylib.GetScreenHeight();

    /// <summary>From the monitor's pixel and physical heights; a monitor that reports no size reads 0.</summary>
    public float Dpi
    {
        get
        {
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            int millimetres = Raylib_cs.Raylib.GetMonitorPhysicalHeight(monitor);
            int pixels = Raylib_cs.Raylib.GetMonitorHeight(monitor);
            // There are 25.4 mm to the inch: 1080 pixels over 286 mm give about 95.9.
            return millimetres > 0 && pixels > 0 ? pixels * 25.4f / millimetres : 0f;
        }
    }
    public bool QuitRequested { get; private set; }
    public string GraphicsDeviceName => name ??= GlMultisample.RendererName();
    string? name;
    public DeviceOrientation Orientation => DeviceOrientation.LandscapeLeft;

    public ScreenOrientation ScreenOrientation
    {
        get => ScreenOrientation.LandscapeLeft;
        // A set is accepted and dropped; the getter stays at left landscape.
        set { }
    }

    public bool OpenUrl(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps) return false;
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The address goes as one argument, never through a shell.
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(address.AbsoluteUri);
            using var p = Process.Start(info);
            // True means the opener was started, not that a page was shown.
            return p != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warn($"Could not start '{opener}' for '{address}': {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Only raises the flag; closing the window is left to whoever reads it.
    /// </summary>
    public void Quit() => QuitRequested = true;
}
