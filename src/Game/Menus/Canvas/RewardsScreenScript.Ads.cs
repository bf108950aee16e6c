using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>The offer of the video being shown.</summary>
public enum Rewards { Coins500Reward = 0, Coins700Reward = 1 }

public sealed partial class RewardsScreenScript
{
    public Rewards rewards;
    /// <summary>The video-offer buttons; the first child of each carries its label.</summary>
    public Button[] rewardedAdsBtns = System.Array.Empty<Button>();
    /// <summary>Build settings: the service's keys, empty in this build. They are never written to the log.</summary>
    public bool testAds;
    public string androidAppKey = "", iosAppKey = "", androidTestAppKey = "", appKey = "";
    public int adBtnIndex;
    bool listening;

    static IAdMediation Ads => IAdMediation.Current;

    void StartAds()
    {
        appKey = testAds ? androidTestAppKey : androidAppKey;
        Ads.Init(appKey, IAdMediation.RewardedVideo);
        Ads.ValidateIntegration();
        for (int i = 0; i < rewardedAdsBtns.Length; i++) MakeBtnsInteractable();
    }

    // One subscription per event, however often the popup is shown.
    void Listen()
    {
        if (listening) return;
        listening = true;
        Ads.InitializationCompleted += Initialised;
        Ads.RewardedVideoAvailable += Available;
        Ads.RewardedVideoUnavailable += Unavailable;
        Ads.RewardedVideoRewarded += Rewarded;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        Ads.InitializationCompleted -= Initialised;
        Ads.RewardedVideoAvailable -= Available;
        Ads.RewardedVideoUnavailable -= Unavailable;
        Ads.RewardedVideoRewarded -= Rewarded;
    }

    static void Initialised() => log.Info("Ad service initialised.");

    void Available() => SetVideoButtons(true);

    void Unavailable() => SetVideoButtons(false);

    void Rewarded(string placement)
    {
        int gold = rewards == Rewards.Coins700Reward ? 700 : 500;
        ShowCoinsRewardedPnl(gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Player.AddGold(gold);
    }

    public void RewardedAdsBtnClicked(int offer)
    {
        if (!Ads.IsRewardedVideoAvailable()) return;
        rewards = offer == 0 ? Rewards.Coins500Reward : Rewards.Coins700Reward;
        Ads.ShowRewardedVideo();
    }

    /// <summary>Refreshes one video button in turn; past the last it starts again with the next call.</summary>
    public void MakeBtnsInteractable()
    {
        if (adBtnIndex >= rewardedAdsBtns.Length)
        {
            adBtnIndex = 0;
            return;
        }
        SetVideoButton(rewardedAdsBtns[adBtnIndex], Ads.IsRewardedVideoAvailable());
        adBtnIndex++;
    }

    void SetVideoButtons(bool available)
    {
        foreach (var b in rewardedAdsBtns) SetVideoButton(b, available);
    }

    static void SetVideoButton(Button button, bool available)
    {
        button.interactable = available;
        if (button.GetComponentInChildren<Text>() is { } label) label.text = available ? "COLLECT" : "NOT AVAILABLE";
    }

    [MessageReceiver]
    void OnApplicationPause(bool paused)
    {
        if (GameObject.ActiveInHierarchy) Ads.OnApplicationPause(paused);
    }
}
