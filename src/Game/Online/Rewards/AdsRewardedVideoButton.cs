/*
 * Polls the player's finished-mission count and switches the button's visuals and touch areas to
 * match. Start reads the two config values and the count stored for the current nation, has a
 * reward selected, then applies the first state. From then on Update repeats the test through
 * CheckAvailable, which calls SetButtonEnabled only when the state changes. The field disabled
 * holds the last applied state, so it must change together with that call.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Online;

/// <summary>
/// The airbase's free-reward button: every few finished missions of the nation it offers some gold, a token or
/// a booster, shown by icon and name. It is hidden until enough missions have been finished since the nation's
/// last free reward; pressing it opens a confirm window, confirming grants the reward and saves.
/// </summary>
public sealed partial class AdsRewardedVideoButton : Component
{
    public const string LastRewardKeyPrefix = "LastRewardWithoutAdsFinishedMissionsCnt_", LastTypeKey = "RewardedVideoLastType";
    const float CheckInterval = 0.5f;

    public eTutorial requiredTutorial = eTutorial.endTutorialBase;
    public eRewardType rewardType = eRewardType.selectDefault;
    public List<Renderer?> rewardIcons = new();
    public List<TextMesh?> rewardNames = new();
    public List<GameObject?> showObjects = new();
    public GameObject? windowConfirm, confirmButton, confirmInfoButton, windowInfoBooster, windowInfoToken;
    public TextMesh? confirmTitle, confirmDescription, confirmButtonText;

    public int nCurrSelectedTypeNum;
    public eRewardType selectedReward;
    public int rewardParam1, rewardParam2;
    public float lastCheckTime;
    public bool disabled, selectRewardAfterCloseWindow;
    public bool openConfirmWindowAfterBoosterWindow, openConfirmWindowAfterTokenWindow;
    public bool rewardWithoutWatchingAds;
    public int finishedMissionsCountForRewardWithoutAds = 5;
    public bool onlyTokensAndBoostersRewards_paid;
    public int lastRewardWithoutAdsFinishedMissionsCnt;

    /// <summary>
    /// Built anew at each use from the nation's number, so each nation has its own stored count:
    /// nation 2 gives the prefix followed by 2.
    /// </summary>
    string NationKey => LastRewardKeyPrefix + (int)Player.nation;

    protected override void Start()
    {
        if (GameConfig.HaveConfigValue("FinishedMissionsCountForRewardWithoutAds_paid"))
            finishedMissionsCountForRewardWithoutAds = GameConfig.GetConfigValueAsInt("FinishedMissionsCountForRewardWithoutAds_paid");
        if (GameConfig.HaveConfigValue("OnlyTokensAndBoostersRewards_paid"))
            onlyTokensAndBoostersRewards_paid = GameConfig.GetConfigValueAsBool("OnlyTokensAndBoostersRewards_paid");
        // Without a stored value the field keeps its preset, 0 by default, and the missions are
        // then counted from the very first.
        if (Prefs.HasKey(NationKey)) lastRewardWithoutAdsFinishedMissionsCnt = Prefs.GetInt(NationKey);
        // A threshold of 0 or less switches the button off altogether. It is worked out after the
        // config is read, because the config may replace the preset of 5.
        rewardWithoutWatchingAds = finishedMissionsCountForRewardWithoutAds > 0;
        SelectReward();
        CheckAvailable(true);
    }

    protected override void Update()
    {
        // Unscaled time keeps the check running while the game clock is paused or slowed.
        if (Time.unscaledTime - lastCheckTime > CheckInterval)
        {
            rewardWithoutWatchingAds = finishedMissionsCountForRewardWithoutAds > 0;
            CheckAvailable(false);
        }
        // Each flag lasts only while its info window is open. Without an assigned window it is
        // left as it is.
        if (openConfirmWindowAfterBoosterWindow && windowInfoBooster != null && !windowInfoBooster.ActiveSelf) openConfirmWindowAfterBoosterWindow = false;
        if (openConfirmWindowAfterTokenWindow && windowInfoToken != null && !windowInfoToken.ActiveSelf) openConfirmWindowAfterTokenWindow = false;
    }

    /// <summary>Shows or hides the button by the tutorial, the switch and the missions finished since the last free reward.</summary>
    public void CheckAvailable(bool fromStart)
    {
        lastCheckTime = Time.unscaledTime;
        // With a threshold of 5 and a last reward at 12 missions, 16 finished give 4 and hide the
        // button, 17 give 5 and show it.
        bool available = TutorialLink.Current.step >= (int)requiredTutorial && rewardWithoutWatchingAds
            && Player.finishedMissions - lastRewardWithoutAdsFinishedMissionsCnt >= finishedMissionsCountForRewardWithoutAds;
        if (!available)
        {
            if (!disabled)
            {
                disabled = true;
                SetButtonEnabled(false);
            }
            return;
        }
        // Since disabled is false by default, an available button would look unchanged at the
        // start, so fromStart forces the first pass.
        if (disabled || fromStart)
        {
            disabled = false;
            SetButtonEnabled(true);
        }
    }

    public void SetButtonEnabled(bool enable)
    {
        // Only renderers, effects and colliders are switched. The objects stay active, so this
        // component's Update goes on polling while the button is hidden.
        foreach (var shown in showObjects)
        {
            if (shown == null) continue;
            foreach (var r in shown.GetComponentsInChildren<Renderer>(true)) r.Enabled = enable;
            foreach (var effect in shown.GetComponentsInChildren<MUI_click_Effect>(true)) effect.SetEnabled(enable);
            foreach (var c in shown.GetComponents<Collider>()) c.Enabled = enable;
        }
        foreach (var c in GameObject.GetComponents<Collider>()) c.Enabled = enable;
    }
}
