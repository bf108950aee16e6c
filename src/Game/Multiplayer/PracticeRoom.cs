using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The battle scene started by itself (<c>--scene MultiplayerBattle</c> with a rooms server): the game takes a
/// room of one and loads the battle into it, so the match screens can be flown and looked at alone.
/// </summary>
public sealed class PracticeRoom : NetworkCallbacksComponent
{
    static readonly Logger log = Log.For("Multiplayer");
    public const string RoomName = "Practice";

    protected override void Start()
    {
        if (Network.Session == null)
        {
            log.Warn("The battle scene runs without a rooms server; start it with --host-rooms or --rooms HOST:PORT.");
            return;
        }
        Network.Session.SceneAt = SceneList.At;
        if (Network.NickName == "" && UserDetails.Instance?.UserName is { Length: > 0 } name) Network.NickName = name;
        if (Network.IsConnected) OnConnectedToMaster();
        else Network.ConnectUsingSettings();
    }

    public override void OnConnectedToMaster()
    {
        if (!Network.InRoom) Network.CreateRoom(RoomName + " " + Rng.Range(0, 100000), isVisible: false, maxPlayers: 1);
    }

    public override void OnJoinedRoom() => Network.LoadLevel(SceneList.BattlePosition);
}
