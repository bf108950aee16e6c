using Skyrift.Core;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>What the lobby says and does when a request or the connection fails, and its way back to the airbase.</summary>
public class LobbyConnectionTests
{
    [Fact]
    public void A_failed_join_by_name_shows_the_services_message_on_the_error_panel()
    {
        using var road = new LobbyRoad(1);
        road[0].ExpectError("Room Join Failed");
        road.On(0, () => { road.Launcher(0).JoinRoom(new RoomInfo("nowhere", 0, 10, true, false)); return 0; });
        road.H.Step(road.Frames(2.5f));
        Assert.True(road.Shows(0, "error"));
        Assert.Equal("Room Join Failed: No room of this name.", road.Launcher(0).errorText!.text);
    }

    // The server gives its reason as a fixed word, which the player reads in their own language.
    [Theory]
    [InlineData("DE", "Beitritt zum Raum fehlgeschlagen", "Kein Raum dieses Namens.")]
    [InlineData("RU", "Не удалось войти в комнату", "Комнаты с таким именем нет.")]
    public void A_failed_join_gives_the_servers_reason_in_the_players_language(string language, string what, string why)
    {
        using var road = new LobbyRoad(1);
        road[0].ExpectError("Room Join Failed");
        road.On(0, () => { Trl.SetLanguage(language, false, true); road.Launcher(0).JoinRoom(new RoomInfo("nowhere", 0, 10, true, false)); return 0; });
        road.H.Step(road.Frames(2.5f));
        Assert.Equal(what + ": " + why, road.Launcher(0).errorText!.text);
    }

    [Fact]
    public void A_lost_connection_shows_its_cause_and_opens_the_title_panel()
    {
        using var road = new LobbyRoad(1);
        road.JoinRandom(0, 4);
        road.H.Network.Server.Disconnect(1);
        road.H.Step(road.Frames(3.5f));
        Assert.Equal("Connection lost: the server closed the connection", road.Status(0));
        Assert.True(road.Shows(0, "title"));
    }

    [Fact]
    public void A_failed_attempt_after_a_loss_says_it_could_not_connect()
    {
        using var road = new LobbyRoad(1);
        road.H.Network.Server.Disconnect(1);
        road.H.Step(road.Frames(3.5f));
        // Trying again while the server is still away never connects, so nothing was lost this time.
        road.On(0, () => { road.Launcher(0).OnDisconnected(RoomsCause.Unreachable); return 0; });
        Assert.Equal("Could not connect: the rooms server cannot be reached", road.Status(0));
    }

    // The transport names its cause with a fixed word; the player reads it in their own language, on one line.
    [Theory]
    [InlineData("EN", "Connection lost: the server closed the connection")]
    [InlineData("DE", "Verbindung verloren: der Server hat die Verbindung beendet")]
    [InlineData("RU", "Соединение потеряно: сервер закрыл соединение")]
    public void A_lost_connection_says_its_cause_in_the_players_language(string language, string expected)
    {
        using var road = new LobbyRoad(1);
        road.On(0, () => { Trl.SetLanguage(language, false, true); return 0; });
        road.H.Network.Server.Disconnect(1);
        road.H.Step(road.Frames(3.5f));
        Assert.Equal(expected, road.Status(0));
        var status = road.On(0, () => Launcher.Instance!.debuggingText!);
        Assert.True(road.On(0, () => status.PreferredSize(status.text).X <= status.GetComponent<RectTransform>()!.rect.Z + 0.5f), "the status line is cut");
    }

    // A server gone mid-match leaves nobody to fly against: the game goes back to the lobby and says why.
    [Fact]
    public void A_connection_lost_in_the_match_returns_to_the_lobby_which_says_why()
    {
        using var road = new LobbyRoad(2);
        road.JoinRandom(0, 2);
        road.JoinRandom(1, 2);
        road.H.StepUntil("both in the battle", () => road.Scene(0) == SceneNames.MultiplayerBattle && road.Scene(1) == SceneNames.MultiplayerBattle, 400);
        road.H.Network.Server.Disconnect(1);
        road.H.StepUntil("back in the lobby", () => road.Scene(0) == SceneNames.MultiplayerMainMenu && road.H.Session(0).Client.State == RoomsClientState.InLobby, 400);
        road.H.Step(road.Frames(3.5f));
        Assert.Equal(("The match ended: the connection was lost (the server closed the connection).", true), (road.Status(0), road.Shows(0, "title")));
        Assert.Empty(road.Run(0).teamA);
        // The next visit greets as usual.
        road.On(0, () => road[0].Engine.Scenes.Load(SceneNames.MultiplayerMainMenu));
        road.H.Step(road.Frames(4f));
        Assert.Equal("Joined Lobby", road.Status(0));
    }

    // An empty room list says so instead of showing nothing; the note goes when a room opens and comes back when it closes.
    [Fact]
    public void The_room_list_says_when_no_room_is_open()
    {
        using var road = new LobbyRoad(2);
        road.Click(1, "FindRoomButton");
        road.H.Step(road.Frames(1.5f));
        bool NoteShown() => road.On(1, () => Launcher.Instance!.noRoomsText!.GameObject.ActiveInHierarchy);
        int Rows() => road.On(1, () => Launcher.Instance!.roomListContent!.Children.Count());
        Assert.Equal((true, 0), (NoteShown(), Rows()));
        road.On(0, () =>
        {
            road.Launcher(0).roomNameInputField!.text = "friends";
            road.Launcher(0).CreateRoom();
            return 0;
        });
        road.H.StepUntil("the room listed", () => Rows() == 1, 300);
        Assert.False(NoteShown());
        road.On(0, () => { road.Launcher(0).LeaveRoom(); return 0; });
        road.H.StepUntil("the room gone", () => Rows() == 0, 300);
        Assert.True(NoteShown());
    }

    [Fact]
    public void Empty_fields_of_a_named_room_say_what_is_missing_and_make_nothing()
    {
        using var road = new LobbyRoad(1);
        road.On(0, () =>
        {
            road.Launcher(0).playerNameInputField!.text = "";
            road.Launcher(0).CreateRoom();
            return 0;
        });
        Assert.Equal("enter your name", road.Status(0));
        road.On(0, () =>
        {
            road.Launcher(0).playerNameInputField!.text = "pilot";
            road.Launcher(0).CreateRoom();
            return 0;
        });
        Assert.Equal("enter your room name", road.Status(0));
        road.H.Step(30);
        Assert.False(road.H.Session(0).Client.InRoom);
    }

    [Fact]
    public void The_airbase_button_ends_the_connection_and_a_later_visit_connects_again()
    {
        using var road = new LobbyRoad(1);
        road.Click(0, "AirbaseButton");
        int pressed = road[0].Frame;
        Assert.False(road.Run(0).isMultiplayer);
        Assert.Equal(RoomsClientState.Disconnected, road.H.Session(0).Client.State);
        road.H.StepUntil("the airbase", () => road.Scene(0) == SceneNames.Base, road.Frames(6f));
        Assert.InRange(road[0].Frame - pressed, road.Frames(5f) - 3, road.Frames(5f) + 3);
        road.On(0, () => road[0].Engine.Scenes.Load(SceneNames.MultiplayerMainMenu));
        road.InLobby();
        Assert.Equal(("Joined Lobby", true), (road.Status(0), road.Run(0).isMultiplayer));
    }

    [Fact]
    public void A_refused_connection_shows_the_servers_reason_and_opens_the_title_panel()
    {
        using var h = new MatchHarness(["MultiplayerManager"], serverSettings: new RoomsSettings(Version: "another"));
        var game = h.AddGame("pilot", registerGame: true);
        Runtime.Current = game.Engine;
        game.Engine.Scenes.LoadNow(SceneNames.MultiplayerMainMenu);
        h.Step(240);
        Assert.Equal("The rooms server refused the connection: another application or version", h.On(0, () => Launcher.Instance!.debuggingText!.text));
        Assert.NotNull(h.On(0, () => MyMultiplayer.MenuManager.Instance!.Opened("title")));
    }

    [Fact]
    public void A_refused_connection_gives_its_reason_in_the_players_language()
    {
        using var h = new MatchHarness(["MultiplayerManager"], serverSettings: new RoomsSettings(Version: "another"));
        var game = h.AddGame("pilot", registerGame: true);
        Runtime.Current = game.Engine;
        Trl.SetLanguage("RU", false, true);
        game.Engine.Scenes.LoadNow(SceneNames.MultiplayerMainMenu);
        h.Step(240);
        Assert.Equal("Сервер комнат отклонил подключение: другое приложение или версия", h.On(0, () => Launcher.Instance!.debuggingText!.text));
    }
}
