namespace Skyrift.Core;

/// <summary>
/// The ad-mediation service the rewards screen uses for its rewarded videos. Its events arrive on the main
/// thread between frames.
/// </summary>
public interface IAdMediation
{
    void Init(string appKey, params string[] adUnits);
    /// <summary>Checks the integration; the service logs what it finds.</summary>
    void ValidateIntegration();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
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
}

/// <summary>The ad-mediation service in use; the desktop has none, so its stand-in never has a video.</summary>
public static partial class AdMediationLink
{
    /// <summary>The rewarded-video ad unit.</summary>
    public const string RewardedVideo = "REWARDED_VIDEO";

    public static IAdMediation Current
    {
        get => State.current ??= new NoAds();
        set => State.current = value;
    }

    sealed class NoAds : IAdMediation
    {
        public void Init(string appKey, params string[] adUnits) { }
        public void ValidateIntegration() { }
        public bool IsRewardedVideoAvailable() => false;
        public void ShowRewardedVideo() { }
        public void OnApplicationPause(bool paused) { }
#pragma warning disable CS0067 // A service without videos never raises them.
        public event Action? InitializationCompleted, RewardedVideoAvailable, RewardedVideoUnavailable, RewardedVideoOpened, RewardedVideoClosed, RewardedVideoClicked;
        public event Action<string>? RewardedVideoShowFailed, RewardedVideoRewarded;
#pragma warning restore CS0067
    }

    sealed class Store
    {
        public IAdMediation? current;
    }

    static Store State => Engine.Runtime.Context<Store>();
}
