/*
 * Handles the presses around the free reward: opening the confirm window, granting, closing, and
 * the side trip to a booster or token information window. Click shows the reward already drawn,
 * and OnClickConfirmShowVideoReward passes it to GiveReward. Three flags carry state between
 * presses: one asks for a new draw when the confirm window closes, the other two bring that window
 * back after an information window.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Online;

public sealed partial class AdsRewardedVideoButton
{
    [MessageReceiver]
    public void OnClickVideoReward() => Click();

    /// <summary>Opens the confirm window; the rotation slot is written now, so a reward looked at moves it on.</summary>
    public void Click()
    {
        // Availability is refreshed first because the test below relies on it.
        CheckAvailable(false);
        if (!rewardWithoutWatchingAds || disabled) return;
        // Stored before the window check, so the slot is kept even when there is no confirm
        // window.
        Prefs.SetInt(LastTypeKey, nCurrSelectedTypeNum);
        if (windowConfirm == null) return;
        windowConfirm.SetActive(true);
        SetText(confirmTitle, Trl.Get("tFreeRewardWndTitle"));
        SetText(confirmDescription, Trl.GetFormat("tFreeRewardWndDescr", Count()));
        confirmButton?.SetActive(true);
        SetText(confirmButtonText, Trl.Get("tFreeRewardWndButton"));
        // Gold has no information window, so its info button stays hidden.
        confirmInfoButton?.SetActive(selectedReward is eRewardType.randomBooster or eRewardType.randomToken);
    }

    /// <summary>Grants the reward once: a second press after the grant finds the button unavailable.</summary>
    [MessageReceiver]
    public void OnClickConfirmShowVideoReward()
    {
        CheckAvailable(false);
        if (!rewardWithoutWatchingAds || disabled) return;
        // The mission count is recorded before granting, because GiveReward calls CheckAvailable
        // itself when there is no confirm window.
        lastRewardWithoutAdsFinishedMissionsCnt = Player.finishedMissions;
        Prefs.SetInt(NationKey, lastRewardWithoutAdsFinishedMissionsCnt);
        GiveReward(selectedReward, rewardParam1, rewardParam2);
        CheckAvailable(false);
    }

    [MessageReceiver]
    public void OnClickCloseConfirmVideoReward()
    {
        // Closing without having taken the reward keeps the drawn one, so reopening the window
        // offers the same reward.
        if (!selectRewardAfterCloseWindow) return;
        selectRewardAfterCloseWindow = false;
        SelectReward();
        CheckAvailable(false);
    }

    [MessageReceiver]
    public void OnClickShowInfoVideoReward()
    {
        if (selectedReward == eRewardType.randomBooster && windowInfoBooster != null)
        {
            windowConfirm?.SetActive(false);
            // For a booster rewardParam1 is the kind; it is handed over before the window that
            // shows it is activated.
            Tokens.booster = (eBooster)rewardParam1;
            windowInfoBooster.SetActive(true);
            openConfirmWindowAfterBoosterWindow = true;
        }
        else if (selectedReward == eRewardType.randomToken && windowInfoToken != null)
        {
            windowConfirm?.SetActive(false);
            TokenWindow.videoRewardInfo = true;
            Tokens.token = (eToken)rewardParam1;
            windowInfoToken.SetActive(true);
            openConfirmWindowAfterTokenWindow = true;
        }
    }

    [MessageReceiver]
    public void OnClickCloseWindowBooster()
    {
        // Closing a booster window that was not opened from the confirm window changes nothing
        // here.
        if (!openConfirmWindowAfterBoosterWindow) return;
        openConfirmWindowAfterBoosterWindow = false;
        windowConfirm?.SetActive(true);
    }

    [MessageReceiver]
    public void OnClickCloseWindowToken()
    {
        if (!openConfirmWindowAfterTokenWindow) return;
        openConfirmWindowAfterTokenWindow = false;
        windowConfirm?.SetActive(true);
    }
}
