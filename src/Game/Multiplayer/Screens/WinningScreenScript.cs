using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The result screen: the win or defeat icon, the player's row, the reward text and the exit to the lobby. One
/// result per match; the team with more planes flying wins (a time-out can end with both teams flying), and
/// equal teams draw without a reward.
/// </summary>
public sealed class WinningScreenScript : Component
{
    static readonly Logger log = Log.For("Multiplayer");
    /// <summary>The rank every result row shows.</summary>
    public const string RankKey = "tMatchRankCommando";

    public Transform? playersHolder;
    /// <summary>The row template, copied for the player's result.</summary>
    public MultiPlayerPlayerHolderDetails? multiplayerObj;
    public GameObject? defeatIcon, winIcon;
    public Text? rewardText;

    protected override void Start()
    {
        UIManager.Instance?.ShowWinningScreen(false);
        defeatIcon?.SetActive(false);
        winIcon?.SetActive(false);
    }

    bool Shown => GameObject.ActiveSelf && UIManager.Instance?.winningScreen == GameObject;

    public void ChangeTextBasedOnWinningCondition(int teamIndex, int teamACount, int teamBCount)
    {
        log.Info("team A Count: " + teamACount);
        log.Info("team B Count: " + teamBCount);
        if (Shown) return;
        if (GameManager.instance is { } run) run.missionStarted = run.matchTimerOn = false;
        UIManager.Instance?.ShowWinningScreen(true);
        int winner = teamACount > teamBCount ? 1 : teamBCount > teamACount ? 2 : 0;
        if (winner == 0)
        {
            log.Info("draw");
            if (rewardText != null) rewardText.text = Trl.Get("tMatchDraw");
            return;
        }
        var users = UserDetails.Instance?.allUsersDatas ?? new List<UserData>();
        foreach (var user in users)
        {
            string side = user.userTeamIndex == 1 ? "a" : "b";
            if (user.userTeamIndex == winner)
            {
                if (GameManager.instance is { } r) r.matchTimerOn = false;
                log.Info("winner team " + side);
            }
            else log.Info("loser team " + side);
        }
        // The own record decides the screen; the reward is paid for it once.
        if (users.FirstOrDefault(u => u.userActorNumber == LocalActor) is { } own) ShowOwnResult(own, own.userTeamIndex == winner);
    }

    static int LocalActor => GameManager.instance?.muliplayerManager?.GetComponent<NetworkView>()?.Owner?.ActorNumber ?? Network.LocalPlayer?.ActorNumber ?? -1;

    void ShowOwnResult(UserData own, bool won)
    {
        (won ? winIcon : defeatIcon)?.SetActive(true);
        AdjustRewardText(won);
        AddRow(own);
        if (won && GameManager.instance is { multiplayerMode: MultiplayerMode.DuelMode or MultiplayerMode.TeamMode } && UserDetails.Instance is { } user)
            user.teamMatchWon++;
    }

    void AddRow(UserData own)
    {
        if (multiplayerObj == null || playersHolder == null) return;
        var row = GameObject.Instantiate(multiplayerObj.GameObject, playersHolder).GetComponent<MultiPlayerPlayerHolderDetails>()!;
        row.GameObject.SetActive(true);
        if (row.userNameTxt != null) row.userNameTxt.text = own.userName;
        if (row.userRankTxt != null) row.userRankTxt.text = Trl.Get(RankKey);
        if (row.killsTxt != null) row.killsTxt.text = "0";
        if (row.selectedPlaneImg != null) row.selectedPlaneImg.sprite = GameManager.instance?.selectedPlanesSprites.FirstOrDefault();
    }

    /// <summary>A win pays the mode's reward and names it; a defeat says so.</summary>
    public void AdjustRewardText(bool win)
    {
        if (rewardText == null) return;
        if (!win)
        {
            rewardText.text = Trl.Get("tMatchLosers");
            return;
        }
        if (GameManager.instance is not { } run) return;
        int gold = run.MultiplayerReward();
        log.Info("winStatus");
        if (gold > 0) rewardText.text = Trl.GetFormat("tMatchReward", gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ExitButtonClicked() => RPCManager.instance?.LeaveRoom();
}
