using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// Sets up the ad-mediation service: one initialisation per ad unit with the app key, then the integration
/// check. The rewards screen asks the service for videos itself; this wrapper's own test operations serve only
/// the developer panel. Its set-up line is info-level, and the service's test suite opens only with the
/// developer tools on.
/// </summary>
public sealed class MediationAdsManager : PluginEvents
{
    static readonly Logger log = Log.For("Online");

    public bool testAds;
    public string appKey = "", androidAppKey = "", iosAppKey = "";
    public int testCoins;

    public bool IsInitialized { get; private set; }

    static IAdMediation Service => IAdMediation.Current;

    public void InitMediation()
    {
        appKey = AdKeys.Get("MediationAppKey");
        androidAppKey = AdKeys.Get("MediationAndroidAppKey");
        iosAppKey = AdKeys.Get("MediationIosAppKey");
        if (testAds) appKey = androidAppKey = AdKeys.Get("MediationTestAppKey");
        if (testAds) iosAppKey = AdKeys.Get("MediationTestIosAppKey");
        foreach (var unit in new[] { "rewardedvideo", "interstitial", "banner" }) Service.Init(appKey, unit);
        Service.ValidateIntegration();
    }

    protected override void OnEnable()
    {
        var s = Service;
        s.InitializationCompleted += OnInitializationCompleted;
        s.RewardedVideoRewarded += OnRewarded;
        s.InterstitialLoadFailed += OnInterstitialLoadFailed;
    }

    protected override void OnDisable()
    {
        var s = Service;
        s.InitializationCompleted -= OnInitializationCompleted;
        s.RewardedVideoRewarded -= OnRewarded;
        s.InterstitialLoadFailed -= OnInterstitialLoadFailed;
    }

    [MessageReceiver]
    public void OnApplicationPause(bool paused) => Service.OnApplicationPause(paused);

    void OnInitializationCompleted()
    {
        log.Info("MediationAdsManager: the mediation service is set up.");
        IsInitialized = true;
        if (TestingHelper.IsTesterAccountLoggedIn()) Service.LaunchTestSuite();
    }

    void OnRewarded(string placement) => testCoins += 500;

    // The developer panel's operations.
    public void ShowBannerAds()
    {
        if (!IsInitialized) NotInitialized();
        else Service.LoadBanner();
    }

    public void ShowInterstitialAds()
    {
        if (!IsInitialized) NotInitialized();
        else Service.ShowInterstitial();
    }

    public void ReloadInterstitialAds()
    {
        if (!IsInitialized) NotInitialized();
        else Service.LoadInterstitial();
    }

    public void ReloadRewardAds() => Service.LoadRewardedVideo();

    public void ShowRewardedAds()
    {
        log.Info("MediationAdsManager: rewarded video button pressed.");
        if (Service.IsRewardedVideoAvailable()) Service.ShowRewardedVideo();
        else log.Info("MediationAdsManager: no rewarded video is available.");
    }

    static void NotInitialized() => log.Error("MediationAdsManager: the mediation service must be initialised first.");

    void OnInterstitialLoadFailed(string error) => Service.LoadInterstitial();
}
