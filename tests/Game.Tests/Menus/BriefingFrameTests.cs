using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.TestKit;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>
/// Walked with the pad or the keys, the briefing shows one selection frame only, on the start that A or Enter
/// presses; the bar's tab that opened it keeps its pick without a frame of its own.
/// </summary>
public class BriefingFrameTests
{
    static List<Renderer> DrawnFrames(DrawRecorder drawn) =>
        drawn.Cameras.SelectMany(drawn.ItemsOf).Select(i => i.Renderer).Where(r => r.GameObject.Name == "Selection").Distinct().ToList();

    // The commander's words, when they come, are taken with the same press.
    static void ToTheBriefing(TestGame game, Action press)
    {
        game.StepUntil("the commander's briefing or the mission", () => MessageBox.IsOpen() || Window("Briefing").ActiveSelf, 20);
        if (MessageBox.IsOpen())
        {
            game.Step(5);
            press();
        }
        game.StepUntil("the mission's briefing", () => Window("Briefing").ActiveSelf && !MessageBox.IsOpen(), 20);
        game.Step(3);
    }

    static void AssertOneFrameOnFly(TestGame game, DrawRecorder drawn)
    {
        game.Step(2);
        var frame = Assert.Single(DrawnFrames(drawn));
        Assert.Equal("Fly", frame.GameObject.Transform.Parent?.GameObject.Name);
        Assert.Equal("Fly", ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject()?.Name);
    }

    [Fact]
    public void ThePadsBriefingFramesTheStartAlone()
    {
        using var game = Base();
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var held = HeldPad(game);
        game.Step(10);
        PadOpens(game, held, "MenuMissionType");
        Assert.True(Window("MissionType").ActiveSelf);
        game.Step(3);
        Tap(game, held, GamepadElement.South);
        ToTheBriefing(game, () => Tap(game, held, GamepadElement.South));
        AssertOneFrameOnFly(game, drawn);
    }

    [Fact]
    public void TheKeysBriefingFramesTheStartAlone()
    {
        using var game = Base();
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        Press(game, Key.Down);
        for (int step = 0; step < 8 && BaseMenu.instance!.controllerWindowMenuButtons!.GetSelectedObject()?.Name != "MenuMissionType"; step++)
            Press(game, Key.Right);
        Press(game, Key.Enter);
        Assert.True(Window("MissionType").ActiveSelf);
        Press(game, Key.Down);
        Press(game, Key.Enter);
        ToTheBriefing(game, () => Press(game, Key.Enter));
        if (ControllerSelectionWindow.GetFocusWindow()?.GetSelectedObject() == null) Press(game, Key.Down);
        AssertOneFrameOnFly(game, drawn);
    }
}
