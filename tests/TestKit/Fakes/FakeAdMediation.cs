using Skyrift.Core;

namespace Skyrift.Tests;

/// <summary>An ad service whose rewarded video the test makes available; showing it rewards at once.</summary>
public sealed class FakeAdMediation : IAdMediation
{
    public bool Available;
    public string AppKey = "";
    public int Shown;

    public void InitMediation() { }
    public void Init(string appKey, params string[] adUnits) => AppKey = appKey;
    public void ValidateIntegration() { }
    public bool IsRewardedVideoAvailable() => Available;
    public void OnApplicationPause(bool paused) { }

    public void ShowRewardedVideo()
    {
        Shown++;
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

#pragma warning disable CS0067 // The screen listens to these, but the fake has no reason to raise them.
    public event Action? InitializationCompleted;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoUnavailable;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? RewardedVideoClicked;
#pragma warning restore CS0067
    public event Action<string>? RewardedVideoRewarded;
}
