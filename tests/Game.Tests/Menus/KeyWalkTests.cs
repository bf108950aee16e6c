/*
 * Opens airbase windows with the mouse, sends single key presses and reads back which control is
 * selected, so each test sees only what the keys did. Open and Selected serve the tests on the
 * loaded airbase, while Base, Press and Window come from the statically imported helpers. The
 * order within a test matters: a window starts with nothing selected, the first arrow picks a
 * control, and only then can Enter, Space or another arrow act on it. The last test builds its own
 * window and button instead, to show that the selection depends on a KeyWalk in the scene.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The keyboard walks the airbase windows as the pad's d-pad does: the first arrow takes the window's first
/// control, the next ones move within it, Enter or Space presses, a click hands the menus back to the mouse;
/// a typing field and a walked canvas keep the arrows, and a scene without the walk ignores them.
/// </summary>
public class KeyWalkTests
{
    /// <summary>
    /// Null covers two cases, no focused window and a focused window with nothing picked, so a null
    /// check alone does not tell them apart.
    /// </summary>
    static GameObject? Selected() => ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject();

    /// <summary>
    /// Opens the window by a mouse click and insists that nothing is selected yet. The tests rely
    /// on this: their first arrow then picks a control and does not move away from one.
    /// </summary>
    static GameObject Open(TestGame game, string name)
    {
        new MenuPointer(game).Click("Menu" + name);
        game.Step(2);
        var window = Window(name);
        Assert.True(window.ActiveSelf, name + " opens");
        Assert.Null(Selected());
        return window;
    }

    [Theory]
    [InlineData("Planes")]
    [InlineData("Upgrades")]
    [InlineData("Pilots")]
    [InlineData("Paint")]
    [InlineData("Tokens")]
    [InlineData("Economy")]
    [InlineData("MissionType")]
    public void TheArrowsWalkTheOpenWindowAndAClickLetsGo(string name)
    {
        using var game = Base();
        var window = Open(game, name);
        Press(game, Key.Down);
        var first = Selected();
        Assert.NotNull(first);
        Assert.True(first!.Transform.IsChildOf(window.Transform), "the first arrow picks a control of " + name);
        foreach (var key in new[] { Key.Right, Key.Down, Key.Left, Key.Up })
        {
            // After each key the selection must still exist and lie under the same window. A lost
            // selection ends the test here with an exception, since the "!" checks nothing at run
            // time.
            Press(game, key);
            Assert.True(Selected()!.Transform.IsChildOf(window.Transform), key + " stays in " + name);
        }
        // The window's own menu button keeps it open; its click is the mouse's turn.
        new MenuPointer(game).Click("Menu" + name);
        game.Step(2);
        Assert.True(window.ActiveSelf);
        Assert.Null(Selected());
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesTheSelectedMissionType(Key press)
    {
        using var game = Base();
        Open(game, "MissionType");
        Press(game, Key.Right);
        Assert.Equal("tMissionDefence", Selected()!.Name);
        Press(game, press);
        // Either outcome proves that the key pressed the mission type, so the test does not depend
        // on which of the two comes first.
        game.StepUntil("the briefing or the commander's words", () => MessageBox.IsOpen() || Window("Briefing").ActiveSelf, 20);
    }

    [Fact]
    public void AQuestionWaitsForAnArrowPickBeforeEnterAnswers()
    {
        using var game = Base();
        Open(game, "MissionType");
        // Picks a mission type first, so the null check after the question opens shows that this
        // pick is not carried over to the box.
        Press(game, Key.Right);
        MessageBox.ShowYesNo("Sell the plane?");
        game.Step(2);
        Assert.Null(Selected());
        Press(game, Key.Enter);
        Assert.True(MessageBox.IsOpen(), "a bare Enter answers nothing");
        Press(game, Key.Left);
        Assert.NotNull(Selected());
        Press(game, Key.Enter);
        Assert.False(MessageBox.IsOpen());
    }

    [Fact]
    public void ATypingFieldAndAWalkedCanvasKeepTheArrows()
    {
        using var game = Base();
        Open(game, "MissionType");
        Press(game, Key.Right);
        // Kept as a reference, so the checks below compare the very same object and not just a
        // name.
        var picked = Selected();
        var field = new GameObject("Field").AddComponent<MUI_InputText>();
        field.SetKeyboardInputActive(true);
        game.Step();
        Press(game, Key.Right);
        Press(game, Key.Enter);
        Assert.Same(picked, Selected());
        Assert.False(Window("Briefing").ActiveSelf);
        field.SetKeyboardInputActive(false);
        var canvas = CanvasLayer.Of(game.Engine);
        // The typing field was released just before, so from here only the canvas selection can
        // hold the arrow back.
        canvas.Select(GameObject.FindObjectsOfType<Button>().First(b => b.GameObject.ActiveInHierarchy).GameObject);
        Press(game, Key.Right);
        Assert.Same(picked, Selected());
        canvas.Select(null);
        // The counter-check: with the field off and the canvas selection cleared, the same key
        // moves the pick, so it was those two that held it before.
        Press(game, Key.Right);
        Assert.NotSame(picked, Selected());
    }

    [Fact]
    public void WithoutTheWalkInTheSceneTheArrowsSelectNothing()
    {
        // No scene is loaded, so the window and its one button are the only ones the test itself
        // sets up.
        using var game = new TestGame();
        var window = new GameObject("Window") { Layer = Layers.UI };
        window.AddComponent<ControllerSelectionWindow>();
        var button = new GameObject("Button") { Layer = Layers.UI };
        button.Transform.SetParent(window.Transform, false);
        button.AddComponent<ControllerSelectable>();
        game.Step(5);
        Press(game, Key.Down);
        Assert.Null(window.GetComponent<ControllerSelectionWindow>()!.GetSelectedObject());
        // Adding the component is the only change between the two Down presses, so the second
        // result can be put down to it.
        new GameObject(nameof(KeyWalk)).AddComponent<KeyWalk>();
        Press(game, Key.Down);
        Assert.Same(button, window.GetComponent<ControllerSelectionWindow>()!.GetSelectedObject());
    }
}
