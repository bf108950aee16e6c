namespace Skyrift.Engine;

/// <summary>
/// The service's remapping screen. It is drawn with the settings window, which does not exist yet:
/// until then <see cref="Open"/> reports that the screen is not available and stays closed.
/// </summary>
public sealed class ControlMapperScreen : Component
{
    static readonly Logger log = Log.For("Input");

    /// <summary>The screen's texts; replaced by a translated copy when the language changes.</summary>
    public ControlMapperTexts texts = new();
    /// <summary>Whether the keyboard and mouse pages are offered; off on devices without them.</summary>
    public bool showKeyboardAndMousePages = true;

    public bool IsOpen { get; private set; }

    /// <summary>Raised once each time an open screen closes.</summary>
    public event Action? ScreenClosed;

    /// <summary>Opens the screen; false (with a log line) while it is not available.</summary>
    public bool Open()
    {
        log.Warn($"Controls set-up: {texts.NotAvailable}");
        return false;
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        ScreenClosed?.Invoke();
    }
}
