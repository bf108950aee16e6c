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

    /// <summary>
    /// The rooms server gone mid-match: nobody else moves any more, so the match is over for this client. It goes
    /// back to the lobby, which says why once it is connected again (or why it cannot be).
    /// </summary>
    public override void OnDisconnected(string cause)
    {
        if (cause == RoomsCause.ByClient) return;
        log.Info("The connection ended during the match: " + cause);
        Launcher.NoteLostMatch(cause);
        EmptyMatch();
        if (SceneList.At(LobbyScenePosition) is { } lobby) GameObject.Engine.Scenes.Load(lobby);
    }
}
