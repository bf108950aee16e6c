/*
 * Moves the game to another monitor by way of a restart. The arrows pass a neighbouring index to
 * SwitchMonitor, which stores it and asks; MonitorRestartMessageResult takes the answer, saves the
 * display choices and quits. Until a yes, the current choice and its row stay unchanged.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.UI;

public sealed partial class WindowSettings
{
    [MessageReceiver]
    public void OnPrevMonitor()
    {
        if (currentMonitorIndex > 0) SwitchMonitor(currentMonitorIndex - 1);
    }

    [MessageReceiver]
    public void OnNextMonitor()
    {
        if (currentMonitorIndex + 1 < Display.Current.Monitors.Count) SwitchMonitor(currentMonitorIndex + 1);
    }

    /// <summary>A monitor change needs a restart; the start menu asks first, elsewhere it is not offered.</summary>
    public void SwitchMonitor(int newIndex)
    {
        restartNewMonitorIndex = newIndex;
        MainMenu.ShowMessageBox(Trl.Get("tSettingsRestartMonitorChange"), MonitorRestartMessageResult);
    }

    public void MonitorRestartMessageResult(bool yes)
    {
        // Taken and cleared first, so either answer ends the request. The index is checked again
        // because monitors can change while the question is open.
        int index = restartNewMonitorIndex;
        restartNewMonitorIndex = -1;
        var monitors = Display.Current.Monitors;
        if (!yes || index < 0 || index >= monitors.Count) return;
        currentMonitorIndex = index;
        var native = monitors[index];
        // Full screen may equal the monitor's size, a window must be smaller: a 1920 x 1080 window
        // on a 1920 x 1080 monitor becomes full screen.
        bool fits = currentFullScreen > 0
            ? currentResolutionWidth <= native.Width && currentResolutionHeight <= native.Height
            : currentResolutionWidth < native.Width && currentResolutionHeight < native.Height;
        if (!fits)
        {
            currentFullScreen = 1;
            (currentResolutionWidth, currentResolutionHeight) = (native.Width, native.Height);
        }
        SaveResolutionToPrefs();
        Prefs.SetInt(MainMenu.OpenSettingsOnStartKey, 1);
        // Saved again, because the flag was set after SaveResolutionToPrefs had stored the rest.
        Prefs.Save();
        log.Info($"Monitor {index + 1} chosen; the game quits to start on it.");
        Device.Current.Quit();
    }
}
