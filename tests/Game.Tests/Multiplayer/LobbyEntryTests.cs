using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.MyMultiplayer;
using Skyrift.Tests.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Multiplayer;

/// <summary>The two ways into the lobby: the canvas menu's multiplayer panel, and a start there.</summary>
public class LobbyEntryTests
{
    [Fact]
    public void The_canvas_menus_multiplayer_panel_leads_to_the_lobby_in_a_multiplayer_run()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        game.Step(CanvasPointer.Frames(game, 2.5f));
        new CanvasPointer(game).Click(CanvasPointer.Find("MultiplayerPanel"));
        game.StepUntil("the lobby", () => game.Engine.Scenes.ActiveSceneName == SceneNames.MultiplayerMainMenu, CanvasPointer.Frames(game, 3f));
        game.Step(CanvasPointer.Frames(game, 3.5f));
        Assert.True(GameManager.instance!.isMultiplayer);
        Assert.NotNull(MenuManager.Instance!.Opened("title"));
        // Without a rooms server the status line says so.
        Assert.Equal(Trl.Get("tLobbyNoServer"), Skyrift.Multiplayer.Launcher.Instance!.debuggingText!.text);
    }

    [Fact]
    public void A_start_in_the_lobby_takes_the_last_airbase_nation_and_the_guest_name()
    {
        using var game = new TestGame();
        Prefs.SetInt(SelectNationMenu.LastBaseNationKey, (int)eNation.ger);
        game.Engine.Scenes.LoadNow(SceneNames.MultiplayerMainMenu);
        game.Step(3);
        Assert.True(GameManager.instance!.isMultiplayer);
        Assert.Equal(eNation.ger, Player.nation);
        Assert.StartsWith("Guest_", UserDetails.Instance!.UserName);
        Assert.Equal(UserDetails.Instance.UserName, Skyrift.Multiplayer.Launcher.Instance!.playerNameInputField!.text);
    }

    [Fact]
    public void A_pad_walks_the_title_panel_from_its_first_press_and_presses_with_south()
    {
        using var road = new LobbyRoad(1);
        var game = road[0];
        Assert.Null(road.On(0, () => CanvasLayer.Of(game.Engine).Selected));
        int f = game.Frame;
        game.Script = new InputScript().HoldPadButton(0, PadButton.DpadDown, f + 1, f + 2).HoldPadButton(0, PadButton.DpadDown, f + 10, f + 11).Apply;
        road.H.Step(20);
        var selected = road.On(0, () => CanvasLayer.Of(game.Engine).Selected);
        Assert.NotNull(selected);
        Assert.NotNull(selected!.GetComponent<Button>());
        f = game.Frame;
        // The first press takes the first button, the second goes down the screen to the create button.
        Assert.Equal("CreateRoomButton", selected.Name);
        game.Script = new InputScript().HoldPadButton(0, PadButton.South, f + 1, f + 2).Apply;
        road.H.Step(5);
        Assert.True(road.Shows(0, "create"));
    }

    [Fact]
    public void Escape_steps_from_a_panel_to_the_title_and_from_the_title_to_the_airbase()
    {
        using var road = new LobbyRoad(1);
        road.Click(0, "FindRoomButton");
        road.H.Step(road.Frames(1.5f));
        Assert.True(road.Shows(0, "find"));
        Press(road, Key.Escape);
        Assert.True(road.Shows(0, "title"));
        road.H.Step(road.Frames(1.5f));
        Assert.False(road.Shows(0, "find"));
        Press(road, Key.Escape);
        Assert.False(road.Run(0).isMultiplayer);
        road.H.StepUntil("the airbase", () => road.Scene(0) == SceneNames.Base, road.Frames(6f));
    }

    [Fact]
    public void The_pads_back_button_with_nothing_selected_leaves_for_the_airbase()
    {
        using var road = new LobbyRoad(1);
        var game = road[0];
        game.Script = new InputScript().HoldPadButton(0, PadButton.East, game.Frame + 1, game.Frame + 2).Apply;
        road.H.Step(4);
        Assert.False(road.Run(0).isMultiplayer);
        road.H.StepUntil("the airbase", () => road.Scene(0) == SceneNames.Base, road.Frames(6f));
    }

    static void Press(LobbyRoad road, Key key)
    {
        var game = road[0];
        game.Script = new InputScript().Press(key, game.Frame + 1).Apply;
        road.H.Step(3);
    }
}
