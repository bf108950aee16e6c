using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The ad-mediation service: its start, which the plug-in manager calls, and the rewarded videos of the
/// rewards screen. The advertising subsystem registers its implementation on the engine; until then the
/// stand-in only notes the start and never has a video. Events arrive on the main thread between frames.
/// </summary>
public interface IAdMediation
{
    static IAdMediation Current => Runtime.Current?.Services.Get<IAdMediation>() ?? NoAdMediation.Instance;

    /// <summary>The rewarded-video ad unit.</summary>
    const string RewardedVideo = "REWARDED_VIDEO";

    void InitMediation();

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

/// <summary>No advertising subsystem yet: starting the mediation is only logged, and there is never a video.</summary>
public sealed class NoAdMediation : IAdMediation
{
    public static readonly NoAdMediation Instance = new();

    public void InitMediation() => Log.For("Ads").Info("Ad mediation not started: there is no advertising service yet.");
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
