/*
 * Checks when a fading load changes the scene, and what it does to the clock, the mission flag and
 * the target in multiplayer. Start builds the game and puts a recording fade in the static
 * ScreenFadeLink.Current, so it has to run before the first request. Each test then asks for a
 * load through LoadScane, and most step the game and read the active scene name.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The fading scene loader: one pending load, the paused clock, the way home and multiplayer.</summary>
public class FadeLoaderTests
{
    static (TestGame Game, GameManager Run, SettableFade Fade) Start()
    {
        var game = new TestGame(SceneNames.InputTest);
        var run = new GameObject("Run").AddComponent<GameManager>();
        // The tests go on to load another scene, and the manager has to outlive that change.
        GameObject.DontDestroyOnLoad(run.GameObject);
        var fade = new SettableFade();
        ScreenFadeLink.Current = fade;
        return (game, run, fade);
    }

    [Fact]
    public void AZeroFadeLoadsInTheFrameAfterTheLoadersFirstFrame()
    {
        var (game, _, fade) = Start();
        using var _game = game;
        Assert.True(MUI_click_LoadScene_Fade.LoadScane(SceneNames.FxTest, 0f));
        Assert.True(GameObject.Find("Loading scene " + SceneNames.FxTest));
        // One step asks for the fade-out of 0 seconds but leaves the old scene standing; the
        // second step brings the new one.
        game.Step();
        Assert.Equal(SceneNames.InputTest, game.Engine.Scenes.ActiveSceneName);
        Assert.Equal(new[] { 0f }, fade.Outs);
        game.Step();
        Assert.Equal(SceneNames.FxTest, game.Engine.Scenes.ActiveSceneName);
        Assert.False(MUI_click_LoadScene_Fade.IsLoading());
    }

    [Fact]
    public void APausedGameRunsItsClockAgainAtOnce()
    {
        var (game, _, _) = Start();
        using var _game = game;
        PauseManager.SetTimeScale(0f);
        MUI_click_LoadScene_Fade.LoadScane(SceneNames.FxTest, 0.5f);
        // No step has run yet, so the call to LoadScane itself must have set the clock back to 1.
        Assert.Equal(1f, Time.timeScale);
        game.StepUntil("the scene changed", () => game.Engine.Scenes.ActiveSceneName == SceneNames.FxTest, 60);
    }

    [Fact]
    public void ASecondRequestIsRefusedButTheWayHomeStillEndsTheFlight()
    {
        var (game, run, _) = Start();
        using var _game = game;
        Assert.True(MUI_click_LoadScene_Fade.LoadScane(SceneNames.FxTest, 1f));
        // Set between the two requests, so that the refused second call is what clears it.
        run.missionStarted = true;
        Assert.False(MUI_click_LoadScene_Fade.LoadScane(SceneNames.BaseLoader, 1f));
        Assert.False(run.missionStarted);
        Assert.True(MUI_click_LoadScene_Fade.IsLoading());
    }

    [Fact]
    public void InMultiplayerEveryFadingLoadGoesToTheLobbyAfterItsFade()
    {
        var (game, run, _) = Start();
        using var _game = game;
        game.Engine.Scenes.Register(SceneNames.MultiplayerMainMenu, _ => new GameObject("Lobby"));
        run.isMultiplayer = true;
        MUI_click_LoadScene_Fade.LoadScane(SceneNames.Base, 1f);
        Assert.True(GameObject.Find("Loading scene base"));
        // With a fade of 1 second the old scene must last through 45 frames and the lobby must
        // follow within 30 more.
        game.Step(45);
        Assert.Equal(SceneNames.InputTest, game.Engine.Scenes.ActiveSceneName);
        game.StepUntil("the lobby loaded", () => game.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerMainMenu, 30);
    }
}
