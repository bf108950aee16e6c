using Skyrift.Engine;
using Skyrift.Online;

namespace Skyrift.TestKit;

/// <summary>
/// The social-login service as a test scripts it: ready after some frames or never, a sign-in that succeeds
/// (with a token the test's server knows), is cancelled or fails, a profile with or without e-mail, a picture
/// or none. Replies come back in the frame after the call, as the real service answers between frames.
/// </summary>
public sealed class ScriptedSocialLogin : ISocialLogin
{
    public enum SignIn { Succeeds, Cancelled, Fails }

    readonly List<Action> due = new();
    int framesToReady;
    Action? onInit;

    /// <summary>Frames until the service reports itself initialised; negative: never.</summary>
    public int ReadyAfterFrames { get => framesToReady; init => framesToReady = value; }
    public SignIn Outcome { get; set; } = SignIn.Succeeds;
    /// <summary>The token a successful sign-in holds (issue it from the test server's social check).</summary>
    public string Token { get; set; } = "social-token";
    public string Id { get; set; } = "fb-100";
    public string FirstName { get; set; } = "Pilot";
    public string? Email { get; set; } = "pilot@example.com";
    public bool HasPicture { get; set; } = true;
    public readonly List<string> Calls = new();

    public bool IsAvailable => true;
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn { get; private set; }
    public string AccessToken => IsLoggedIn ? Token : "";
    public string UserId => IsLoggedIn ? Id : "";

    /// <summary>Puts the fake on the running engine and ticks it once per frame.</summary>
    public ScriptedSocialLogin Install(Runtime engine)
    {
        engine.Services.Set<ISocialLogin>(this);
        var ticker = new GameObject("SocialLoginTicker").AddComponent<Ticker>();
        ticker.service = this;
        GameObject.DontDestroyOnLoad(ticker.GameObject);
        return this;
    }

    void Tick()
    {
        if (!IsInitialized && framesToReady >= 0 && framesToReady-- == 0)
        {
            IsInitialized = true;
            onInit?.Invoke();
        }
        var now = due.ToArray();
        due.Clear();
        foreach (var reply in now) reply();
    }

    public void Init(Action onInitComplete, Action<bool> onHideUnity)
    {
        Calls.Add("init");
        if (IsInitialized) due.Add(onInitComplete);
        else onInit = onInitComplete;
    }

    public void ActivateApp() => Calls.Add("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        Calls.Add("login " + string.Join(",", permissions));
        due.Add(() =>
        {
            IsLoggedIn = Outcome == SignIn.Succeeds;
            callback(new SocialLoginResult(Outcome == SignIn.Fails ? "provider unavailable" : null, Outcome == SignIn.Cancelled));
        });
    }

    public void LogOut()
    {
        Calls.Add("logout");
        IsLoggedIn = false;
    }

    public void API(string query, Action<SocialGraphResult> callback)
    {
        Calls.Add("query " + query);
        var values = new Dictionary<string, string> { ["id"] = Id, ["first_name"] = FirstName };
        if (Email != null) values["email"] = Email;
        due.Add(() => callback(new SocialGraphResult(null, values, "{}")));
    }

    public void APIPicture(string query, Action<SocialPictureResult> callback)
    {
        Calls.Add("picture " + query);
        due.Add(() => callback(HasPicture ? new SocialPictureResult(null, new Texture2D(8, 8)) : new SocialPictureResult("no picture", null)));
    }

    public void ShareLink(string link, string title, string description, Action<SocialShareResult> callback)
    {
        Calls.Add("share " + link);
        due.Add(() => callback(new SocialShareResult(null, "{}")));
    }

    public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, string> parameters) => Calls.Add("event " + name);

    sealed class Ticker : Component
    {
        public ScriptedSocialLogin? service;
        protected internal override void Update() => service?.Tick();
    }
}
