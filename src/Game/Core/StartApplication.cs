using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The first scene's launcher: logs the build flags, sets the frame rate and hands over to the login scene.</summary>
public sealed class StartApplication : Component
{
    static readonly Logger log = Log.For("Core");

    public GameObject? loadingText;
    public GameObject? steamNotInitializedWindow;
    public string loginSceneName = SceneNames.Login;

    protected override void Awake()
    {
        log.Info($"Build flags: profile={Platform.Profile} platform={Platform.GetPlatformID()} PC={Platform.PC} mobile={Platform.mobile} " +
                 $"paidGame={Platform.paidGame} adsOff=false analyticsOff=false performanceReporting=false");
        ApplyFrameRate();
        Device.Current.NeverSleep = true;
    }

    /// <summary>The profile's frame-rate cap (60 on the desktop, 30 on phones); every start applies it, whatever the first scene.</summary>
    public static void ApplyFrameRate()
    {
        if (!Platform.webGL) Device.Current.TargetFrameRate = Platform.PC ? 60 : 30;
    }

    protected override void Start() => StartRoutine(HandOver());

    IEnumerator HandOver()
    {
        yield return null;
        for (int i = 0; i < 10; i++) yield return null;
        Runtime.Current!.Scenes.Load(loginSceneName);
    }

    public void OnClickConfirmSteamNotInitialized() => Device.Current.Quit();
}
