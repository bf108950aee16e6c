namespace Skyrift.Core;

/// <summary>
/// The ad network the advertising manager sets up: its app keys, its user-consent prompt and its events. The
/// game shows none of its advertisements; only the consent answer is ever acted on (and it changes nothing).
/// </summary>
public interface IAdNetwork
{
    void SetAppKeys(string androidKey, string iosKey);
    /// <summary>Asks the player's consent; the answer comes as one of the consent events.</summary>
    void ShowConsentPrompt();

    event Action? InterstitialLoaded, InterstitialShown, InterstitialClicked, InterstitialHidden;
    event Action<string>? InterstitialError;
    event Action? RewardedVideoCompleted, RewardedVideoLoaded, RewardedVideoShown, RewardedVideoClicked, RewardedVideoHidden;
    event Action<string>? RewardedVideoError;
    event Action? ConsentAccepted, ConsentDeclined;
    event Action<int>? ConsentError;
}

/// <summary>The ad network in use; the desktop stand-in has no prompt and answers the consent question with an error.</summary>
public static partial class AdNetworkLink
{
    /// <summary>The error code the stand-in answers with: consent is not available here.</summary>
    public const int NotAvailable = -1;

    public static IAdNetwork Current
    {
        get => State.current ??= new NoNetwork();
        set => State.current = value;
    }

    sealed class NoNetwork : IAdNetwork
    {
        public void SetAppKeys(string androidKey, string iosKey) { }
        public void ShowConsentPrompt() => ConsentError?.Invoke(NotAvailable);
#pragma warning disable CS0067 // A network that shows no advertisement raises none of their events.
        public event Action? InterstitialLoaded, InterstitialShown, InterstitialClicked, InterstitialHidden;
        public event Action<string>? InterstitialError;
        public event Action? RewardedVideoCompleted, RewardedVideoLoaded, RewardedVideoShown, RewardedVideoClicked, RewardedVideoHidden;
        public event Action<string>? RewardedVideoError;
        public event Action? ConsentAccepted, ConsentDeclined;
#pragma warning restore CS0067
        public event Action<int>? ConsentError;
    }

    sealed class Store
    {
        public IAdNetwork? current;
    }

    static Store State => Engine.Runtime.Context<Store>();
}
