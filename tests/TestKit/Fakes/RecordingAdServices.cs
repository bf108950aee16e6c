/*
 * Supplies two scripted ad fakes, a network with a consent prompt and a mediation service with
 * rewarded videos. Both log calls by name in order and raise their events synchronously, so
 * answers and failures must be set before the call that uses them. Apart from the consent prompt
 * and a shown video, events come only when a test asks for them.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>How a fake ad network answers its consent prompt.</summary>
public enum ConsentAnswer { Accepted, Declined, Error }

/// <summary>An ad network that records every call and answers the consent prompt as scripted.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();
    public ConsentAnswer Answer { get; set; } = ConsentAnswer.Accepted;

    /// <summary>
    /// The keys themselves are not kept, only the fact that they were set.
    /// </summary>
    public void SetAppKeys(string androidKey, string iosKey) => Calls.Add("SetAppKeys");

    public void ShowConsentPrompt()
    {
        Calls.Add("ShowConsentPrompt");
        // Exactly one of the three events follows each prompt, before ShowConsentPrompt returns; a
        // handler subscribed later misses it.
        switch (Answer)
        {
            case ConsentAnswer.Accepted: ConsentAccepted?.Invoke(); break;
            case ConsentAnswer.Declined: ConsentDeclined?.Invoke(); break;
            default: ConsentError?.Invoke(7); break;
        }
    }

#pragma warning disable CS0067 // The game never asks for what would raise them.
    public event Action? InterstitialLoaded, InterstitialShown, InterstitialClicked, InterstitialHidden;
    public event Action<string>? InterstitialError;
    public event Action? RewardedVideoCompleted, RewardedVideoLoaded, RewardedVideoShown, RewardedVideoClicked, RewardedVideoHidden;
    public event Action<string>? RewardedVideoError;
#pragma warning restore CS0067
    public event Action? ConsentAccepted, ConsentDeclined;
    public event Action<int>? ConsentError;
}

/// <summary>An ad-mediation service that records every call; a test scripts availability, rewards and failures.</summary>
public sealed class RecordingAdMediation : IAdMediation
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Setting this raises no event; the code under test learns of it only by asking
    /// IsRewardedVideoAvailable.
    /// </summary>
    public bool Available { get; set; }
    /// <summary>Why a shown video fails, or null: it plays and rewards.</summary>
    public string? ShowFailure { get; set; }

    /// <summary>Calls other than set-up and availability questions: what would put an advertisement on screen.</summary>
    public IEnumerable<string> AdCalls => Calls.Where(c => c is "ShowRewardedVideo" or "LoadRewardedVideo" or "LoadInterstitial" or "ShowInterstitial" or "LoadBanner");

    /// <summary>
    /// Logs the ad units but not the app key: units a and b give "Init a,b", and no units give
    /// "Init " with its trailing space.
    /// </summary>
    public void Init(string appKey, params string[] adUnits) => Calls.Add("Init " + string.Join(",", adUnits));
    public void ValidateIntegration() => Calls.Add("ValidateIntegration");
    public void LaunchTestSuite() => Calls.Add("LaunchTestSuite");
    /// <summary>
    /// The question is logged too, so it appears in Calls, but AdCalls filters it out. A test
    /// comparing the whole Calls list has to count each poll.
    /// </summary>
    public bool IsRewardedVideoAvailable() { Calls.Add("IsRewardedVideoAvailable"); return Available; }
    public void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    /// <summary>
    /// Only logged: no shown, closed or failed event follows, so code waiting for one gets no
    /// answer.
    /// </summary>
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public void LoadBanner() => Calls.Add("LoadBanner");
    /// <summary>
    /// The flag becomes part of the entry, as in "OnApplicationPause True".
    /// </summary>
    public void OnApplicationPause(bool paused) => Calls.Add("OnApplicationPause " + paused);

    /// <summary>
    /// Does not look at Available, so a video plays and rewards even while the service says it has
    /// none.
    /// </summary>
    public void ShowRewardedVideo()
    {
        Calls.Add("ShowRewardedVideo");
        // A failed show raises this one event and stops: no opened, rewarded or closed event
        // follows.
        if (ShowFailure != null) { RewardedVideoShowFailed?.Invoke(ShowFailure); return; }
        // The order is opened, rewarded, closed, so a handler of the closing event can already
        // count on the reward having been given.
        RewardedVideoOpened?.Invoke();
        RewardedVideoRewarded?.Invoke("DefaultRewardedVideo");
        RewardedVideoClosed?.Invoke();
    }

    /// <summary>
    /// Init does not raise this itself; a test calls it to choose when set-up ends, or leaves it
    /// out to keep set-up pending.
    /// </summary>
    public void CompleteInitialization() => InitializationCompleted?.Invoke();
    public void FailInterstitialLoad(string why) => InterstitialLoadFailed?.Invoke(why);

    public event Action? InitializationCompleted;
#pragma warning disable CS0067 // Raised by a real service only.
    public event Action? RewardedVideoAvailable, RewardedVideoUnavailable, RewardedVideoClicked;
    public event Action? InterstitialClicked, InterstitialClosed, InterstitialReady, InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
#pragma warning restore CS0067
    public event Action? RewardedVideoOpened, RewardedVideoClosed;
    public event Action<string>? RewardedVideoShowFailed, RewardedVideoRewarded;
    public event Action<string>? InterstitialLoadFailed;
}
