namespace Skyrift.Engine;

/// <summary>A window backend that could not start (no display, no OpenGL); the game ends with a clear line.</summary>
public sealed class BackendUnavailableException(string message) : Exception(message);

/// <summary>Chooses and starts the backend of a run without ever crashing on a machine that has no display.</summary>
public static class BackendStart
{
    public const string NoDisplay = "No display found: start the game from a desktop session, or use --headless or xvfb-run";

    /// <summary>
    /// The headless backend, or the window that <paramref name="openWindow"/> makes; null, with the clear
    /// line, when there is no display to open it on or it failed to start.
    /// </summary>
    public static IBackend? Open(bool headless, Func<IBackend> openWindow, Func<string, string?> environment, out string error)
    {
        error = "";
        if (headless) return new HeadlessBackend();
        // Without either variable the window library cannot reach a display server, and its failure is not graceful.
        bool needsDisplayServer = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();
        if (needsDisplayServer && string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            error = NoDisplay;
            return null;
        }
        try { return openWindow(); }
        catch (BackendUnavailableException ex)
        {
            Log.For("Engine").Error($"The window could not be opened: {ex.Message}");
            error = NoDisplay;
            return null;
        }
    }
}
