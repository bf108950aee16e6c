/*
 * Keeps the player's display choices apart from the platform's present values until they are
 * applied. The handlers change a current field, set resolutionChanged and call FillResolutions,
 * which rewrites the rows and shows the Apply button. Applying saves the choices, sets the
 * display, waits, then forgets the choices so that the rows read the platform afresh. A value of
 * -1 means not chosen yet, and FillResolutions replaces it.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.UI;

public sealed partial class WindowSettings
{
    public MUI_Checkbox_CloudSave? checkboxFullScreen;
    public DisplayRow resolution = new(), monitor = new(), quality = new();
    public GameObject? buttonApplyResolution;

    /// <summary>
    /// Rebuilt at each refresh, and currentResolutionIndex points into it. The chosen width and
    /// height are what lasts; the index is worked out from them.
    /// </summary>
    public readonly List<(int Width, int Height)> currentResolutions = new();
    public int currentFullScreen = -1, currentResolutionIndex = -1, currentResolutionWidth = -1, currentResolutionHeight = -1;
    public int currentMonitorIndex = -1, currentQualityIndex = -1;
    public bool resolutionChanged;
    /// <summary>
    /// The monitor the open restart question is about, or -1 when none is waiting.
    /// </summary>
    public int restartNewMonitorIndex = -1;

    static bool MonitorRowHidden => Core.Platform.macOsStandalone || Core.Platform.linuxStandalone;

    /// <summary>
    /// Each opening drops choices that were not applied. They must be forgotten before the refill,
    /// which reads the platform only for fields at -1.
    /// </summary>
    protected override void OnEnable()
    {
        ForgetDisplayValues();
        resolutionChanged = false;
        FillResolutions();
        FillLanguage();
    }

    void ForgetDisplayValues() =>
        currentFullScreen = currentResolutionIndex = currentResolutionWidth = currentResolutionHeight = currentMonitorIndex = currentQualityIndex = -1;

    /// <summary>Refreshes every display row from the window's choices, reading the platform for what is not chosen yet.</summary>
    public void FillResolutions()
    {
        // Without its value text the resolution row is not there to fill, so nothing is refreshed.
        if (resolution.value == null) return;
        var display = Display.Current;
        // OfferedResolutions reads the last entry, so the list must not be empty. With no sizes
        // listed, only the quality row and the Apply button are refreshed.
        if (display.Resolutions.Count > 0)
        {
            if (currentFullScreen == -1) currentFullScreen = display.FullScreen ? 1 : 0;
            checkboxFullScreen?.SetState(currentFullScreen == 1);
            if (currentResolutionWidth == -1) (currentResolutionWidth, currentResolutionHeight) = (display.Width, display.Height);
            OfferedResolutions(display.Resolutions);
            resolution.Show(currentResolutionWidth + " x " + currentResolutionHeight, currentResolutionIndex, currentResolutions.Count);
            FillMonitor(display);
        }
        int levels = QualitySettings.names.Count;
        if (currentQualityIndex == -1) currentQualityIndex = QualitySettings.GetQualityLevel();
        // A level outside the list falls back to the first one; the list of names must hold at
        // least one.
        if (currentQualityIndex < 0 || currentQualityIndex >= levels) currentQualityIndex = 0;
        quality.Show(Trl.Get("tSettingsQuality_" + QualitySettings.names[currentQualityIndex]), currentQualityIndex, levels);
        buttonApplyResolution?.SetActive(resolutionChanged);
    }

    // A window never offers the full display size; sizes that differ only in refresh rate come once. The chosen
    // size is always on offer, in its place, so the row never shows another size than the one Apply would keep.
    void OfferedResolutions(IReadOnlyList<Resolution> all)
    {
        currentResolutions.Clear();
        // The last entry is taken as the largest size and only neighbours are compared for
        // repeats, so the list has to come in ascending order.
        var (maxW, maxH) = (all[^1].width, all[^1].height);
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (i > 0 && r.width == all[i - 1].width && r.height == all[i - 1].height) continue;
            // In a window both sides must be smaller than the largest size: with 2560 x 1440 last,
            // 1920 x 1440 is left out and 1920 x 1080 stays.
            if (currentFullScreen != 1 && !(r.width < maxW && r.height < maxH)) continue;
            currentResolutions.Add((r.width, r.height));
        }
        (int Width, int Height) chosen = (currentResolutionWidth, currentResolutionHeight);
        currentResolutionIndex = currentResolutions.IndexOf(chosen);
        if (currentResolutionIndex >= 0) return;
        // Finds the first larger size, by width and then by height. With 1280 x 720 and 1920 x
        // 1080 on offer, a chosen 1600 x 900 goes in at index 1; a size above them all goes to the
        // end.
        currentResolutionIndex = currentResolutions.FindIndex(r => r.Width > chosen.Width || (r.Width == chosen.Width && r.Height > chosen.Height));
        if (currentResolutionIndex < 0) currentResolutionIndex = currentResolutions.Count;
        currentResolutions.Insert(currentResolutionIndex, chosen);
    }

    void FillMonitor(IDisplay display)
    {
        int count = display.Monitors.Count;
        // The monitor comes from the saved setting, not from the display. A saved index with no
        // monitor behind it any more becomes 0.
        if (currentMonitorIndex == -1) currentMonitorIndex = Prefs.GetInt(LaunchDisplay.MonitorKey, 0);
        if (currentMonitorIndex < 0 || currentMonitorIndex >= count) currentMonitorIndex = 0;
        monitor.Show(Trl.Get("tSettingsMonitorNameFormat").Replace("{0}", (currentMonitorIndex + 1).ToString()), currentMonitorIndex, count);
        if (MonitorRowHidden) monitor.Hide();
    }

    [MessageReceiver]
    public void OnSwitchFullscreen(bool on)
    {
        // Flips the window's own value and ignores the argument; this counts on FillResolutions
        // having set it to 0 or 1.
        currentFullScreen = 1 - currentFullScreen;
        resolutionChanged = true;
        FillResolutions();
    }

    [MessageReceiver]
    public void OnPrevResolution() => StepResolution(-1);

    [MessageReceiver]
    public void OnNextResolution() => StepResolution(1);

    /// <summary>
    /// Stops at both ends without wrapping. The refill rebuilds the list, so a size that was on
    /// offer only because it was chosen drops out after a step away from it.
    /// </summary>
    void StepResolution(int by)
    {
        int next = currentResolutionIndex + by;
        if (next < 0 || next >= currentResolutions.Count) return;
        currentResolutionIndex = next;
        (currentResolutionWidth, currentResolutionHeight) = currentResolutions[next];
        resolutionChanged = true;
        FillResolutions();
    }

    [MessageReceiver]
    public void OnPrevQuality() => StepQuality(-1);

    [MessageReceiver]
    public void OnNextQuality() => StepQuality(1);

    /// <summary>
    /// The level is only noted here; it takes effect in SaveResolutionToPrefs, so it too waits for
    /// Apply.
    /// </summary>
    void StepQuality(int by)
    {
        int next = currentQualityIndex + by;
        if (next < 0 || next >= QualitySettings.names.Count) return;
        currentQualityIndex = next;
        resolutionChanged = true;
        FillResolutions();
    }

    [MessageReceiver]
    public void OnApplyResolutionChanges()
    {
        if (resolutionChanged) StartRoutine(ChangeResolution());
    }

    public System.Collections.IEnumerator ChangeResolution()
    {
        // Must run before the choices are forgotten below, as it writes them from the current
        // fields.
        SaveResolutionToPrefs();
        // A quality change alone leaves the window as it is.
        var display = Display.Current;
        bool full = currentFullScreen > 0;
        if (currentResolutionWidth != display.Width || currentResolutionHeight != display.Height || full != display.FullScreen)
            display.SetResolution(currentResolutionWidth, currentResolutionHeight, full);
        // Gives the display time to take the new size, because the refill below reads it back.
        yield return null;
        yield return null;
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // From here the rows show what the platform really has, even if that differs from the size
        // asked for.
        ForgetDisplayValues();
        resolutionChanged = false;
        FillResolutions();
    }

    /// <summary>Writes the display choices for the next start and applies the quality level now.</summary>
    public void SaveResolutionToPrefs()
    {
        Prefs.SetInt(LaunchDisplay.FullScreenKey, currentFullScreen > 0 ? LaunchDisplay.FullScreenMode : LaunchDisplay.WindowMode);
        Prefs.SetInt(LaunchDisplay.WidthKey, currentResolutionWidth);
        Prefs.SetInt(LaunchDisplay.HeightKey, currentResolutionHeight);
        // A monitor not chosen yet, -1, is stored as the first one.
        Prefs.SetInt(LaunchDisplay.MonitorKey, Math.Max(0, currentMonitorIndex));
        Prefs.SetInt(LaunchDisplay.QualityKey, currentQualityIndex);
        QualitySettings.SetQualityLevel(currentQualityIndex);
        Prefs.Save();
    }
}
