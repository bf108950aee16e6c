/*
 * Fills the profile screen's texts and runs its tabs and animations. Start hides the account
 * buttons that do not fit the login, writes the texts and opens the profile tab, while OnEnable
 * plays the opening sequence. The closing one is reached through IHandOver when the menu switches
 * screens. Tab changes and sequences animate through the shared menu instance; without it the
 * texts are still written and the tab buttons still change, but those two move no panel.
 */
using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's profile screen: the user's name, picture, rank with the way to the next one, kills,
/// flying time and team wins, on two tabs; a guest's rank comes from the run state's table, a signed-in
/// user's from the account server. The texts are filled once, when the screen comes into being.
/// </summary>
public sealed class ProfileScreenScript : Component, IHandOver
{
    /// <summary>
    /// Seconds is the length of every fade and slide here and also the wait before a faded tab
    /// panel is hidden, so change them together. Gap is how long one half of a sequence waits for
    /// the other.
    /// </summary>
    const float Seconds = 1.5f, Gap = 1f;

    public GameObject? profilePnl, statisticsPnl;
    public GameObject[] logOutBtnObjs = Array.Empty<GameObject>(), linkAccountBtnObjs = Array.Empty<GameObject>();
    public Button? profileBtn, statisticsBtn;
    public Text? userNameTxt, profileRankTxt, currentRankTxt, nextRankTxt, rankTargetTxt, totalKillsTxt, flyingTimeTxt, teamMatchWonTxt;
    public Image? profileImage, BgImageRect;
    public Sprite? selectedSprite, defaultSprite;
    public RectTransform? profilePnlRect, statisticsPnlRect, profilePnlInitial, profilePnlTarget;
    public RectTransform? btnsPnlRect, btnsPnlInitial, btnsPnlTarget;
    public Slider? rankSlider;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void Start()
    {
        // A missing run state compares unequal to FaceBook and so counts as a guest.
        bool guest = GameManager.instance?.loginApi != LoginApi.FaceBook;
        foreach (var control in guest ? logOutBtnObjs : linkAccountBtnObjs) control.SetActive(false);
        SetProfileDetails();
        ProfileBtnClicked();
    }

    protected override void OnEnable() => CallOnEnable();

    /// <summary>
    /// Kills, flying time and wins come from UserDetails on both branches; a missing user gives an
    /// empty name and zeros.
    /// </summary>
    public void SetProfileDetails()
    {
        var user = UserDetails.Instance;
        var run = GameManager.instance;
        int kills = user?.totalKills ?? 0;
        Set(userNameTxt, user?.UserName ?? "");
        if (profileImage != null && user?.UserImage != null) profileImage.sprite = user.UserImage;
        // A guest with an empty rank table takes the server branch, as does a missing run state.
        // Math.Clamp below would throw on an empty table, whose upper bound would be -1.
        if (run != null && run.loginApi != LoginApi.FaceBook && run.Ranks.Count > 0)
        {
            int i = Math.Clamp(run.rankIndex, 0, run.Ranks.Count - 1);
            int target = Target(run, i);
            Set(profileRankTxt, GameManager.ShownRank(run.Ranks[i]));
            Set(currentRankTxt, GameManager.ShownRank(run.Ranks[i]));
            // With 5 ranks and index 4 there is no next rank, so its name is empty and a target of
            // 400 reads 400/Max. At index 3 the text pairs the targets of ranks 3 and 4.
            bool last = i + 1 >= run.Ranks.Count;
            Set(nextRankTxt, last ? "" : GameManager.ShownRank(run.Ranks[i + 1]));
            Set(rankTargetTxt, Num(target) + "/" + (last ? "Max" : Num(Target(run, i + 1))));
            if (rankSlider != null) rankSlider.value = HomePanelScript.LevelFraction(kills, target);
        }
        else
        {
            // Rank names come from UserDetails but the target from the account link; 30 kills
            // toward 50 read 30/50.
            var server = AccountServerLink.Current.getUserProfileObj.user;
            Set(profileRankTxt, GameManager.ShownRank(user?.currentRank));
            Set(currentRankTxt, GameManager.ShownRank(user?.currentRank));
            Set(nextRankTxt, GameManager.ShownRank(user?.nextRank));
            Set(rankTargetTxt, Num(kills) + "/" + Num(server.rank_complete_target));
            if (rankSlider != null) rankSlider.value = HomePanelScript.LevelFraction(kills, server.rank_complete_target);
        }
        Set(totalKillsTxt, Num(kills));
        Set(flyingTimeTxt, Num(user?.flyingTime ?? 0) + " Minutes");
        Set(teamMatchWonTxt, Num(user?.teamMatchWon ?? 0));
    }

    /// <summary>
    /// The targets are a list of their own, so a rank without an entry gives 0 instead of throwing.
    /// The caller's clamp keeps i from being negative.
    /// </summary>
    static int Target(GameManager run, int i) => i < run.rankTargets.Count ? run.rankTargets[i] : 0;

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void Set(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    /// <summary>
    /// The order is other button, chosen button, panel to show, panel to fade; the statistics tab
    /// passes the same four mirrored.
    /// </summary>
    public void ProfileBtnClicked() => Tab(statisticsBtn, profileBtn, profilePnl, statisticsPnl);

    public void MyStatsBtnClicked() => Tab(profileBtn, statisticsBtn, statisticsPnl, profilePnl);

    public void ShowProfilePnl(bool show) => profilePnl?.SetActive(show);

    public void ShowStatisticsPnl(bool show) => statisticsPnl?.SetActive(show);

    // The chosen panel fades in over the other, which is hidden once it has faded.
    void Tab(Button? other, Button? chosen, GameObject? shown, GameObject? faded)
    {
        // The chosen button stops being interactable, so a second press on the open tab cannot
        // restart its fade.
        MainMenuUIManager.AdjustBtnStatus(other, chosen, defaultSprite, selectedSprite);
        if (Menu is not { } menu || shown == null) return;
        shown.SetActive(true);
        if (faded != null) menu.AlphaAnimation(faded.GetComponent<RectTransform>(), 0f, Seconds);
        menu.AlphaAnimation(shown.GetComponent<RectTransform>(), 1f, Seconds);
        // Started on the menu, so the routine does not belong to a screen that may be hidden
        // during the wait.
        if (faded != null) menu.StartRoutine(HideLater(faded, shown));
    }

    /// <summary>
    /// Waits out the fade, then hides the panel only if its CanvasGroup has reached alpha 0.
    /// </summary>
    static System.Collections.IEnumerator HideLater(GameObject faded, GameObject shown)
    {
        yield return Wait.Seconds(Seconds);
        // A quicker second tab press may have brought it back.
        if (faded.GetComponent<CanvasGroup>() is { alpha: <= 0f }) faded.SetActive(false);
    }

    /// <summary>
    /// Swaps the screens directly instead of through LastScreenStatus, so neither the closing
    /// animation nor its 1.5 s wait takes place.
    /// </summary>
    public void LogOutBtnClicked()
    {
        if (Menu is not { } menu) return;
        menu.ProfileScreenStatus(false);
        menu.LogoutScreenStatus(true);
    }

    /// <summary>Marks that the guest asked to link an account; the social sign-in comes with the online account.</summary>
    public void LinkGuestUserFb()
    {
        if (GameManager.instance is { } run) run.linkAccountYet = true;
    }

    public void HomeBtnClicked()
    {
        if (Menu is not { } menu) return;
        menu.ProfileScreenStatus(false);
        menu.MainmenuScreenStatus(true);
    }

    void IHandOver.CallBeforeDisable() => Sequence(opening: false);

    public void CallOnEnable() => Sequence(opening: true);

    void Sequence(bool opening)
    {
        if (Menu is not { } menu) return;
        // Opening fades the background at once and slides the panels from 1 s to 2.5 s; closing
        // slides at once and starts the fade 1 s later.
        float slide = opening ? Gap : 0f, fade = opening ? 0f : Gap;
        menu.AlphaAnimation(BgImageRect, opening ? 1f : 0f, Seconds, fade);
        // Both tab panels share one marker and so end at the same x, which lets a tab press work
        // with fades alone.
        var panelMarker = opening ? profilePnlTarget : profilePnlInitial;
        menu.SlideAnimationX(profilePnlRect, panelMarker, Seconds, Ease.OutBack, slide);
        menu.SlideAnimationX(statisticsPnlRect, panelMarker, Seconds, Ease.OutBack, slide);
        menu.SlideAnimationX(btnsPnlRect, opening ? btnsPnlTarget : btnsPnlInitial, Seconds, Ease.OutBack, slide);
    }
}
