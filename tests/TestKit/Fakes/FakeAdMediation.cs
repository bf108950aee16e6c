using Skyrift.Core;

namespace Skyrift.Tests;

/// <summary>
/// An ad service that records every call; the test makes its rewarded video available, fails a show or an
/// interstitial load, and completes the set-up. Showing an available video rewards at once.
/// </summary>
public sealed class FakeAdMediation : IAdMediation
{
    public bool Available;
    public string AppKey = "";
    public int Shown;
    /// <summary>Why a shown video fails, or null: it plays and rewards.</summary>
    public string? ShowFailure;
    public List<string> Calls { get; } = new();

    /// <summary>The calls that would load or put an advertisement on screen.</summary>
    public IEnumerable<string> AdCalls => Calls.Where(c => c is "ShowRewardedVideo" or "LoadRewardedVideo" or "LoadInterstitial" or "ShowInterstitial" or "LoadBanner");

    public void Init(string appKey, params string[] adUnits)
    {
        AppKey = appKey;
        Calls.Add("Init " + string.Join(",", adUnits));
    }

    public void ValidateIntegration() => Calls.Add("ValidateIntegration");
    public void LaunchTestSuite() => Calls.Add("LaunchTestSuite");
    public bool IsRewardedVideoAvailable() => Available;
    public void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public void LoadBanner() => Calls.Add("LoadBanner");
    public void OnApplicationPause(bool paused) => Calls.Add("OnApplicationPause " + paused);

    public void ShowRewardedVideo()
    {
        Calls.Add("ShowRewardedVideo");
        Shown++;
        if (ShowFailure != null)
        {
            RewardedVideoShowFailed?.Invoke(ShowFailure);
            return;
        }
        RewardedVideoOpened?.Invoke();
        RewardedVideoRewarded?.Invoke("DefaultRewardedVideo");
        RewardedVideoClosed?.Invoke();
    }

    /// <summary>Raises the availability event, as the service does when its answer changes.</summary>
    public void SetAvailable(bool available)
    {
        Available = available;
        if (available) RewardedVideoAvailable?.Invoke();
        else RewardedVideoUnavailable?.Invoke();
    }

    public void CompleteInitialization() => InitializationCompleted?.Invoke();
    public void FailInterstitialLoad(string why) => InterstitialLoadFailed?.Invoke(why);

    public event Action? InitializationCompleted;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action<string>? RewardedVideoRewarded;
    public event Action<string>? InterstitialLoadFailed;
#pragma warning disable CS0067 // Raised by a real service only.
    public event Action? RewardedVideoClicked;
    public event Action? InterstitialClicked, InterstitialClosed, InterstitialReady, InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
#pragma warning restore CS0067
}
