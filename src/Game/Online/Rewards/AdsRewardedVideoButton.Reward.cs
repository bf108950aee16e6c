/*
 * Draws, shows and grants the button's reward. SelectReward picks a kind through ChooseKind, fills
 * selectedReward and its two parameters, and lets ShowReward put them on the icons and names.
 * GiveReward credits the reward and saves, then either shows the received text, leaving the next
 * draw to the window's closing, or shows a message and draws again at once.
 */
using System.Globalization;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

public sealed partial class AdsRewardedVideoButton
{
    public const string GoldIconPath = "TOKENS/Gold";

    /// <summary>Draws the next reward: its kind by the fixed kind or the rotation, then its amount or kind.</summary>
    public void SelectReward()
    {
        selectedReward = ChooseKind();
        if (selectedReward == eRewardType.randomBooster)
        {
            // The meaning of rewardParam1 follows the kind: an amount for gold, an enum value for
            // a booster or token. GiveReward uses rewardParam2 only for a booster.
            rewardParam1 = (int)Premium.GetRandomBoosterType();
            rewardParam2 = rewardWithoutWatchingAds ? Premium.rewardWithoutAdsRandomBoosterTimeMin : Premium.videoRewardRandomBoosterTimeMin;
            // The value num stands for no booster to offer, and gold takes its place; tokens do
            // the same below.
            if (rewardParam1 == (int)eBooster.num) selectedReward = eRewardType.randomGold;
        }
        else if (selectedReward == eRewardType.randomToken)
        {
            rewardParam1 = (int)Premium.GetRandomTokenType();
            if (rewardParam1 == (int)eToken.num) selectedReward = eRewardType.randomGold;
        }
        // A kind that fell back to gold draws its amount too, so gold is only ever 10 or 15.
        if (selectedReward == eRewardType.randomGold) rewardParam1 = Rng.Range(0, 2) * 5 + 10;
        ShowReward();
    }

    eRewardType ChooseKind()
    {
        // A fixed kind bypasses the rotation, and a fixed booster turns into gold in basic mode.
        if (rewardType != eRewardType.selectDefault)
            return rewardType == eRewardType.randomBooster && Player.basicMode ? eRewardType.randomGold : rewardType;
        // The slot after the stored one, wrapping at four: a stored 3 gives (3 + 1) % 4 = 0, and
        // with nothing stored the rotation starts at 0.
        nCurrSelectedTypeNum = Prefs.HasKey(LastTypeKey) ? (Prefs.GetInt(LastTypeKey) + 1) % 4 : 0;
        // The remainder keeps the sign in C#, so a stored -6 would give -1 and match no intended
        // slot.
        if (nCurrSelectedTypeNum < 0) nCurrSelectedTypeNum = 0;
        int slot = nCurrSelectedTypeNum;
        // Slots 0 and 2 give a token, 1 and 3 a booster; in basic mode all four give a token.
        if (onlyTokensAndBoostersRewards_paid)
            return slot % 2 == 1 && !Player.basicMode ? eRewardType.randomBooster : eRewardType.randomToken;
        // Slots 0 and 2 are gold and 1 is a token. Slot 3 is a booster in advanced mode, otherwise
        // an even draw between gold and a token.
        return slot switch
        {
            1 => eRewardType.randomToken,
            3 when Player.advancedMode => eRewardType.randomBooster,
            3 => Rng.Range(0, 2) == 1 ? eRewardType.randomGold : eRewardType.randomToken,
            _ => eRewardType.randomGold,
        };
    }

    void ShowReward()
    {
        foreach (var icon in rewardIcons)
            if (icon != null) icon.sharedMaterial = GetRewardMaterial();
        foreach (var name in rewardNames)
        {
            if (name == null) continue;
            name.text = GetRewardName();
            if (name.GameObject.ActiveSelf) name.GameObject.SendMessage("TextChanged", null, false);
        }
    }

    /// <summary>
    /// Null, for instance when the gold material is not packaged, is still assigned to the icons.
    /// The index is asked with the ".mat" ending, while the load goes without it.
    /// </summary>
    public Material? GetRewardMaterial() => selectedReward switch
    {
        eRewardType.randomGold => Assets.Index.Exists(GoldIconPath + ".mat") ? Assets.Load<Material>(GoldIconPath) : null,
        eRewardType.randomToken => Premium.GetTokenMaterial((eToken)rewardParam1),
        eRewardType.randomBooster => Premium.GetBoosterMaterial((eBooster)rewardParam1),
        _ => null,
    };

    public string GetRewardName() => selectedReward switch
    {
        eRewardType.randomBooster => Trl.GetFormat("tIAPBoosterNameFormat", Premium.GetBoosterName((eBooster)rewardParam1)),
        eRewardType.randomToken => Trl.GetFormat("tIAPTokenNameFormat", Premium.GetTokenName((eToken)rewardParam1, false)),
        eRewardType.randomGold => Trl.GetFormat("tRewardGoldFormat", rewardParam1.ToString(CultureInfo.InvariantCulture)),
        _ => "",
    };

    public void GiveReward(eRewardType id, int param1, int param2)
    {
        switch (id)
        {
            case eRewardType.randomGold: Player.AddGold(param1); break;
            case eRewardType.randomToken: Premium.AddToken((eToken)param1); break;
            case eRewardType.randomBooster: Premium.AddBooster((eBooster)param1, param2); break;
        }
        // Saved before any window or message, so the credit does not depend on what the player
        // does next.
        Player.Save();
        if (windowConfirm != null)
        {
            // Clears the way back from the information windows, so closing one later does not
            // bring up the confirm window again.
            openConfirmWindowAfterBoosterWindow = openConfirmWindowAfterTokenWindow = false;
            windowConfirm.SetActive(true);
            SetText(confirmTitle, Trl.Get("tFreeRewardWndReceivedTitle"));
            SetText(confirmDescription, Trl.GetFormat("tFreeRewardWndReceivedDescr", Count()));
            confirmButton?.SetActive(false);
            confirmInfoButton?.SetActive(false);
            // The new draw waits for the window to close, so the button keeps showing the granted
            // reward until then.
            selectRewardAfterCloseWindow = true;
        }
        else
        {
            // GetRewardName reads the drawn fields, so the message must come before SelectReward
            // replaces them.
            AdsManager.ShowVideoRewardedMessage(Trl.GetFormat("tMessageRewardTypeForViewVideoAdsReceived", GetRewardName()));
            SelectReward();
            CheckAvailable(false);
        }
    }

    string Count() => finishedMissionsCountForRewardWithoutAds.ToString(CultureInfo.InvariantCulture);

    static void SetText(TextMesh? text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.GameObject.SendMessage("TextChanged", null, false);
    }
}
