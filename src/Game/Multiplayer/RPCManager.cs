using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Multiplayer;

/// <summary>
/// The battle scene's message hub: every match-wide event travels through it as a named networked call on
/// its scene view, which the master controls. Each receiver checks its sender (the server stamps it), so a
/// member can speak only for itself: its own plane's hits and death, its own projectiles, its own number.
/// Split by concern: senders here, receivers and teams in their own files.
/// </summary>
public sealed partial class RPCManager : NetworkCallbacksComponent
{
    static readonly Logger log = Log.For("Multiplayer");
    static Store State => Runtime.Context<Store>();

    /// <summary>The hub of the running battle scene.</summary>
    public static RPCManager? instance { get => State.instance; private set => State.instance = value; }

    /// <summary>The largest damage one strike of any projectile does; a claimed hit above it is refused.</summary>
    public float maxStrikeDamage = 2000f;
    /// <summary>How far from its plane a projectile may be set up.</summary>
    public float maxSetupDistance = 300f;

    public NetworkView? PV => View;
    static GameManager? Run => GameManager.instance;

    protected override void Awake()
    {
        instance = this;
        EmptyMatch();
    }

    IMultiplayer? offline;
    IWeaponsNetwork? offlineWeapons;

    protected override void Start()
    {
        if (Network.InRoom) UseNetwork();
    }

    public override void OnJoinedRoom() => UseNetwork();

    // Flight reaches the match through the hub while a room is joined.
    void UseNetwork()
    {
        if (FlightServices.Multiplayer is NetMultiplayer) return;
        offline = FlightServices.Multiplayer;
        FlightServices.Multiplayer = new NetMultiplayer(this);
        offlineWeapons = WeaponServices.Network;
        WeaponServices.Network = new NetWeapons(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (offline != null && FlightServices.Multiplayer is NetMultiplayer) FlightServices.Multiplayer = offline;
        if (offlineWeapons != null && WeaponServices.Network is NetWeapons) WeaponServices.Network = offlineWeapons;
    }

    public void GetAllPlayers() => PV?.RPC("GetAllPlayerRPC", RpcTarget.All);

    /// <summary>The master sends the teams once a match; every plane's player list would ask again.</summary>
    public void GetTeams()
    {
        log.Info("GetTeams");
        if (PV is not { IsMine: true } || State.teamsSent) return;
        State.teamsSent = true;
        PV.RPC("RPC_Get_Teams", RpcTarget.All, LocalActor);
    }

    public void GetPlayersActorNumber(int actor)
    {
        log.Info("Sending Actor Number: " + actor);
        PV?.RPC("RPC_GetPlayersActorNumber", RpcTarget.All, actor);
    }

    public void SyncTeamsOnKilled(int actor) => PV?.RPC("RPC_SyncTeamsOnKilled", RpcTarget.All, actor, Run?.teamIndex ?? 0);
    public void SelectTeamRequest(int viewId) => PV?.RPC("RPC_SelectTeam", RpcTarget.Others, viewId);

    /// <summary>Sent once a match, by the first plane start on the master after its own plane is known.</summary>
    public void InitiateCountDownOnNetwork()
    {
        if (Run?.MyPlayer == null || State.countdownSent || PV == null) return;
        State.countdownSent = true;
        PV.RPC("RPC_InitiateCountDownOnNetwork", RpcTarget.All);
    }

    /// <summary>Sent once a match: the run state asks every frame until the fight message is back.</summary>
    public void InitiateFightOnNetwork()
    {
        if (Run?.MyPlayer == null || State.fightSent || PV == null) return;
        State.fightSent = true;
        PV.RPC("RPC_InitiateFightDownOnNetwork", RpcTarget.All);
    }

    public void Take_Damage(RoomPlayer member, float damage)
    {
        log.Info("Take_Damage().RPCManager " + Network.NickName);
        PV?.RPC("RPC_Take_Damage", RpcTarget.All, damage, member.ActorNumber);
    }

    public void Missile_Setup(int missileId, Vector3 position, Quaternion rotation, Vector3 zeroPos, eParty party) =>
        PV?.RPC("RPC_Missile_Setup", RpcTarget.All, missileId, position, rotation, zeroPos, party);

    public void SyncWinStatus()
    {
        if (Run is { } run) PV?.RPC("RPC_SyncWinStatus", RpcTarget.All, run.teamIndex, run.teamA.Count, run.teamB.Count);
    }

    public void ChangePlayerStatusToDead(int actor)
    {
        if (Run?.MyPlayer == null) return;
        log.Info("Sending the death of actor " + actor);
        PV?.RPC("RPC_ChangePlayerStatusToDead", RpcTarget.All, actor);
    }

    /// <summary>
    /// The result screen's exit: everything of the match is emptied, the room left and the lobby loaded here
    /// (a networked load needs a room, and this client has just left it).
    /// </summary>
    public void LeaveRoom()
    {
        EmptyMatch();
        Network.LeaveRoom();
        if (SceneList.At(LobbyScenePosition) is { } lobby) GameObject.Engine.Scenes.Load(lobby);
    }

    /// <summary>The lobby's position in the scene list.</summary>
    public const int LobbyScenePosition = SceneList.LobbyPosition;

    /// <summary>A match starts, and ends, with no planes, teams, icons or member records, and a full clock.</summary>
    static void EmptyMatch()
    {
        if (Run is { } run)
        {
            run.ResetTimerSettings();
            run.isTimerInitiated = run.matchTimerOn = false;
            run.Players = Array.Empty<IMatchPlane>();
            run.MyPlayer = null;
            run.teamA.Clear();
            run.teamB.Clear();
            run.planeImagesObject.Clear();
        }
        UserDetails.Instance?.ClearUsersdata();
        State.Reset();
    }

    static int LocalActor => Network.LocalPlayer?.ActorNumber ?? 0;
}
