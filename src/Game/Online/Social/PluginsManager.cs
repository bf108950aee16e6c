/*
 * Starts the social wrapper and then the ad mediation from Awake, provided this object is the
 * singleton's instance.
 */
using Skyrift.Core;

namespace Skyrift.Online;

/// <summary>Starts the plug-ins when it comes into being: the older social wrapper, then the ad mediation.</summary>
public sealed class PluginsManager : Singleton<PluginsManager>
{
    public bool IsUsingFacebook, IsUsingMediationAds;
    public FacebookManager? FacebookManager_Instance;
    public MediationAdsManager? MediationAdsManager_Instance;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate stops here, so it does not initialise the plug-ins again.
        if (Instance != this) return;
        IsUsingFacebook = IsUsingMediationAds = true;
        // A manager already assigned to the field wins over the component lookup; if neither
        // exists, the social step is skipped.
        FacebookManager_Instance ??= GetComponent<FacebookManager>();
        InitializePlugins();
    }

    void InitializePlugins()
    {
        if (IsUsingFacebook && FacebookManager_Instance) FacebookManager_Instance!.InitFB();
        if (!IsUsingMediationAds) return;
        MediationAdsManager_Instance ??= AdsManager.EnsureCreated().GetComponent<MediationAdsManager>();
        MediationAdsManager_Instance?.InitMediation();
    }
}
