using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

public sealed partial class RPCManager
{
    /// <summary>Even actor numbers fly in team A (1), odd ones in team B (2).</summary>
    public static int TeamOf(int actor) => actor % 2 == 0 ? 1 : 2;

    /// <summary>Takes the actor's planes out of that team's list on this client only; another team index changes nothing.</summary>
    public void RemoveFromTeam(int actor, int teamIndex)
    {
        if (Run is not { } run || teamIndex is not (1 or 2)) return;
        (teamIndex == 1 ? run.teamA : run.teamB).RemoveAll(p => p.ActorNumber == actor);
    }

    /// <summary>
    /// Walks the planes in list order into the two teams and the member records. A repeated list does not add a
    /// plane or a member twice: the win test counts each plane once.
    /// </summary>
    void BuildTeams()
    {
        if (Run is not { } run) return;
        var users = UserDetails.Instance;
        foreach (var plane in run.Players)
        {
            int actor = plane.ActorNumber;
            int team = TeamOf(actor);
            var list = team == 1 ? run.teamA : run.teamB;
            if (!list.Contains(plane)) list.Add(plane);
            if (users != null && users.GetUser(actor) == null)
            {
                string nick = Network.CurrentRoom?.Players.GetValueOrDefault(actor)?.NickName ?? "";
                users.allUsersDatas.Add(new UserData { userName = nick, userActorNumber = actor, userTeamIndex = team });
            }
            if (ReferenceEquals(plane, run.MyPlayer)) run.teamIndex = team;
        }
        if (run.MyPlayer != null) GetPlayersActorNumber(run.MyPlayer.ActorNumber);
        // The planes' starts may all come before the master knew its own plane; the teams are the last chance.
        if (Network.IsMasterClient) InitiateCountDownOnNetwork();
    }
}
