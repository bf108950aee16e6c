using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

public sealed partial class RPCManager
{
    /// <summary>
    /// A member who leaves during the match: its icon greys and its team loses it on this client alone (the
    /// server told every client), which ends the match at once when it was the last of its team.
    /// </summary>
    public override void OnPlayerLeftRoom(RoomPlayer player)
    {
        int actor = player.ActorNumber;
        GameScreenScript.GreyIcons(actor);
        var users = UserDetails.Instance?.allUsersDatas.ToArray() ?? [];
        foreach (var user in users)
            if (user.userActorNumber == actor) RemoveFromTeam(actor, user.userTeamIndex);
        // Before the teams are formed there is no match to decide.
        if (users.Length > 0 && Run is { } run) run.ShowWinningStatus(run.teamIndex, run.teamA.Count, run.teamB.Count);
    }
}
