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
}
