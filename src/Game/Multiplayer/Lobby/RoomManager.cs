using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The room's side that outlives the lobby: when the battle scene loads it creates this player's networked
/// object, and when a member leaves during a match it takes that member out of its team here, which can end
/// the match. It makes no check for a second copy, so the lobby creates it once per run.
/// </summary>
public sealed class RoomManager : NetworkCallbacksComponent
{
    static readonly Logger log = Log.For("Multiplayer");

    sealed class Store
    {
        public RoomManager? instance;
    }

    public static RoomManager? Instance { get => Runtime.Context<Store>().instance; private set => Runtime.Context<Store>().instance = value; }

    /// <summary>The template of each player's networked object.</summary>
    public string multiplayermanager = "MultiplayerManager";

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnSceneLoaded(string sceneName)
    {
        if (SceneList.IndexOf(sceneName) != SceneList.BattlePosition || !Network.InRoom) return;
        log.Info("RoomManager");
        var made = Network.Instantiate(multiplayermanager, Vector3.Zero, Quaternion.Identity);
        if (GameManager.instance is { } run) run.muliplayerManager = made;
    }

    public override void OnPlayerLeftRoom(RoomPlayer otherPlayer)
    {
        if (SceneList.IndexOf(GameObject.Engine.Scenes.ActiveSceneName) != SceneList.BattlePosition || GameManager.instance is not { } run) return;
        int actor = otherPlayer.ActorNumber;
        if (UserDetails.Instance is { } users)
            foreach (var record in users.allUsersDatas.Where(u => u.userActorNumber == actor).ToArray())
                RPCManager.instance?.RemoveFromTeam(actor, record.userTeamIndex);
        run.ShowWinningStatus(run.teamIndex, run.teamA.Count, run.teamB.Count);
    }
}
