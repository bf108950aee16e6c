using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The run state's way into the match: the room's master flag, the hub's fight start, the battle scene's match
/// and result screens and the own network object. Everything it reaches is looked up in the running engine,
/// so outside a match (no room, no match screen) each call answers as no match and does nothing.
/// </summary>
public sealed class MatchServices : IMultiplayerServices
{
    public static readonly MatchServices Instance = new();

    static GameScreenScript? Screen => UIManager.Instance?.gameScreenScript;

    public bool IsMasterClient => Network.IsMasterClient;

    public void InitiateFightOnNetwork() => RPCManager.instance?.InitiateFightOnNetwork();

    public void ShowTimerText(string text, bool shown) => Screen?.ShowTimerText(text, shown);

    public bool ChangeCamButtonShown
    {
        get => UIManager.Instance?.changeCamBtn?.GameObject.ActiveSelf ?? false;
        set => UIManager.Instance?.changeCamBtn?.GameObject.SetActive(value);
    }

    public bool UserDetailsPanelShown
    {
        get => Screen?.userDetailsPnl?.ActiveSelf ?? false;
        set => Screen?.userDetailsPnl?.SetActive(value);
    }

    public void FillUserDetails(string userName, string planeName, int multiplayerHP)
    {
        if (Screen is not { } screen) return;
        if (screen.userNameTxt != null) screen.userNameTxt.text = userName;
        if (screen.userJetTxt != null) screen.userJetTxt.text = planeName;
        if (screen.userHealthTxt != null) screen.userHealthTxt.text = multiplayerHP.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (screen.healthSlider != null) screen.healthSlider.value = multiplayerHP;
    }

    static MultiplayerManager? OwnManager => GameManager.instance?.muliplayerManager?.GetComponent<MultiplayerManager>();

    public GameObject? CreatedController(PlayerPlane pp, Vector3 pos) => OwnManager?.CreatedController(pp, pos);

    public ClickEvent? TalkButton => Screen?.commBtn?.onClick;

    public void ClickToTalk()
    {
        if ((GameManager.instance?.MyPlayer as Component)?.GetComponent<NetworkView>() is { IsMine: true }) OwnManager?.ClickTotalk();
    }

    public void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount) =>
        UIManager.Instance?.Winning?.ChangeTextBasedOnWinningCondition(teamIndex, teamACount, teamBCount);
}
