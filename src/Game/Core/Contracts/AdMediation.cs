using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The ad-mediation service: the advertising wrapper sets it up, the rewards screen asks it for its rewarded
/// videos, and the developer panel tries interstitials and banners. The advertising subsystem registers a
/// real service on the engine; until then the stand-in never has an advertisement. Events arrive on the main
/// thread between frames.
/// </summary>
public interface IAdMediation
{
    static IAdMediation Current => Runtime.Current?.Services.Get<IAdMediation>() ?? NoAdMediation.Instance;

    /// <summary>The rewarded-video ad unit.</summary>
    const string RewardedVideo = "REWARDED_VIDEO";

    void Init(string appKey, params string[] adUnits);
    /// <summary>Checks the integration; the service logs what it finds.</summary>
    void ValidateIntegration();
    /// <summary>Opens the service's own integration test suite.</summary>
    void LaunchTestSuite();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
    void LoadRewardedVideo();
    void LoadInterstitial();
    void ShowInterstitial();
    /// <summary>Loads a standard-size banner at the bottom of the screen.</summary>
    void LoadBanner();
    void OnApplicationPause(bool paused);

    event Action? InitializationCompleted;
    event Action? RewardedVideoAvailable;
    event Action? RewardedVideoUnavailable;
    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action<string>? RewardedVideoShowFailed;
    event Action? RewardedVideoClicked;
    /// <summary>The player watched a video to its end, with the placement's name.</summary>
    event Action<string>? RewardedVideoRewarded;
    event Action? InterstitialClicked;
    event Action? InterstitialClosed;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialReady;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialShowSucceeded;
}

/// <summary>The desktop's honest stand-in: it sets nothing up and never has an advertisement.</summary>
public sealed class NoAdMediation : IAdMediation
{
    public static readonly NoAdMediation Instance = new();

    public void Init(string appKey, params string[] adUnits) { }
    public void ValidateIntegration() => Log.For("Ads").Info("Ad mediation: no advertising service on this device; no advertisement is ever available.");
    public void LaunchTestSuite() { }
    public bool IsRewardedVideoAvailable() => false;
    public void ShowRewardedVideo() { }
    public void LoadRewardedVideo() { }
    public void LoadInterstitial() { }
    public void ShowInterstitial() { }
    public void LoadBanner() { }
    public void OnApplicationPause(bool paused) { }
#pragma warning disable CS0067 // A service without advertisements never raises them.
    public event Action? InitializationCompleted, RewardedVideoAvailable, RewardedVideoUnavailable, RewardedVideoOpened, RewardedVideoClosed, RewardedVideoClicked;
    public event Action<string>? RewardedVideoShowFailed, RewardedVideoRewarded;
    public event Action? InterstitialClicked, InterstitialClosed, InterstitialReady, InterstitialShowSucceeded;
    public event Action<string>? InterstitialLoadFailed, InterstitialShowFailed;
#pragma warning restore CS0067
}
