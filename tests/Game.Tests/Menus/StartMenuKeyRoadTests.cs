/*
 * Drives the game from the launcher scene with single scripted key presses and checks after them
 * which control is selected, which screen is active and which scenes were passed. Press sends a
 * key and lets the game answer it, and Walked tells the name of the selected control. FreshStart
 * begins at the launcher, while OnTheMainScreen goes on from there to the menu's main screen for
 * the tests that need it. The scene names of the longest test collect in a road list that is
 * compared as a whole.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.Menus.RoadKit;

namespace Skyrift.Tests.Menus;

/// <summary>
/// A new player's road from launch to the airbase by the keyboard alone: the first arrow on a screen takes its
/// first button, the next ones move, Enter presses; the start menu's question waits for an arrow's pick.
/// </summary>
public class StartMenuKeyRoadTests
{
    /// <summary>
    /// The culture name is pinned before the launcher loads, so the start does not depend on the
    /// language of the machine. The caller owns the game and disposes it.
    /// </summary>
    static TestGame FreshStart()
    {
        var game = new TestGame();
        Trl.systemCultureName = () => "en-US";
        game.Engine.Scenes.LoadNow(SceneNames.Launcher);
        return game;
    }

    /// <summary>
    /// The key is scripted for the next frame and three frames are stepped, so at frame 100 it is
    /// pressed on 101, with time left to answer before the caller looks. Each call replaces the
    /// game's script.
    /// </summary>
    static void Press(TestGame game, Key key)
    {
        game.Script = new InputScript().Press(key, game.Frame + 1).Apply;
        game.Step(3);
    }

    /// <summary>
    /// Null means that no window has the focus or that the focused one has nothing selected; the
    /// tests use it to show that no button is picked before an arrow.
    /// </summary>
    static string? Walked() => ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject()?.Name;

    [Theory]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Space, true)]
    public void ArrowsAndEnterTakeANewPlayerFromLaunchToTheAirbase(Key press, bool advanced)
    {
        var road = new List<string>();
        using var game = FreshStart();
        Until(game, road, SceneNames.Login, 300);
        var canvas = CanvasLayer.Of(game.Engine);
        game.StepUntil("the guest button", () => GameObject.Find("GuestButton")?.ActiveInHierarchy == true, 120);
        game.Step(60);
        Press(game, Key.Down);
        Assert.Equal("GuestButton", canvas.Selected?.Name);
        Press(game, Key.Enter);
        Until(game, road, SceneNames.Menu, 300);
        game.StepUntil("the mode choice", () => MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 300);
        Assert.Null(Walked());
        Press(game, Key.Down);
        Assert.Equal("Basic", Walked());
        // Basic was taken by the first Down, so one Right is enough to reach Advanced; the other
        // row stays where it is.
        if (advanced) Press(game, Key.Right);
        Assert.Equal(advanced ? "Advanced" : "Basic", Walked());
        Press(game, press);
        Until(game, road, SceneNames.ChooseNation, 10);
        game.Step(5);
        Assert.Null(Walked());
        Press(game, Key.Down);
        Assert.StartsWith("Nation ", Walked());
        Press(game, press);
        // No key is pressed between the nation choice and the airbase, so this one wait has to
        // cover the intro and the mission as well.
        Until(game, road, SceneNames.Base, 900);
        Assert.Equal(new[] { SceneNames.Launcher, SceneNames.Login, SceneNames.Menu, SceneNames.ChooseNation, SceneNames.Intro, SceneNames.Mission, SceneNames.Base }, road);
        Assert.Equal(advanced, Player.advancedMode);
        // The greeting and the first orders: OK boxes, which Enter closes.
        for (int box = 0; box < 2; box++)
        {
            game.StepUntil("the greeting box " + box, MessageBox.IsOpen, 200);
            Press(game, Key.Enter);
        }
        game.Step(60);
        Assert.False(MessageBox.IsOpen());
    }

    // From the main screen's first button down until the named one, as a player would look for it.
    static void WalkDownTo(TestGame game, string button)
    {
        Press(game, Key.Down);
        // After the first Down at most six more follow, so a button that cannot be reached ends in
        // the assertion below, not in an endless loop.
        for (int i = 0; i < 6 && Walked() != button; i++) Press(game, Key.Down);
        Assert.Equal(button, Walked());
    }

    static TestGame OnTheMainScreen()
    {
        var game = FreshStart();
        ReturningGuest();
        game.StepUntil("the mode choice", () => MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 600);
        // The menu comes up on the mode choice, so one Escape is needed to get to the main screen.
        Press(game, Key.Escape);
        Assert.True(MainMenu.instance!.mainScreen!.ActiveSelf);
        return game;
    }

    [Theory]
    [InlineData("Credits")]
    [InlineData("Languages")]
    public void TheArrowsReachAMainButtonEnterOpensItAndEscapeComesBack(string button)
    {
        using var game = OnTheMainScreen();
        WalkDownTo(game, button);
        Press(game, Key.Enter);
        Assert.False(MainMenu.instance!.mainScreen!.ActiveSelf, button + " opens its screen");
        Press(game, Key.Down);
        Assert.NotNull(Walked());
        Press(game, Key.Escape);
        Assert.True(MainMenu.instance!.mainScreen!.ActiveSelf);
    }

    [Fact]
    public void TheStartMenuQuestionWaitsForAnArrowBeforeEnterAnswers()
    {
        using var game = OnTheMainScreen();
        WalkDownTo(game, "DeleteSaves");
        Press(game, Key.Enter);
        var box = MainMenu.instance!.messageBoxWindow!;
        Assert.True(box.ActiveSelf);
        Assert.Null(Walked());
        // Nothing is selected yet, so this Enter must leave the question open; only after an arrow
        // has picked a button is there something to press.
        Press(game, Key.Enter);
        Assert.True(box.ActiveSelf, "a bare Enter answers nothing");
        Press(game, Key.Right);
        Assert.NotNull(Walked());
        Press(game, Key.Escape);
        Assert.False(box.ActiveSelf);
        Assert.True(MainMenu.instance!.mainScreen!.ActiveSelf);
    }
}
