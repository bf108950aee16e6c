namespace Skyrift.Flight;

/// <summary>What flight reads and writes of the run state kept across scenes and of the signed-in user.</summary>
public interface IFlightRunState
{
    /// <summary>The run is an online match.</summary>
    bool isMultiplayer { get; }
    /// <summary>The match timer runs.</summary>
    bool matchTimerOn { get; }
    /// <summary>The match is a duel or a team match (the modes with a change-camera button).</summary>
    bool isDuelOrTeamMode { get; }
    /// <summary>The sign-in is a guest login.</summary>
    bool isGuestLogin { get; }
    /// <summary>Marks that a plane of this run died.</summary>
    void SetMyPlayerDead();
    /// <summary>Adds one to the signed-in user's kill total.</summary>
    void AddUserKill();
    /// <summary>Recomputes the guest's rank from the kill total.</summary>
    void IncreaseRankIndex();
}
