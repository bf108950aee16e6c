using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the run state uses of the multiplayer subsystem: the room's master-client flag, the networked fight
/// start, the match screen (timer text, change-camera control, spectator panel) and the result screen. The
/// multiplayer subsystem registers its implementation on the engine; until then the stand-in (no match) answers.
/// </summary>
public interface IMultiplayerServices
{
    /// <summary>The running engine's multiplayer services, or the stand-in without a match.</summary>
    static IMultiplayerServices Current => Runtime.Current?.Services.Get<IMultiplayerServices>() ?? MultiplayerStandIn.Instance;

    /// <summary>This client is the room's master client.</summary>
    bool IsMasterClient { get; }

    /// <summary>Asks every client to begin the fight ("FIGHT" on the match screen).</summary>
    void InitiateFightOnNetwork();

    /// <summary>The match screen's timer text, shown or hidden.</summary>
    void ShowTimerText(string text, bool shown);

    /// <summary>The match screen's change-camera control.</summary>
    bool ChangeCamButtonShown { get; set; }

    /// <summary>The match screen's panel about the plane the spectator camera shows.</summary>
    bool UserDetailsPanelShown { get; set; }

    /// <summary>Fills the spectator panel: user name, plane name, hit points as text and on the health slider.</summary>
    void FillUserDetails(string userName, string planeName, int multiplayerHP);

    /// <summary>Creates the player's plane as this client's networked object near the position; none without a match.</summary>
    GameObject? CreatedController(PlayerPlane pp, System.Numerics.Vector3 pos);

    /// <summary>Opens the result screen with the own team and the planes left in each team.</summary>
    void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount);
}
