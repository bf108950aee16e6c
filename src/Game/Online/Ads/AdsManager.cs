using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The advertising manager, made once per run: it sets up the ad network with its app keys and asks the
/// player's consent once (unless the configuration says not to), and offers a small message window. It
/// requests, loads and shows no advertisement at any time.
/// </summary>
public sealed partial class AdsManager : Component
{
    static readonly Logger log = Log.For("Online");

    public bool initialized, isSupported;
    public GameObject? rewardWindow, rewardWindowButtonYes, rewardWindowButtonNo, rewardWindowButtonClose;
    public TextMesh? rewardWindowText;

    sealed class Store { public AdsManager? instance; }
    static Store State => Runtime.Context<Store>();

    public static AdsManager? instance => State.instance is { } m && m ? m : null;


    /// <summary>Read again whenever a newer configuration arrives; nothing the player sees follows from them.</summary>
    public bool dontShowConsentAsk;
    public int rewardedVideoDelaySec, interstitialDelaySec, interstitialDelaySecBasicMode;

    /// <summary>Made on the first scene load and kept; each new copy becomes the instance.</summary>
    public static AdsManager EnsureCreated()
    {
        if (instance is { } made) return made;
        var manager = BuildWindow(new GameObject(nameof(AdsManager)));
        manager.AddComponent<MediationAdsManager>();
        return manager.GetComponent<AdsManager>()!;
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        State.instance = this;
    }

    protected override void Start()
    {
        initialized = true;
        isSupported = Platform.android || Platform.iOS;
        var network = AdNetworkLink.Current;
        network.SetAppKeys(AdKeys.Get("AdNetworkAndroidKey"), AdKeys.Get("AdNetworkIosKey"));
        network.ConsentAccepted += OnConsentAccepted;
        network.ConsentDeclined += OnConsentDeclined;
        network.ConsentError += OnConsentError;
        ReadSettings();
        if (!dontShowConsentAsk) network.ShowConsentPrompt();
        GameConfig.RegisterConfigValuesDownloadedCallback(ReadSettings);
    }

    protected override void OnDestroy()
    {
        var network = AdNetworkLink.Current;
        network.ConsentAccepted -= OnConsentAccepted;
        network.ConsentDeclined -= OnConsentDeclined;
        network.ConsentError -= OnConsentError;
        GameConfig.UnregisterConfigValuesDownloadedCallback(ReadSettings);
        if (State.instance == this) State.instance = null;
    }

    void ReadSettings()
    {
        dontShowConsentAsk = GameConfig.GetConfigValueAsBool("AdsDontShowConsentAsk");
        rewardedVideoDelaySec = GameConfig.GetConfigValueAsInt("RewardedVideoDelaySec");
        interstitialDelaySec = GameConfig.GetConfigValueAsInt("InterstitialDelaySec");
        interstitialDelaySecBasicMode = GameConfig.GetConfigValueAsInt("InterstitialDelaySec_basicMode");
    }

    /// <summary>The loader scene asks after each mission; this game refuses at once: nothing shows, nothing changes.</summary>
    public static void ShowFullScreenAd()
    {
        if (instance != null) log.Debug("AdsManager: full-screen ad refused; this game shows none.");
    }

    public void OnConsentAccepted() { }
    public void OnConsentDeclined() { }
    public void OnConsentError(int code) { }
}
