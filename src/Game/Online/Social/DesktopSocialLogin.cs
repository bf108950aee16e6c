using Skyrift.Core;

namespace Skyrift.Online;

/// <summary>
/// The desktop's social-login service: initialised at once, and not available unless a provider is named in
/// the configuration (none by default), so the login scene offers the guest sign-in only. Every request is
/// answered at once with an error; nobody is ever signed in.
/// </summary>
public sealed class DesktopSocialLogin : ISocialLogin
{
    /// <summary>Configuration key of the social-login provider; empty means none.</summary>
    public const string ProviderKey = "SocialLoginProvider";
    const string NoProvider = "No social-login provider is set up on this computer.";

    public DesktopSocialLogin(string provider) => Provider = provider.Trim();

    public static DesktopSocialLogin FromConfig() => new(GameConfig.GetConfigValue(ProviderKey));

    public string Provider { get; }
    public bool IsAvailable => Provider.Length > 0;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;
    public string AccessToken => "";
    public string UserId => "";

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() { }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback) =>
        callback(new SocialLoginResult(NoProvider, false));

    public void LogOut() { }

    public void API(string query, Action<SocialGraphResult> callback) =>
        callback(new SocialGraphResult(NoProvider, new Dictionary<string, string>(), ""));

    public void APIPicture(string query, Action<SocialPictureResult> callback) => callback(new SocialPictureResult(NoProvider, null));

    public void ShareLink(string link, string title, string description, Action<SocialShareResult> callback) =>
        callback(new SocialShareResult(NoProvider, ""));

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters) { }
}
