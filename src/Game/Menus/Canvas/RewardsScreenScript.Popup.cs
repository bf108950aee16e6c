/*
 * Animates the rewards popup in and out, and exchanges it with the panel that shows an earned
 * amount. Closing ends in a routine that brings back the main menu and then hides this screen.
 * Both directions of the exchange run through RewardPanel, where a null text means going back to
 * the popup.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class RewardsScreenScript
{
    const float Slide = 1f, Fade = 0.5f;

    public void CloseRewardsScreenBtnClicked() => AniamtionSequenceDelay(false);

    public void CallBeforeDisable() => AniamtionSequenceDelay(false);

    public void CallOnEnable() => AniamtionSequenceDelay(true);

    void AniamtionSequenceDelay(bool opening)
    {
        if (Menu is not { } menu) return;
        if (opening)
        {
            menu.AlphaAnimation(BgImageRect, 1f, Fade);
            menu.SlideAnimationX(PopUpPnlRect, PopUpPnlTarget, Slide, Ease.OutBack, 1f);
            return;
        }
        menu.SlideAnimationX(PopUpPnlRect, PopUpPnlInitial, Slide);
        menu.AlphaAnimation(BgImageRect, 0f, Fade, 1f);
        // Runs on the menu because its last step deactivates the rewards screen.
        menu.StartRoutine(Close(menu));
    }

    /// <summary>
    /// The main menu appears at 1.1 s, just after the 1 s slide, and the rewards screen goes at
    /// 1.35 s, so the two overlap briefly.
    /// </summary>
    static IEnumerator Close(MainMenuUIManager menu)
    {
        yield return Wait.Seconds(1.1f);
        menu.MainmenuScreenStatus(true);
        yield return Wait.Seconds(0.25f);
        menu.RewardsScreenstatus(false);
    }

    public void CloseCoinsRewardedPnl() => StartRoutine(RewardPanel(null));

    void ShowCoinsRewardedPnl(string text) => StartRoutine(RewardPanel(text));

    // Showing: the popup goes and the reward panel comes with the amount; closing: the other way round.
    IEnumerator RewardPanel(string? text)
    {
        if (Menu is not { } menu) yield break;
        var leaving = text != null ? PopUpPnlRect : coinRewardedPnl;
        var coming = text != null ? coinRewardedPnl : PopUpPnlRect;
        menu.SlideAnimationX(leaving, text != null ? PopUpPnlInitial : coinRewardedPnlInitial, Slide);
        // The leaving panel is deactivated only after its slide has ended.
        yield return Wait.Seconds(Slide);
        leaving?.GameObject.SetActive(false);
        if (text != null && rewardedCoinsText != null) rewardedCoinsText.text = text;
        coming?.GameObject.SetActive(true);
        menu.SlideAnimationX(coming, text != null ? coinRewardedPnlTarget : PopUpPnlTarget, Slide);
    }
}
