using Skyrift.Airbase;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Airbase;

/// <summary>
/// The paint window under a gamepad is walked as one: the d-pad reaches the slots and the schemes, A on a slot
/// hands the selection to its choices, A on a choice paints, and one frame shows at a time.
/// </summary>
public class PaintPadTests
{
    static ControllerSelectionWindow Front => ControllerSelectionWindow.GetFocusWindow()!;

    static GameObject? Picked() => Front.GetSelectedObject();

    static string[] Frames() =>
        GameObject.FindObjectsOfType<Renderer>().Where(r => r.GameObject.Name == "Selection" && r.GameObject.ActiveInHierarchy
            && r.Transform.IsChildOf(Window("Paint").Transform)).Select(r => r.Transform.Parent!.GameObject.Name).ToArray();

    static void Step(TestGame game, HashSet<GamepadElement> held, GamepadElement button)
    {
        Tap(game, held, button);
        game.Step(2);
    }

    [Fact]
    public void ThePadReachesTheSchemesAndTheChoicesAndPaints()
    {
        using var game = Base();
        var held = HeldPad(game);
        game.Step(10);
        PadOpens(game, held, "MenuPaint");
        Assert.True(Window("Paint").ActiveSelf);
        Assert.Equal("Slot0", Picked()?.Name);
        Assert.Single(Frames());
        for (int step = 0; step < 3 && Picked()?.Transform.Parent?.GameObject.Name != "PaintSchemes"; step++) Step(game, held, GamepadElement.DpadRight);
        Assert.Equal("PaintSchemes", Picked()!.Transform.Parent!.GameObject.Name);
        Assert.Single(Frames());
        for (int step = 0; step < 3 && Picked()?.Name != "Slot0"; step++) Step(game, held, GamepadElement.DpadLeft);
        Assert.Equal("Slot0", Picked()?.Name);
        Step(game, held, GamepadElement.South);
        Assert.Equal("Choice", Picked()?.Name);
        Assert.Single(Frames());
        var plane = PlayerPlanes.playerPlane!;
        Step(game, held, GamepadElement.South);
        Assert.NotNull(plane.colorSetup);
    }
}
