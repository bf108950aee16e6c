using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Multiplayer;

namespace Skyrift.Scenes;

/// <summary>
/// "MultiplayerMainMenu", the online lobby: the canvas panels over the night sky, the launcher that connects
/// and the room side that outlives the lobby (made once per run). Started directly it sets the run up as the
/// canvas menu's road does: a multiplayer run on the nation of the last airbase visit.
/// </summary>
public static class MultiplayerLobbyScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        if (GameManager.instance is { } run) run.isMultiplayer = true;
        if (RoomManager.Instance == null) new GameObject(nameof(RoomManager)).AddComponent<RoomManager>();
        LobbyLook.Build();
    }
}
