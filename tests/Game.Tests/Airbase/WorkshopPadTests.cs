using Skyrift.Airbase;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Airbase;

/// <summary>
/// The workshop windows under a gamepad: the paint window is walked as one (the d-pad reaches the slots and the
/// schemes, A on a slot hands the selection to its choices, A on a choice paints, one frame shows at a time), and
/// an upgrade's card takes the pad on its buy button, A buys and B turns back to the row before it closes the window.
/// </summary>
public class WorkshopPadTests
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

    [Fact]
    public void TheUpgradeCardTakesThePadAndBTurnsBackToTheRow()
    {
        using var game = Base();
        var held = HeldPad(game);
        game.Step(10);
        PadOpens(game, held, "MenuUpgrades");
        game.Step(2);
        var upgrade = Picked()!;
        Assert.Equal("Upgrade0", upgrade.Name);
        int level = PlayerPlanes.playerPlane!.GetUpgrade(0);
        Step(game, held, GamepadElement.South);
        var card = Window("Upgrades").Transform.Find("UpgradeBuy")!.GameObject;
        Assert.True(card.ActiveSelf, "A opens the card");
        Assert.Equal("Buy", Picked()?.Name);
        Step(game, held, GamepadElement.South);
        Assert.Equal(level + 1, PlayerPlanes.playerPlane!.GetUpgrade(0));
        Step(game, held, GamepadElement.East);
        Assert.False(card.ActiveSelf);
        Assert.True(Window("Upgrades").ActiveSelf, "B turns back to the row");
        Step(game, held, GamepadElement.East);
        Assert.False(Window("Upgrades").ActiveSelf, "the next B closes the window");
    }
}
