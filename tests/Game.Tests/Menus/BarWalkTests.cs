/*
 * Drives the airbase's menu bar with arrow keys, pad taps and clicks, and reads the result from
 * the bar's selected object, the canvas layer's selection and the windows' active state. Press and
 * Tap each run a few frames, so every move is finished before it is checked. The bar and the
 * canvas menu hold separate selections, and a walk can pass from one to the other. Message boxes
 * can open during a walk and take Enter first, which is why some tests clear them before going on.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>
/// With no airbase window open the arrows and the pad's d-pad walk the menu bar: the first move takes the
/// row's first button, every button of the bar is reached, the selection shows its frame, Enter, Space or A
/// presses it, and a click hands the bar back to the mouse.
/// </summary>
public class BarWalkTests
{
    /// <summary>
    /// Listed in the order that Right walks them; the tests step through it and index it, so a
    /// change to the bar's order must be made here too.
    /// </summary>
    static readonly string[] row = { "MenuHangar", "MenuPlanes", "MenuUpgrades", "MenuPilots", "MenuMissionType", "MenuPaint", "MenuTokens", "MenuEconomy" };

    static ControllerSelectionWindow Bar => BaseMenu.instance!.controllerWindowMenuButtons!;

    static GameObject? Picked() => Bar.GetSelectedObject();

    static void AssertFramed(GameObject control) =>
        Assert.True(control.Transform.Children.Any(c => c.GameObject.Name == "Selection" && c.GameObject.ActiveSelf), control.Name + " shows its frame");

    // An adviser's news may come up meanwhile: Enter takes it.
    static void TakeTheNews(TestGame game)
    {
        // Three boxes at most are taken, so a box that does not close cannot hang the test.
        for (int box = 0; box < 3 && MessageBox.IsOpen(); box++) Press(game, Key.Enter);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void TheArrowsWalkTheRowAndAKeyOpensTheWindowAndAClickLetsGo(Key press)
    {
        using var game = Base();
        Assert.Null(Picked());
        Press(game, Key.Down);
        Assert.Equal(row[0], Picked()?.Name);
        // Seven moves lead from MenuHangar to MenuEconomy, which is why the key pressed next must
        // open the Economy window.
        foreach (var name in row.Skip(1))
        {
            Press(game, Key.Right);
            Assert.Equal(name, Picked()!.Name);
            AssertFramed(Picked()!);
        }
        Press(game, press);
        Assert.True(Window("Economy").ActiveSelf, press + " opens the supplies");
        // Escape closes it and the walk stands where it was.
        Press(game, Key.Escape);
        // The window must be gone while the pick and its frame remain: closing a window does not
        // reset the walk, only the click further down does.
        Assert.False(Window("Economy").ActiveSelf);
        Assert.Equal("MenuEconomy", Picked()?.Name);
        AssertFramed(Picked()!);
        new MenuPointer(game).Click("Overview");
        game.Step(2);
        Assert.Null(Picked());
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void EveryButtonOfTheBarIsReachedByTheArrows(int w, int h)
    {
        using var game = Base();
        game.Backend.Display.SetResolution(w, h, false);
        game.Step(10);
        Press(game, Key.Down);
        // A flood fill over the bar: it starts from the button the first Down picks and pushes a
        // button only when it is new to the set, so the loop ends once no arrow leads anywhere
        // new.
        var reached = new HashSet<GameObject> { Picked()! };
        var todo = new Stack<GameObject>(reached);
        while (todo.Count > 0)
        {
            var from = todo.Pop();
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
            {
                TakeTheNews(game);
                // Each key starts from the same state, since the arrow before it may have moved
                // the bar's pick or walked into the canvas menu.
                CanvasLayer.Of(game.Engine).Select(null);
                Bar.SelectObject(from);
                Press(game, key);
                Assert.False(BaseMenu.IsOpenedAnyBaseWindow(), "neither an arrow nor the Enter taking a box's news opens a window");
                if (Picked() is { } to && reached.Add(to)) todo.Push(to);
            }
        }
        var all = Bar.GetSelectableControls();
        Assert.Contains(all, c => c.Name == "Settings");
        Assert.Contains(all, c => c.Name == "DeleteSave");
        Assert.Contains(all, c => c.Name == "MenuAchievements");
        Assert.All(row, name => Assert.Contains(all, c => c.Name == name));
        // Compares names rather than a count, so a failure lists the buttons that no arrow
        // reached.
        Assert.Empty(all.Where(c => !reached.Contains(c)).Select(c => c.Name));
    }

    [Fact]
    public void AMoveOffTheBarsEdgeWalksIntoTheCanvasMenuAndAMoveOffItsEdgeComesBack()
    {
        using var game = Base();
        var canvas = CanvasLayer.Of(game.Engine);
        // The canvas menu counts as shown once one of its buttons passes an effective alpha of
        // 0.9; the walk to the left needs such a button to land on.
        game.StepUntil("the canvas menu shows", () => canvas.Order.Any(g => g.GetComponent<Button>() != null && g.EffectiveAlpha() > 0.9f), 300);
        TakeTheNews(game);
        Press(game, Key.Down);
        Assert.Equal(row[0], Picked()?.Name);
        Press(game, Key.Left);
        Assert.NotNull(canvas.Selected?.GetComponent<Button>());
        Assert.Null(Picked());
        var seen = new HashSet<GameObject>();
        // Twelve steps bound the walk. While the canvas keeps a selection any step is fine; once
        // it lets go, the bar must hold either nothing or its first button.
        for (int step = 0; step < 12 && canvas.Selected is { } at; step++)
        {
            seen.Add(at);
            Press(game, Key.Right);
            Assert.True(canvas.Selected != null || Picked() == null || Picked()!.Name == row[0], "the bar takes the walk back at its first button");
        }
        Assert.Null(canvas.Selected);
        Assert.True(seen.Count >= 2, "the arrows walk the canvas menu");
        // One more Right must give a pick in the bar, even if the walk left the canvas with
        // nothing picked on either side.
        Press(game, Key.Right);
        Assert.NotNull(Picked());
    }

    [Fact]
    public void TheEnterThatTakesABoxsNewsPressesNothingBehindIt()
    {
        using var game = Base();
        Press(game, Key.Down);
        // The box opens over a button that is already picked, so one Enter could both close the
        // box and press the hangar button; the test demands a separate Enter for each.
        MessageBox.Show("News from the front");
        game.Step(2);
        Press(game, Key.Enter);
        Assert.False(MessageBox.IsOpen());
        Assert.False(BaseMenu.IsOpenedAnyBaseWindow(), "the walked hangar button stays unpressed");
        Press(game, Key.Enter);
        Assert.True(Window("Hangar").ActiveSelf, "the next Enter presses it");
    }

    [Fact]
    public void ThePadWaitsForItsFirstMoveThenWalksTheRowAndAPresses()
    {
        using var game = Base();
        var held = HeldPad(game);
        game.Step(10);
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        // A connected pad already counts as UI input here, yet it picks nothing until the d-pad
        // moves.
        Assert.Null(Picked());
        Tap(game, held, GamepadElement.DpadUp);
        game.Step(2);
        Assert.Equal(row[0], Picked()?.Name);
        Tap(game, held, GamepadElement.DpadRight);
        game.Step(2);
        Assert.Equal(row[1], Picked()?.Name);
        Tap(game, held, GamepadElement.South);
        game.Step(2);
        Assert.True(Window("Planes").ActiveSelf, "A opens the planes");
        Tap(game, held, GamepadElement.East);
        game.Step(2);
        Assert.False(Window("Planes").ActiveSelf, "B closes them");
        // The next bumper press steps on from the walked button.
        Tap(game, held, GamepadElement.RightShoulder);
        // The walk stood on MenuPlanes, the row's second button, so one step of the bumper opens
        // the third, Upgrades.
        game.Step(2);
        Assert.True(Window("Upgrades").ActiveSelf);
    }
}
