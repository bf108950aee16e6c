using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>The run state and signed-in user of the game core, as flight reads and writes them; without them, an offline run.</summary>
internal sealed class RunStateBridge : IFlightRunState
{
    static GameManager? Run => GameManager.instance;

    public bool isMultiplayer => Run?.isMultiplayer ?? false;
    public bool matchTimerOn => Run?.matchTimerOn ?? false;
    public bool isDuelOrTeamMode => Run?.multiplayerMode is MultiplayerMode.DuelMode or MultiplayerMode.TeamMode;
    public bool isGuestLogin => Run?.loginApi == LoginApi.Guest;

    public void SetMyPlayerDead()
    {
        if (Run != null) Run.isMyPlayerDead = true;
    }

    public void AddUserKill()
    {
        if (UserDetails.Instance != null) UserDetails.Instance.totalKills++;
    }

    public void IncreaseRankIndex() => Run?.IncreaseRankIndex();
}
