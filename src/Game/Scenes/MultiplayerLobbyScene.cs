using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Multiplayer;

namespace Skyrift.Scenes;

/// <summary>
/// "MultiplayerMainMenu", the online lobby: the canvas panels over the night sky, the launcher that connects
/// and the room side that outlives the lobby (made once per run). Started directly it sets the run up as the
/// canvas menu's road does: a multiplayer run on the nation of the last airbase visit, under the guest name.
/// </summary>
public static class MultiplayerLobbyScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        new GameObject("LobbyRun").AddComponent<LobbyRun>();
        // The lobby is canvas only: the pad and the keys walk its buttons from the first press.
        new GameObject("CanvasMenuActions").AddComponent<UI.CanvasMenuActions>().fromNothing = true;
        new GameObject("LobbyBackKey").AddComponent<MyMultiplayer.LobbyBackKey>();
        if (RoomManager.Instance == null) new GameObject(nameof(RoomManager)).AddComponent<RoomManager>();
        LobbyLook.Build();
    }

    /// <summary>Runs once the run objects are awake, before the launcher connects.</summary>
    sealed class LobbyRun : Component
    {
        protected override void Awake()
        {
            if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
            if (GameManager.instance is { } run) run.isMultiplayer = true;
            // Rooms show the signed-in name; a start without the sign-in flies under the device's guest name.
            if (UserDetails.Instance is { UserName.Length: 0 } user) user.UserName = Online.LoginScreenScript.GuestName();
        }
    }
}
