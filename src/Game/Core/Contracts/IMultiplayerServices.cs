using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the run state uses of the multiplayer subsystem: the room's master-client flag, the networked fight
/// start, the match screen (timer text, change-camera control, spectator panel, talk button) and the result
/// screen. The game registers the match's implementation on its engine; an engine without one (a bare test)
/// gets the same, which without a room or a match screen answers as no match.
/// </summary>
public interface IMultiplayerServices
{
    /// <summary>The running engine's multiplayer services.</summary>
    static IMultiplayerServices Current => Runtime.Current?.Services.Get<IMultiplayerServices>() ?? Multiplayer.MatchServices.Instance;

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

    /// <summary>The match screen's talk button, or none outside a match.</summary>
    ClickEvent? TalkButton { get; }

    /// <summary>Push-to-talk: when the local plane is this client's, its network object switches the voice.</summary>
    void ClickToTalk();

    /// <summary>Opens the result screen with the own team and the planes left in each team.</summary>
    void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount);
}
