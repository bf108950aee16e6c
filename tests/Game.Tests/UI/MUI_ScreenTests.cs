/*
 * Checks that, after a landscape start, the interface still reports 1280 by 720 when the device
 * turns to 720 by 1280.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>The screen size the interface sees.</summary>
public class MUI_ScreenTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(720, 1280, 1280, 720)]
    public void TheScreenStaysLandscapeOnceSeenInLandscape(int w, int h, int width, int height)
    {
        using var game = new TestGame();
        // Confirms the landscape start; the new device size is read in the step that follows.
        Assert.Equal(720, MUI_Screen.height);
        game.Backend.Device.ScreenWidth = w;
        game.Backend.Device.ScreenHeight = h;
        game.Step();
        Assert.Equal(width, MUI_Screen.width);
        Assert.Equal(height, MUI_Screen.height);
    }
}
