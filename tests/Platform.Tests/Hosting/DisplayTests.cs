/*
 * Follows a window size from where it is offered or stored to where it is applied. Display sets
 * the size and Device reports it, CommonResolutions lists what a monitor can take, and
 * LaunchDisplay reads the stored settings and then fits them to the monitors present. The tests
 * that touch the display, or look for a log line, need a TestGame; the others use plain values or
 * a temporary folder.
 */
namespace Skyrift.Tests.Hosting;

/// <summary>The headless display, the sizes offered, the launch settings and screenshots headless.</summary>
public class DisplayTests
{
    [Fact]
    public void SettingTheResolutionResizesTheHeadlessScreen()
    {
        using var game = new TestGame(registerGame: false);
        Display.Current.SetResolution(1024, 768, true);
        Assert.Equal((1024, 768), (Device.Current.ScreenWidth, Device.Current.ScreenHeight));
        Assert.True(Display.Current.FullScreen);
        Assert.False(Display.Screenshot("shot.png"));
    }

    [Fact]
    public void CommonSizesStopAtTheMonitorAndEndWithItsNativeSize()
    {
        var list = CommonResolutions.UpTo(new DisplayMonitor("m", 1600, 900, 75));
        Assert.Equal(new Resolution(1600, 900, 75), list[^1]);
        Assert.All(list, r => Assert.True(r.width <= 1600 && r.height <= 900));
        Assert.Equal(list.OrderBy(r => r.width).ThenBy(r => r.height), list);
        // The monitor's own size must appear once, even where it is also a common size.
        Assert.Single(list, r => r.width == 1600 && r.height == 900);
    }

    /// <summary>
    /// Mode 1 reads as full screen, 3 as windowed and 7 as null, meaning no choice. A size of 10 x
    /// 10 reads as 0 x 0, and monitor -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1600, 900, 1, 2, 1600, 900, true)]
    [InlineData(3, 1280, 720, 0, 0, 1280, 720, false)]
    [InlineData(7, 10, 10, -4, 1, 0, 0, null)]
    public void TheLaunchSettingsReadWhatTheSettingsWindowWrote(int mode, int w, int h, int monitor, int quality, int width, int height, bool? full)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-launch-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new PreferencesStore(dir);
            store.SetInt(LaunchDisplay.FullScreenKey, mode);
            store.SetInt(LaunchDisplay.WidthKey, w);
            store.SetInt(LaunchDisplay.HeightKey, h);
            store.SetInt(LaunchDisplay.MonitorKey, monitor);
            store.SetInt(LaunchDisplay.QualityKey, quality);
            store.Save();
            // Reading through a second store proves that the values came from disk and not from
            // the first store's memory.
            Assert.Equal(new LaunchDisplay(width, height, full, Math.Max(0, monitor), quality), LaunchDisplay.Read(new PreferencesStore(dir)));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Full screen falls back to the monitor's own size, a window to a smaller offered one: 8192 x
    /// 8192 gives 1920 x 1080 or 1680 x 1050. Being too large one way is enough, as 2000 x 1000
    /// shows. With no monitor known, the cap is 3840 x 2160.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, false, 1920, 1080, 1600, 900)]
    [InlineData(1920, 1080, true, 1920, 1080, 1920, 1080)]
    [InlineData(8192, 8192, true, 1920, 1080, 1920, 1080)]
    [InlineData(8192, 8192, false, 1920, 1080, 1680, 1050)]
    [InlineData(2000, 1000, false, 1920, 1080, 1680, 1050)]
    [InlineData(16384, 16384, false, 0, 0, 3840, 2160)]
    [InlineData(1280, 720, false, 0, 0, 1280, 720)]
    public void AStoredSizeIsCappedAtTheMonitorElseAtTheLargestOfferedSize(int w, int h, bool full, int monitorW, int monitorH, int width, int height)
    {
        using var game = new TestGame(registerGame: false);
        var monitors = monitorW > 0 ? new[] { new DisplayMonitor("m", monitorW, monitorH, 60) } : [];
        var fitted = new LaunchDisplay(w, h, full, 0, -1).FitTo(monitors);
        Assert.Equal((width, height), (fitted.Width, fitted.Height));
        Assert.Equal((w, h) != (width, height), game.Logged($"stored window size {w} x {h}"));
    }
}
