/*
 * Plays the hangar and the plane list with a scripted gamepad. Start opens the hangar and returns
 * the game with the set of held pad elements; Tap then presses one element, and the tests read
 * which button the window's ControllerSelectionWindow has selected. The caller owns the returned
 * game and has to dispose it.
 */
using Skyrift.Airbase;
using Skyrift.Menus;
using Skyrift.Scenes;
using Skyrift.UI;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Airbase;

/// <summary>The hangar and plane-list windows under a scripted gamepad: the d-pad moves, A presses, B goes back.</summary>
public class HangarPadTests
{
    static (TestGame game, HashSet<GamepadElement> pad) Start()
    {
        var game = Base();
        var pad = HeldPad(game);
        StartLayer(game);
        BaseMenu.instance!.Hangar();
        game.Step(4);
        // Focus is tested only once the input counts as coming from the pad; checking it here
        // makes a failed setup show up before any window assertion.
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        return (game, pad);
    }

    static GameObject HangarWindow => Stand.GetComponent<HangarModes>()!.Hangar!;
    static GameObject ListWindow => Stand.GetComponent<HangarModes>()!.PlaneList!;

    // The plane on the stand: a shop plane or an owned one.
    static string ShownId() => Stand.inShop ? PlayerPlanes.plane![Stand.sIndex] : PlayerPlanes.playerPlane!.prefabID;

    [Fact]
    public void TheHangarStartsOnNextAPressesItTheDpadMovesAndBCloses()
    {
        var (game, pad) = Start();
        using var _ = game;
        var window = HangarWindow.GetComponent<ControllerSelectionWindow>()!;
        Assert.True(window.IsFocusWindow());
        Assert.Equal("Next", window.selected?.Name);
        var shown = PlayerPlanes.playerPlane;
        Tap(game, pad, GamepadElement.South);
        // The press on Next must put another owned plane on the stand, so the record is compared
        // by reference.
        Assert.NotSame(shown, PlayerPlanes.playerPlane);
        Tap(game, pad, GamepadElement.DpadLeft);
        Assert.Equal("Prev", window.selected?.Name);
        Tap(game, pad, GamepadElement.DpadDown);
        // Y grows upwards, so a smaller Y is a button below Prev; which button that is stays open,
        // as long as it belongs to the hangar window.
        Assert.True(window.selected!.Transform.Position.Y < HangarWindow.Transform.Find("Prev")!.Position.Y);
        Assert.True(window.selected.Transform.IsChildOf(HangarWindow.Transform));
        Tap(game, pad, GamepadElement.East);
        Assert.False(HangarWindow.ActiveSelf);
        Assert.False(BaseMenu.hangarView);
    }

    [Fact]
    public void TheListsTagsTakeTheFocusAPressedTagShowsItsPlaneAndBReturnsToTheHangar()
    {
        var (game, pad) = Start();
        using var _ = game;
        HangarWindow.SetActive(false);
        ListWindow.SetActive(true);
        // The list needs some frames to lay out its tags and take the focus before the pad can
        // move among them.
        game.Step(12);
        var window = ListWindow.GetComponent<ControllerSelectionWindow>()!;
        Assert.True(window.IsFocusWindow());
        Tap(game, pad, GamepadElement.DpadUp);
        var tag = window.selected?.GetComponent<PlaneTagBase>();
        Assert.NotNull(tag);
        Tap(game, pad, GamepadElement.DpadRight);
        Assert.NotSame(tag, window.selected?.GetComponent<PlaneTagBase>());
        // The id is read before the press, because the press closes the list.
        string id = window.selected!.GetComponent<PlaneTagBase>()!.template!.PrefabID;
        Tap(game, pad, GamepadElement.South);
        Assert.False(ListWindow.ActiveSelf);
        Assert.True(HangarWindow.ActiveSelf);
        // The chosen plane may be owned or a shop plane, and ShownId covers both.
        Assert.Equal(id, ShownId());

        ListWindow.SetActive(true);
        HangarWindow.SetActive(false);
        // The list is opened again to test B on its own, since the press on the tag had already
        // closed it.
        game.Step(12);
        Tap(game, pad, GamepadElement.East);
        Assert.False(ListWindow.ActiveSelf);
        Assert.True(HangarWindow.ActiveSelf);
    }
}
