/*
 * Opens airbase windows with the pointer or the pad, sends one back input and checks whether the
 * window closed. Windows are looked up by name in the menu's list through AirbaseWindows, while
 * the settings are found in the scene and so have their own check. The last tests cover where a
 * back step leads: to the window the player came from, or nowhere while a message box is open.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The airbase windows close with Escape as with their X, and with Backspace and the pad's B too (those whose pad
/// focus is a list inside them and those whose X the pad selects as well), each without an error in the log; an
/// open message box keeps Escape for itself; the pad's first pick in a window is never its way back.
/// </summary>
public class BaseWindowBackTests
{
    [Theory]
    [InlineData("Hangar", Key.Escape)]
    [InlineData("Planes", Key.Escape)]
    [InlineData("Upgrades", Key.Escape)]
    [InlineData("Pilots", Key.Escape)]
    [InlineData("MissionType", Key.Escape)]
    [InlineData("Paint", Key.Escape)]
    [InlineData("Tokens", Key.Escape)]
    [InlineData("Economy", Key.Escape)]
    [InlineData("Planes", Key.Backspace)]
    [InlineData("Pilots", Key.Backspace)]
    [InlineData("Tokens", Key.Backspace)]
    [InlineData("Upgrades", Key.Backspace)]
    [InlineData("Paint", Key.Backspace)]
    [InlineData("Skills", Key.Backspace)]
    [InlineData("DailyChallenge", Key.Backspace)]
    [InlineData("DailyReward", Key.Backspace)]
    public void TheBackKeyClosesTheWindow(string name, Key key)
    {
        using var game = Base();
        // The case's name builds both ends: "Pilots" clicks MenuPilots and is then looked up as
        // PilotsWindow.
        new MenuPointer(game).Click("Menu" + name);
        game.Step(2);
        // Checked before the key, because a window that never opened would otherwise pass as
        // closed.
        Assert.True(Window(name).ActiveSelf, name + " opens");
        Press(game, key);
        Assert.False(Window(name).ActiveSelf, key + " closes " + name);
    }

    [Theory]
    [InlineData("Upgrades")]
    [InlineData("Paint")]
    [InlineData("Skills")]
    [InlineData("DailyChallenge")]
    [InlineData("DailyReward")]
    [InlineData("Premium")]
    [InlineData("Settings")]
    public void ThePadsBClosesTheWindowItOpened(string name)
    {
        using var game = Base();
        // The same set of held elements goes to each tap, including those inside PadOpens.
        var held = HeldPad(game);
        game.Step(10);
        // The settings button carries no "Menu" prefix, unlike the others in this list.
        PadOpens(game, held, name == "Settings" ? name : "Menu" + name);
        Assert.True(Opened(name), "A opens " + name);
        Tap(game, held, GamepadElement.East);
        game.Step(2);
        Assert.False(Opened(name), "B closes " + name);
    }

    [Fact]
    public void ThePadStartsTheRosterOnTheLeftOfItsTopRowNotOnItsWayBack()
    {
        using var game = Base();
        var held = HeldPad(game);
        game.Step(10);
        PadOpens(game, held, "MenuPilots");
        game.Step(2);
        // No d-pad move is made after the window opens, so this is the pick the window made by
        // itself.
        Assert.Equal("Recruit", ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject()?.Name);
    }

    static bool Opened(string name) => name == "Settings" ? SettingsOpen() : Window(name).ActiveSelf;

    /// <summary>
    /// The settings window counts as closed both when the search finds nothing and when it is found
    /// inactive.
    /// </summary>
    static bool SettingsOpen() => GameObject.Find("WindowSettings")?.ActiveInHierarchy ?? false;

    [Fact]
    public void BackspaceLeavesTheSettings()
    {
        using var game = Base();
        new MenuPointer(game).Click("Settings");
        game.Step(2);
        Assert.True(SettingsOpen());
        Press(game, Key.Backspace);
        Assert.False(SettingsOpen(), "Backspace leaves the settings");
    }

    [Fact]
    public void ClosedFromTheHangarSeatTheRosterTurnsBackToTheHangar()
    {
        using var game = Base();
        var pointer = new MenuPointer(game);
        pointer.Click("MenuHangar");
        game.Step(2);
        // The seat leads from the hangar into the roster. Escape must then bring the hangar window
        // back, not just close the roster as it does when MenuPilots opened it.
        pointer.Click("Seat");
        game.Step(2);
        Assert.True(Window("Pilots").ActiveSelf);
        Press(game, Key.Escape);
        Assert.False(Window("Pilots").ActiveSelf);
        Assert.True(Window("Hangar").ActiveSelf);
    }

    [Fact]
    public void WhileAMessageBoxIsOpenEscapeLeavesTheWindowBehindIt()
    {
        using var game = Base();
        new MenuPointer(game).Click("MenuPilots");
        game.Step(2);
        MessageBox.Show("A question");
        // The box gets a frame to come up before the key. Press then runs three frames, enough for
        // the roster to show whether Escape reached it too.
        game.Step();
        Press(game, Key.Escape);
        Assert.True(MessageBox.IsOpen());
        Assert.True(Window("Pilots").ActiveSelf);
    }
}
