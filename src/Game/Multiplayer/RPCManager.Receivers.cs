/*
 * Receives the hub's networked calls and applies them to this client's run state and per-match
 * store. A player list request fills the plane list, from which the master's client, once the room
 * is full, has the teams sent; building them announces each client's own actor number and lets the
 * master start the countdown. Later calls carry hits, shots, deaths and the win status. Deaths
 * depend on earlier calls: only an actor recorded as a pilot can be marked dead, and only a dead
 * one may report the win status.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Multiplayer;

public sealed partial class RPCManager
{
    /// <summary>
    /// The fallbacks differ on purpose of the comparison: with neither session nor room, 0 against
    /// -1 fails every master check.
    /// </summary>
    static int Sender => Network.Session?.CurrentSender ?? 0;
    static int MasterActor => Network.CurrentRoom?.MasterActor ?? -1;

    /// <summary>Logs and refuses a message that its sender had no right to send.</summary>
    static bool Refuse(string message, string why)
    {
        log.Warn($"Refused {message} from actor {Sender}: {why}");
        return false;
    }

    /// <summary>
    /// Rebuilds the list from the scene on each request, so a repeated call replaces it and cannot
    /// double a plane.
    /// </summary>
    [NetworkCall]
    void GetAllPlayerRPC()
    {
        log.Info("Am i Called");
        if (Run is not { } run) return;
        var planes = new List<IMatchPlane>();
        foreach (var smooth in Runtime.Current!.FindObjectsOfType<RigidbodyLagCompensation>())
        {
            if (smooth.GameObject.IsDestroyed || smooth.GameObject.GetComponent<IMatchPlane>() is not { } plane) continue;
            if (smooth.View?.Owner is { } owner) smooth.GameObject.Name = owner.NickName;
            planes.Add(plane);
            // Unlike the list, this set only grows until the match is emptied, so an actor whose
            // plane is already gone from a later scan still counts as a pilot.
            State.pilots.Add(plane.ActorNumber);
        }
        run.Players = planes.ToArray();
        log.Info("All Players: " + run.Players.Length);
        GetMyPlayer();
    }

    public void GetMyPlayer()
    {
        if (Run is not { } run) return;
        run.MyPlayer = run.Players.FirstOrDefault(p => p is Component c && c.GameObject.GetComponent<NetworkView>() is { IsMine: true });
        var room = Network.CurrentRoom;
        // With 3 of 4 planes present here the master waits for a later request; the teams need a
        // complete list.
        if (room != null && run.Players.Length == room.PlayerCount && room.PlayerCount == room.MaxPlayers && Network.IsMasterClient)
        {
            log.Info("Find Teams");
            GetTeams();
        }
    }

    /// <summary>
    /// The number is only logged; the teams come from this client's own plane list.
    /// </summary>
    [NetworkCall]
    void RPC_Get_Teams(int actorNumber)
    {
        if (Sender != MasterActor) { Refuse("RPC_Get_Teams", "not the master"); return; }
        log.Info("Teams from actor " + actorNumber);
        BuildTeams();
    }

    [NetworkCall]
    void RPC_GetPlayersActorNumber(int playerActorNo)
    {
        if (playerActorNo != Sender) { Refuse("RPC_GetPlayersActorNumber", $"number {playerActorNo} is not its own"); return; }
        log.Info("Receiving Actor Number: " + playerActorNo);
        if (Run?.MyPlayer != null) UIManager.Instance?.gameScreenScript?.IntantiatePlaneIconOfTeams(playerActorNo);
    }

    [NetworkCall]
    void RPC_SyncTeamsOnKilled(int playerActorNo, int teamIndex)
    {
        // The team follows from the actor's parity: actor 3 is in team 2, so a claim of team 1 is
        // refused.
        if (playerActorNo != Sender || teamIndex != TeamOf(playerActorNo)) { Refuse("RPC_SyncTeamsOnKilled", "not its own plane or team"); return; }
        RemoveFromTeam(playerActorNo, teamIndex);
    }

    [NetworkCall]
    void RPC_SelectTeam(int id)
    {
        if (Sender != MasterActor) { Refuse("RPC_SelectTeam", "not the master"); return; }
        if (Network.Session?.Views.Find(id)?.GameObject.GetComponent<Hull>() is { } hull) hull.party = eParty.enemy;
    }

    [NetworkCall]
    void RPC_InitiateCountDownOnNetwork()
    {
        if (Sender != MasterActor || State.countdownStarted) { Refuse("RPC_InitiateCountDownOnNetwork", "not the master, or again"); return; }
        State.countdownStarted = true;
        if (Run is { } run) run.isTimerInitiated = true;
    }

    [NetworkCall]
    void RPC_InitiateFightDownOnNetwork()
    {
        if (Sender != MasterActor || State.fightStarted) { Refuse("RPC_InitiateFightDownOnNetwork", "not the master, or again"); return; }
        State.fightStarted = true;
        IMultiplayerServices.Current.ShowTimerText("FIGHT", true);
    }

    /// <summary>A plane's owner decides its hits: only it may report damage to its plane, within one strike's worth.</summary>
    [NetworkCall]
    void RPC_Take_Damage(float damage, int playerActorNo)
    {
        if (playerActorNo != Sender) { Refuse("RPC_Take_Damage", "damage to another player's plane"); return; }
        // Written as a negated range so that NaN, which fails both comparisons, is refused too;
        // the limit itself passes.
        if (!(damage > 0f && damage <= maxStrikeDamage)) { Refuse("RPC_Take_Damage", "damage out of range"); return; }
        if (Run is not { } run) return;
        log.Info($"Player {Network.NickName}: Rpc Damage {damage} to actor {playerActorNo}");
        foreach (var plane in run.Players)
            if (plane.Exists && plane.ActorNumber == playerActorNo && plane is Component c) c.GameObject.GetComponent<Hull>()?.Hit(damage);
    }

    /// <summary>
    /// Another player's shot: its hidden copy here flies from the muzzle, passing through the shooter's plane, on
    /// the side of the shooter's team as this device sees it. The shooter's own device set it up when it fired.
    /// </summary>
    [NetworkCall]
    void RPC_Missile_Setup(int missileId, Vector3 position, Quaternion rot, Vector3 zeroPos, eParty party)
    {
        var view = Network.Session?.Views.Find(missileId);
        if (view == null || view.OwnerActor != Sender) { Refuse("RPC_Missile_Setup", "not its own projectile"); return; }
        if (MathF.Abs(rot.Length() - 1f) > 1e-3f) { Refuse("RPC_Missile_Setup", "not a rotation"); return; }
        if (PlaneOf(Sender) is not { } shooter || Vector3.Distance(shooter.Transform.Position, position) > maxSetupDistance) { Refuse("RPC_Missile_Setup", "too far from its plane"); return; }
        // The call also returns to the shooter, whose projectile is already flying; a second setup
        // would put it back at the muzzle.
        if (view.IsMine || view.GameObject.GetComponent<Missile>() is not { } missile) return;
        if (MissileManager.KindOf(view.TemplateId) is { } kind)
            missile.TakeCopyOf(kind, shooter.GameObject.GetComponent<Hull>(), view.InstantiationData is [int finished, ..] ? finished : 0);
        // The side is relative to this device, so the sent party is not used: a shot by actor 4
        // (team 1) is friendly where the local team is 1 and hostile where it is 2.
        var side = Run != null && TeamOf(Sender) == Run.teamIndex ? eParty.friend : eParty.enemy;
        missile.Setup(side, position, rot, zeroPos, shooter.GameObject);
        log.Debug("Set up projectile " + missileId + " of actor " + Sender);
    }

    /// <summary>
    /// The sent team and counts are ignored; the result is judged from this client's own lists.
    /// </summary>
    [NetworkCall]
    void RPC_SyncWinStatus(int teamIndex, int teamACount, int TeamBCount)
    {
        if (!State.dead.Contains(Sender)) { Refuse("RPC_SyncWinStatus", "no accepted death"); return; }
        if (Run is { } run) run.ShowWinningStatus(run.teamIndex, run.teamA.Count, run.teamB.Count);
    }

    [NetworkCall]
    void RPC_ChangePlayerStatusToDead(int id)
    {
        if (id != Sender) { Refuse("RPC_ChangePlayerStatusToDead", "another player's death"); return; }
        if (!State.pilots.Contains(id)) { Refuse("RPC_ChangePlayerStatusToDead", "no plane of its own"); return; }
        // Add returns false for an actor already in the set, which makes a death count once.
        if (!State.dead.Add(id)) { Refuse("RPC_ChangePlayerStatusToDead", "dead already"); return; }
        log.Info("Player " + id + " is dead");
        GameScreenScript.GreyIcons(id);
    }

    static Component? PlaneOf(int actor) =>
        Run?.Players.OfType<Component>().FirstOrDefault(p => ((IMatchPlane)p).Exists && ((IMatchPlane)p).ActorNumber == actor);
}
