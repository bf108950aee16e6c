using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The social network's sign-in service: initialise with an init-complete and a hide callback, report app
/// activation, sign in with read permissions, sign out, the current access token and user id, graph queries
/// (a text reply with its values, or a picture), the share dialog and app events. Every reply arrives as a
/// callback between frames. The desktop game has none unless a provider is configured.
/// </summary>
public interface ISocialLogin
{
    /// <summary>The running engine's service; the desktop stand-in until another is registered.</summary>
    static ISocialLogin Current
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return new DesktopSocialLogin("");
            var service = engine.Services.Get<ISocialLogin>();
            if (service == null) engine.Services.Set<ISocialLogin>(service = DesktopSocialLogin.FromConfig());
            return service;
        }
    }

    /// <summary>A provider is there to sign in with.</summary>
    bool IsAvailable { get; }
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>The signed-in user's access token; empty when none. Never to be logged.</summary>
    string AccessToken { get; }
    string UserId { get; }

    void Init(Action onInitComplete, Action<bool> onHideUnity);
    void ActivateApp();
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);
    void LogOut();
    void API(string query, Action<SocialGraphResult> callback);
    void APIPicture(string query, Action<SocialPictureResult> callback);
    void ShareLink(string link, string title, string description, Action<SocialShareResult> callback);
    void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>A sign-in reply: an error, or whether a user is signed in now.</summary>
public sealed record SocialLoginResult(string? Error, bool Cancelled);

/// <summary>A graph query's reply: an error, or its values by name and the raw text.</summary>
public sealed record SocialGraphResult(string? Error, IReadOnlyDictionary<string, string> Values, string RawResult);

/// <summary>A picture query's reply: an error, or the picture.</summary>
public sealed record SocialPictureResult(string? Error, Texture2D? Texture);

public sealed record SocialShareResult(string? Error, string RawResult);
