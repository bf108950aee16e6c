namespace Skyrift.Engine;

/// <summary>What the running device can do; the backend provides it, headless runs get a quiet stand-in.</summary>
public interface IDevice
{
    int TargetFrameRate { get; set; }
    bool NeverSleep { get; set; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>Dots per inch of the screen the window is on; 0 when the monitor does not say.</summary>
    float Dpi { get; }
    /// <summary>Opens an address in the default browser; false when it could not.</summary>
    bool OpenUrl(Uri address);
    void Quit();
    bool QuitRequested { get; }
    /// <summary>How the device is held; a desktop always reads landscape.</summary>
    DeviceOrientation Orientation { get; }
    /// <summary>Which way up the picture is drawn; a desktop window keeps landscape whatever is asked.</summary>
    ScreenOrientation ScreenOrientation { get; set; }
    /// <summary>The name the graphics driver gives its renderer ("llvmpipe (LLVM 15.0.6, 256 bits)"); "" when unknown.</summary>
    string GraphicsDeviceName { get; }
}

/// <summary>The device of headless runs: records what the game asked for.</summary>
public sealed class HeadlessDevice : IDevice
{
    public int TargetFrameRate { get; set; } = -1;
    public bool NeverSleep { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public float Dpi { get; set; }
    public List<Uri> OpenedUrls { get; } = new();
    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.LandscapeLeft;
    public ScreenOrientation ScreenOrientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public bool QuitRequested { get; private set; }
    public string GraphicsDeviceName { get; set; } = "";

    public bool OpenUrl(Uri address)
    {
        OpenedUrls.Add(address);
        return true;
    }

    public void Quit() => QuitRequested = true;
}

/// <summary>Shorthand for the running engine's device.</summary>
public static class Device
{
    static readonly HeadlessDevice fallback = new();

    public static IDevice Current => Runtime.Current?.Services.Get<IDevice>() ?? fallback;
}
