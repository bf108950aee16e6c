/*
 * Builds the rewards popup and the separate panel that announces the coins won, and wires both to
 * a RewardsScreenScript. The script is added before any button because the click handlers and the
 * timed offer's amount are read from it. Both panels start at Hidden and get a shown and a hidden
 * marker each, so the script can slide them independently. Texts that change at run time, such as
 * the timer's caption and the coins won, are created empty and kept in the script's fields.
 */
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The rewards popup: the timed gold with its countdown bar, two video offers, and the panel that shows what was won.</summary>
public static class RewardsLook
{
    const float Width = 470f;

    public static GameObject Build(Transform root)
    {
        var screen = Screen(root, "RewardsScreen");
        var s = screen.GameObject.AddComponent<RewardsScreenScript>();
        var t = screen.Transform;
        var bg = Panel(t, "RewardsBackground", Left, Top, Width, 250f, new Color(0.03f, 0.05f, 0.08f, 0.55f));
        bg.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        s.BgImageRect = bg.GameObject.GetComponent<Image>();
        var popup = Panel(t, "RewardsPopup", Hidden, Top, Width, 250f);
        (s.PopUpPnlRect, s.PopUpPnlTarget, s.PopUpPnlInitial) = (popup, Marker(t, "RewardsPopupTarget", Left, Top), Marker(t, "RewardsPopupInitial", Hidden, Top));
        var p = popup.Transform;
        Label(p, Trl.Get("tCanvasRewards"), 24, Gold, TextAnchor.MiddleLeft, new(14f, 6f, 300f, 36f));
        Button(p, "RewardsCloseButton", "tCanvasClose", Width - 44f, 4f, 40f, 36f, s.CloseRewardsScreenBtnClicked, Stop, 18);
        // The amount is read from the script once, at build time, so changing rewardToEarn later
        // doesn't alter this text. The invariant culture keeps the number's format independent of
        // the device's language.
        Offer(p, Trl.GetFormat("tCanvasTimedGold", s.rewardToEarn.ToString(System.Globalization.CultureInfo.InvariantCulture)), 50f, 40f);
        s.timerButton = Button(p, "TimerButton", "", 230f, 50f, 226f, 40f, s.RewardClicked, Go, 17);
        // The button is made with an empty text and its caption is kept, so the script can write
        // on the button without searching for it.
        s.timeLabel = Caption(s.timerButton);
        var bar = Panel(p, "TimerBar", 14f, 98f, Width - 28f, 12f, new Color(0.16f, 0.2f, 0.26f, 0.95f));
        // A filled image shows only the fillAmount share of itself; 1 means the bar starts full.
        // It takes no pointer.
        s.progress = Fill(bar.Transform, "Fill").GameObject.AddComponent<Image>();
        (s.progress.color, s.progress.type, s.progress.fillAmount, s.progress.raycastTarget) = (Gold, ImageType.Filled, 1f, false);
        s.rewardedAdsBtns = new Button[2];
        // These amounts only go into the descriptions. A click passes the offer's index and not
        // its gold, so a change here changes the text alone.
        int[] gold = { 500, 700 };
        for (int i = 0; i < 2; i++)
        {
            // The loop variable is shared by both lambdas and would be 2 by the time of a click;
            // the copy keeps 0 or 1 for each button.
            int offer = i;
            float y = 124f + i * 60f;
            Offer(p, Trl.GetFormat("tCanvasVideoGold", gold[i].ToString(System.Globalization.CultureInfo.InvariantCulture)), y, 48f);
            s.rewardedAdsBtns[i] = Button(p, "VideoButton" + i, "", 230f, y + 4f, 226f, 40f, () => s.RewardedAdsBtnClicked(offer), Brass, 16);
        }
        // A sibling of the popup and not its child, so it can stay or slide while the popup moves
        // away. Both have the same shown place.
        var won = Panel(t, "CoinsRewardedPanel", Hidden, Top, Width, 160f);
        (s.coinRewardedPnl, s.coinRewardedPnlTarget, s.coinRewardedPnlInitial) = (won, Marker(t, "CoinsRewardedTarget", Left, Top), Marker(t, "CoinsRewardedInitial", Hidden, Top));
        Label(won.Transform, Trl.Get("tCanvasYouWon"), 20, Ink, TextAnchor.MiddleCenter, new(0f, 10f, Width, 36f));
        s.rewardedCoinsText = Label(won.Transform, "", 34, Gold, TextAnchor.MiddleCenter, new(0f, 46f, Width, 50f));
        Button(won.Transform, "CoinsCloseButton", "tCanvasContinue", Width / 2f - 80f, 104f, 160f, 44f, s.CloseCoinsRewardedPnl);
        won.GameObject.SetActive(false);
        return screen.GameObject;
    }

    // An offer's description left of its button: two lines rather than running under the button.
    static void Offer(Transform popup, string text, float y, float height)
    {
        // The text ends at 14 + 210 = 224, just short of the button at 230.
        var label = Label(popup, text, 17, Ink, TextAnchor.MiddleLeft, new(14f, y, 210f, height));
        (label.wrap, label.shrinkToFit, label.minFontSize) = (true, true, 15);
    }
}
