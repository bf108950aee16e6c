/*
 * Answers multiplayer calls while no match runs: queries give false or null, and commands and
 * setters do nothing. It holds no state, so one Instance serves all callers, who must expect null
 * from CreatedController.
 */
namespace Skyrift.Core;

/// <summary>The multiplayer services while no match runs: not the master client, no match screen.</summary>
public sealed class MultiplayerStandIn : IMultiplayerServices
{
    public static readonly MultiplayerStandIn Instance = new();

    public bool IsMasterClient => false;
    /// <summary>
    /// The setter drops its value, so reading after writing true still gives false.
    /// </summary>
    public bool ChangeCamButtonShown { get => false; set { } }
    public bool UserDetailsPanelShown { get => false; set { } }
    public void InitiateFightOnNetwork() { }
    public void ShowTimerText(string text, bool shown) { }
    public void FillUserDetails(string userName, string planeName, int multiplayerHP) { }
    public Engine.GameObject? CreatedController(PlayerPlane pp, System.Numerics.Vector3 pos) => null;
    public void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount) { }
}
