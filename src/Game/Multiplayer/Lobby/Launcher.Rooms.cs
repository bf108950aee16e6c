using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.MyMultiplayer;

namespace Skyrift.Multiplayer;

public sealed partial class Launcher
{
    static MenuManager? Menus => MenuManager.Instance;

    /// <summary>A mode button: a random room of exactly that many players, made when none is open.</summary>
    public void CreateRandomRoom(int RoomSize)
    {
        if (!Connected()) return;
        if (GameManager.instance is { } run)
            switch (RoomSize)
            {
                case 10: run.multiplayerMode = MultiplayerMode.TeamMode; break;
                case 4: run.multiplayerMode = MultiplayerMode.DuelMode; break;
                case 2: run.multiplayerMode = MultiplayerMode.SoloMode; break;
            }
        Menus?.OpenMenu("loading");
        roomSize = RoomSize;
        isRoomRandom = true;
        Network.JoinRandomRoom(roomSize);
    }

    public override void OnJoinRandomFailed(string message)
    {
        Status("tLobbyRandomFailed", "Joined Random Room was failed due to {0} So, Now creating new room", RefusalText(message));
        Network.CreateRoom("Room" + "Room " + Rng.Range(1, 1000), isVisible: true, isOpen: true, maxPlayers: roomSize);
    }

    /// <summary>The create button: a named room with the service's default options.</summary>
    public void CreateRoom()
    {
        if (string.IsNullOrEmpty(playerNameInputField?.text))
        {
            Status("tLobbyEnterName", "enter your name");
            return;
        }
        if (string.IsNullOrEmpty(roomNameInputField?.text))
        {
            Status("tLobbyEnterRoomName", "enter your room name");
            return;
        }
        if (!Connected()) return;
        isRoomRandom = false;
        Network.CreateRoom(roomNameInputField!.text);
        Menus?.OpenMenu("loading");
    }

    public override void OnCreateRoomFailed(string message) => Failed("tLobbyCreateFailed", "Room Creation Failed: ", message);

    // Like a failed creation: the service's reason on the error panel.
    public override void OnJoinRoomFailed(string message) => Failed("tLobbyJoinFailed", "Room Join Failed: ", message);

    void Failed(string key, string what, string message)
    {
        if (errorText != null) errorText.text = Trl.Get(key).Replace("{0}", RefusalText(message));
        log.Error(what + LogText.Quote(message, 120));
        Menus?.OpenMenu("error");
    }

    public override void OnJoinedRoom()
    {
        if (Network.CurrentRoom is not { } room) return;
        Menus?.OpenMenu("room");
        if (roomNameText != null) roomNameText.text = room.Name;
        Clear(playerListContent);
        foreach (var member in room.Players.Values) AddPlayer(member);
        if (isRoomRandom)
        {
            startGameButton?.SetActive(false);
            if (room.PlayerCount == roomSize)
            {
                log.Info("hello");
                BeginStart();
            }
        }
        else startGameButton?.SetActive(Network.IsMasterClient);
    }

    public override void OnPlayerEnteredRoom(RoomPlayer player)
    {
        AddPlayer(player);
        if (!isRoomRandom || Network.CurrentRoom is not { } room) return;
        startGameButton?.SetActive(false);
        if (room.PlayerCount != roomSize) return;
        if (Network.IsMasterClient) Network.SetRoomOptions(isOpen: false, isVisible: room.IsVisible);
        Status("tLobbyPlayerEntered", "player has entered the room");
        BeginStart();
    }

    public override void OnMasterClientSwitched(RoomPlayer master)
    {
        if (!isRoomRandom) startGameButton?.SetActive(Network.IsMasterClient);
        // A full random room whose master left before the start: the new master starts it.
        else if (Network.IsMasterClient && Network.CurrentRoom is { } room && room.PlayerCount == roomSize) BeginStart();
    }

    public void LeaveRoom()
    {
        Network.LeaveRoom();
        Menus?.OpenMenu("loading");
    }

    public override void OnLeftRoom()
    {
        starting = false;
        Clear(playerListContent);
        Menus?.OpenMenu("title");
        // Leaving a room leaves the lobby's list as well; it comes again whole.
        Network.JoinLobby();
    }

    /// <summary>No caller in the game: the local player's "Team" property.</summary>
    public void JoinTeam(int team)
    {
        if (Network.LocalPlayer is not { } me) return;
        if (me.CustomProperties.ContainsKey("Team")) me.CustomProperties["Team"] = team;
        else Network.SetPlayerProperty("Team", team);
    }

    void AddPlayer(RoomPlayer member)
    {
        if (playerListContent == null || PlayerListItemPrefab == null) return;
        var row = GameObject.Instantiate(PlayerListItemPrefab, playerListContent);
        row.SetActive(true);
        row.GetComponent<PlayerListItem>()?.SetUp(member);
    }

    // The server's reason is a fixed word; another server's own text is shown as it came.
    static string RefusalText(string message) => Trl.Has("tLobbyRefusal_" + message) ? Trl.Get("tLobbyRefusal_" + message) : message;
}
