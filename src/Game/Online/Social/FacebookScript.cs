using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The social sign-in flow, kept across scene loads: signs in with read permissions, loads the menu at once,
/// then fetches the user's id, name, e-mail and picture, fills the user record and signs in to the account
/// server (or, for a guest linking an account, posts the guest record first). A second copy removes itself.
/// </summary>
public sealed partial class FacebookScript : Component
{
    public const string AutoLoginKey = "AutoLogin", SocialKey = "Social";
    static readonly string[] permissions = { "public_profile", "email" };
    static readonly Logger log = Log.For("Online");

    public static FacebookScript? instance { get => State.instance; private set => State.instance = value; }

    public string FB_userName = "";
    public Sprite? FB_userProfilePicture;
    /// <summary>The social network's access token of the last sign-in; in memory only, never logged.</summary>
    public string Token = "";
    public string Error = "";
    float hiddenFromScale = 1f;
    bool hidden;

    static ISocialLogin Service => ISocialLogin.Current;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (Service.IsAvailable) Service.Init(SetInit, onHideGame);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The login scene decides whether to sign in by itself; starting one here too would open the network's
    // sign-in for every guest and post "/login" twice for a returning user.
    protected override void Start()
    {
        if (!Service.IsAvailable) return;
        if (Service.IsLoggedIn)
        {
            log.Info("Already Logged In!");
            if (GameManager.instance) GameManager.instance!.loginApi = LoginApi.FaceBook;
        }
        else log.Info("fb not login");
        if (Service.IsInitialized)
        {
            log.Info("fb activate app");
            Service.ActivateApp();
        }
    }

    /// <summary>One sign-in request; its reply handler takes the token and goes on.</summary>
    public void FBLogin()
    {
        log.Info("Fb Login Btn Pressed");
        Service.LogInWithReadPermissions(permissions, AuthCallBack);
    }

    public void SetInit()
    {
        log.Info(Service.IsLoggedIn ? "Facebook is Login!" : "Facebook is not Logged in!");
        DealWithFbMenus(Service.IsLoggedIn);
    }

    public void AuthCallBack(SocialLoginResult result)
    {
        if (result.Error != null)
        {
            log.Info("Sign-in error: " + LogText.Quote(AccountLog.Clean(result.Error, Service.AccessToken)));
            return;
        }
        if (Service.IsLoggedIn)
        {
            log.Info("Facebook is Login!");
            if (GameManager.instance) GameManager.instance!.loginApi = LoginApi.FaceBook;
            Token = Service.AccessToken;
            GameObject.Engine.Scenes.Load(SceneNames.Menu);
        }
        else
        {
            Error = "User cancelled login";
            log.Info("[Facebook Login] User cancelled login");
            log.Info("Facebook is not Logged in!");
        }
        DealWithFbMenus(Service.IsLoggedIn);
    }

    public void DealWithFbMenus(bool isLoggedIn)
    {
        if (isLoggedIn) Service.API("/me?fields=id,first_name,email", DisplayUsername);
    }

    /// <summary>The service's screens hide the game: the clock stops, and runs again at the speed it had.</summary>
    public void onHideGame(bool isGameShown)
    {
        if (!isGameShown && !hidden)
        {
            hidden = true;
            hiddenFromScale = Time.timeScale;
            PauseManager.SetTimeScale(0f);
        }
        else if (isGameShown && hidden)
        {
            hidden = false;
            PauseManager.SetTimeScale(hiddenFromScale);
        }
    }

    /// <summary>Signs out of the network and forgets both tokens, the identity and the server's replies.</summary>
    public void LogOut()
    {
        Service.LogOut();
        Token = "";
        APIManager.Instance?.ClearSession();
    }
}
