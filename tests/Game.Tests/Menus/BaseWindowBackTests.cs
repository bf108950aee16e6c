using Skyrift.Core;
using Skyrift.Menus;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The airbase windows of the bottom row close with Escape as with their X, and the navigable ones with
/// Backspace (the pad's B) too, each without an error in the log; an open message box keeps Escape for itself.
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
    public void TheBackKeyClosesTheWindow(string name, Key key)
    {
        using var game = Base();
        new MenuPointer(game).Click("Menu" + name);
        game.Step(2);
        Assert.True(Window(name).ActiveSelf, name + " opens");
        Press(game, key);
        Assert.False(Window(name).ActiveSelf, key + " closes " + name);
    }

    [Fact]
    public void ClosedFromTheHangarSeatTheRosterTurnsBackToTheHangar()
    {
        using var game = Base();
        var pointer = new MenuPointer(game);
        pointer.Click("MenuHangar");
        game.Step(2);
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
        game.Step();
        Press(game, Key.Escape);
        Assert.True(MessageBox.IsOpen());
        Assert.True(Window("Pilots").ActiveSelf);
    }
}
