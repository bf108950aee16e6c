/*
 * Takes a window's size and place through a full cycle: set on the headless display, stored by
 * Remember, read back by Read and checked against the monitors by FitTo. Size and place are judged
 * apart, so a lost place does not cost the size. The game supplies the display and the log lines,
 * and Dispose ends it before removing the folder.
 */
namespace Skyrift.Tests.Hosting;

/// <summary>The window opens where the player left it, unless that place lies off the monitors now.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-place-" + Guid.NewGuid().ToString("N"));
    readonly TestGame game = new(registerGame: false);
    static readonly DisplayMonitor[] Monitors = { new("left", 1920, 1080, 60), new("right", 1280, 1024, 60) };

    public void Dispose()
    {
        game.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// The cast gives access to MoveWindow. This property hides the engine type of the same name,
    /// hence Engine.Display.
    /// </summary>
    HeadlessDisplay Display => (HeadlessDisplay)Engine.Display.Current;

    /// <summary>
    /// The window is 1100 x 700 and the monitors span 3200 across. At x -1000 a strip of 100 still
    /// shows and the place is kept; at 3150 only 50 would, and it is dropped. The extreme integers
    /// check that adding the size cannot overflow into a valid place.
    /// </summary>
    [Theory]
    [InlineData(100, 80, true)]
    [InlineData(2500, 300, true)]
    [InlineData(-1000, 10, true)]
    [InlineData(-5000, 10, false)]
    [InlineData(3150, 10, false)]
    [InlineData(100, -40, false)]
    [InlineData(100, 1050, false)]
    [InlineData(int.MaxValue, int.MinValue, false)]
    public void ALeftWindowsSizeAndPlaceComeBackWhenTheyStillShow(int x, int y, bool kept)
    {
        Display.SetResolution(1100, 700, false);
        Display.MoveWindow(x, y);
        var store = new PreferencesStore(dir);
        LaunchDisplay.Remember(store, Display);
        store.Save();

        var next = LaunchDisplay.Read(new PreferencesStore(dir)).FitTo(Monitors);

        Assert.Equal((1100, 700), (next.Width, next.Height));
        Assert.Equal(kept ? (x, y) : null, next.Position);
        Assert.Equal(kept ? 0 : 1, game.LogLines.Count(l => l.Contains("lies off the monitors")));
    }

    [Fact]
    public void FullScreenLeavesTheStoredWindowAsItWas()
    {
        var store = new PreferencesStore(dir);
        Display.SetResolution(1920, 1080, true);
        Display.MoveWindow(0, 0);
        LaunchDisplay.Remember(store, Display);
        // Remember writes neither place nor size in full screen, so the stored window is not
        // overwritten by the screen's size.
        Assert.False(store.HasKey(LaunchDisplay.XKey));
        Assert.False(store.HasKey(LaunchDisplay.WidthKey));
        Assert.Null(LaunchDisplay.Read(store).Position);
    }
}
