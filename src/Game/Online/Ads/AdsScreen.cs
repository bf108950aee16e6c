using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The developer panel of the mediation service: a banner, an interstitial and a rewarded video on request.</summary>
public sealed class AdsScreen : Component
{
    public GameObject? BannerAdsButton, InterstitialAdsButton, RewardedVideoAdsButton;

    MediationAdsManager? wrapper;

    protected override void Awake() => wrapper = AdsManager.EnsureCreated().GetComponent<MediationAdsManager>();

    [MessageReceiver]
    public void OnBanner() => wrapper?.ShowBannerAds();

    [MessageReceiver]
    public void OnInterstitial()
    {
        wrapper?.ShowInterstitialAds();
        wrapper?.ReloadInterstitialAds();
    }

    [MessageReceiver]
    public void OnRewardedVideo()
    {
        wrapper?.ShowRewardedAds();
        wrapper?.ReloadRewardAds();
    }
}
