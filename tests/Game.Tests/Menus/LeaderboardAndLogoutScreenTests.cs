/*
 * Plays the airbase's canvas menu with a pointer and checks which screens are active after each
 * click. Base loads the scene with a profile and lets the menu settle, and each test then clicks
 * named buttons found by CanvasPointer. Leaderboard changes need waiting time before they can be
 * checked, while the logout question is checked straight after its click.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Online;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The canvas menu's leaderboard and logout question, reached by playing from the airbase.</summary>
public class LeaderboardAndLogoutScreenTests
{
    static TestGame Base()
    {
        var game = new TestGame();
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        // Waits out the menu's slide-in, so the buttons are at rest before a test clicks them.
        game.Step(CanvasPointer.Frames(game, 2.5f));
        return game;
    }

    [Fact]
    public void TheLeaderboardSlidesInFromTheMainMenuAndItsCloseButtonBringsTheMenuBack()
    {
        using var game = Base();
        var menu = MainMenuUIManager.Instance!;
        var pointer = new CanvasPointer(game);
        pointer.Click(CanvasPointer.Find("tCanvasLeaderboard"));
        // Two waits in a row: the first covers the hand-over from the main menu, the second the
        // panel's own slide. Only then can its position be compared with the target.
        game.Step(CanvasPointer.Frames(game, 1.5f) + CanvasPointer.Frames(game, 2.2f));
        var board = menu.leaderboardScreen!.GetComponent<LeaderBoardScreenScript>()!;
        Assert.True(menu.leaderboardScreen.ActiveSelf);
        Assert.False(menu.mainMenuScreen!.ActiveSelf);
        // Only X is compared, to one decimal place, so a tiny remainder of the slide does not fail
        // the test.
        Assert.Equal(board.PopUpPnlTarget!.anchoredPosition.X, board.PopUpPnlRect!.anchoredPosition.X, 1);

        pointer.Click(CanvasPointer.Find("LeaderboardCloseButton"));
        game.Step(CanvasPointer.Frames(game, 2f));
        Assert.False(menu.leaderboardScreen.ActiveSelf);
        Assert.True(menu.mainMenuScreen.ActiveSelf);
    }

    [Fact]
    public void TheProfilesLogoutAsksFirstNoGoesBackAndYesLeadsToTheLoginScene()
    {
        using var game = Base();
        var menu = MainMenuUIManager.Instance!;
        var pointer = new CanvasPointer(game);
        pointer.Click(CanvasPointer.Find("ProfileButton"));
        game.Step(CanvasPointer.Frames(game, 2.5f));
        Assert.True(menu.ProfileScreen!.ActiveSelf);

        pointer.Click(CanvasPointer.Find("LogoutButton"));
        Assert.True(menu.logoutScreen!.ActiveSelf);
        Assert.False(menu.ProfileScreen.ActiveSelf);
        pointer.Click(CanvasPointer.Find("LogoutNoButton"));
        Assert.False(menu.logoutScreen.ActiveSelf);
        Assert.True(menu.ProfileScreen.ActiveSelf);

        // Answering No closed the question, so it has to be opened again before Yes can be
        // clicked.
        pointer.Click(CanvasPointer.Find("LogoutButton"));
        pointer.Click(CanvasPointer.Find("LogoutYesButton"));
        game.StepUntil("the login scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Login, 300);
    }
}
