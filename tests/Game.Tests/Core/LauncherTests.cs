/*
 * Starts the game in the launcher scene and checks when the login scene follows, and that a
 * shutdown leaves the settings record stored.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class LauncherTests
{
    [Fact]
    public void LoginSceneIsRequestedElevenFramesAfterTheLauncherStarts()
    {
        using var game = new TestGame(SceneNames.Launcher);
        // Stays -1 until the login scene loads, then holds the frame of that load.
        int requested = -1;
        game.Engine.Scenes.SceneLoaded += name => { if (name == SceneNames.Login) requested = game.Frame; };
        game.StepUntil("login scene loaded", () => requested > 0, 40);
        // The launcher starts in frame 1; the load is requested and carried out at the end of frame 12.
        Assert.Equal(12, requested);
        Assert.True(game.Logged("Build flags: profile=desktop"));
        Assert.Equal(60, game.Backend.Device.TargetFrameRate);
    }

    [Fact]
    public void QuittingAfterTheLoginSceneKeepsTheSettingsRecord()
    {
        using var game = new TestGame(SceneNames.Launcher);
        game.StepUntil("login scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Login, 40);
        game.Step();
        GameSetup.Shutdown();
        // A new store on the same directory reads from disk, so a record left only in memory would
        // fail.
        Assert.Equal("010000011100111|0.8x1x0.3x0.5x0.5x0.9", new PreferencesStore(game.DataDir).GetString("MUI_data8"));
    }
}
