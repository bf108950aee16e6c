using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The login scene's screen: fades in, waits for the social-login service (at most 5 s), then signs in by
/// itself as the preferences say, or slides in the sign-in buttons (the social one only while the service and
/// an account server are there). A finished sign-in loads the menu.
/// </summary>
public sealed partial class LoginScreenScript : Component
{
    public const string GuestUserKey = "GuestUser";
    /// <summary>Configuration key of the domain of the guests' made-up e-mail addresses.</summary>
    public const string GuestEmailDomainKey = "GuestEmailDomain";
    /// <summary>Seconds the screen waits for the social-login service before it offers the guest sign-in only.</summary>
    public const float ServiceWait = 5f;
    static readonly Logger log = Log.For("Online");

    public string PlayerName = "";
    public Sprite? DummyImage;
    public CanvasGroup? blackScreen;
    public GameObject?[] loginBtns = new GameObject?[2];
    public RectTransform?[] loginBtnsRef = new RectTransform?[4];
    /// <summary>The social sign-in is offered on this screen.</summary>
    public bool SocialOffered { get; private set; }
    bool loading;

    protected override void Start() => StartRoutine(Opening());

    IEnumerator Opening()
    {
        var run = GameManager.instance;
        if (run && blackScreen) run!.AlphaAnimation(blackScreen!, 0f, 1f);
        var service = ISocialLogin.Current;
        bool usable = service.IsAvailable && APIManager.Instance is { HasHost: true };
        if (usable)
        {
            if (!service.IsInitialized) log.Info("fb not initialized");
            float waited = 0f;
            while (!service.IsInitialized && waited < ServiceWait)
            {
                yield return null;
                waited += Time.unscaledDeltaTime;
            }
            usable = service.IsInitialized;
            log.Info(usable ? "fb is initialized" : "The social sign-in did not get ready; offering the guest sign-in only.");
        }
        yield return Wait.UnscaledSeconds(1f);
        SocialOffered = usable;
        if (loginBtns[1]) loginBtns[1]!.SetActive(usable);
        Decide(usable);
    }

    /// <summary>The stored choice: sign in again by itself, or show the buttons.</summary>
    void Decide(bool socialUsable)
    {
        int auto = Prefs.GetInt(FacebookScript.AutoLoginKey, 0), social = Prefs.GetInt(FacebookScript.SocialKey, 0);
        bool named = Prefs.GetString(GuestUserKey, "").Length > 0;
        if (auto == 1 && social == 0)
        {
            if (socialUsable && FacebookScript.instance) FacebookScript.instance!.FBLogin();
            else SlideIn();
        }
        else if (auto == 1 && named) SignInByGuestBtnClicked(true);
        // A stored choice that names no way in would leave the player before an empty screen.
        else if (auto == 1) SlideIn();
        else if (auto == 0 && social == 1 && named)
        {
            SignInByGuestBtnClicked(true);
            SlideIn();
        }
        else SlideIn();
    }

    void SlideIn()
    {
        offered = true;
        if (loginBtns[0] && loginBtns[1] && loginBtnsRef[1] && loginBtnsRef[3])
            StartRoutine(StartAnimation(Rect(0), Rect(1), loginBtnsRef[1]!, loginBtnsRef[3]!, 2f, false));
    }

    RectTransform Rect(int button) => loginBtns[button]!.GetComponent<RectTransform>()!;

    public void SignInByFaceBookBtnClicked()
    {
        log.Info("Hello There 0");
        if (loading || !SocialOffered || !FacebookScript.instance) return;
        log.Info("Hello There 1");
        FacebookScript.instance!.FBLogin();
    }

    /// <summary>Slides both buttons out in 1 s, then loads the menu.</summary>
    public void OnButtonClick()
    {
        if (loginBtns[0] && loginBtns[1] && loginBtnsRef[0] && loginBtnsRef[2])
            StartRoutine(StartAnimation(Rect(0), Rect(1), loginBtnsRef[0]!, loginBtnsRef[2]!, 1f, true));
        else ChangeSceneTest();
    }

    public IEnumerator StartAnimation(RectTransform currentPos, RectTransform currentPos1, RectTransform targetPos, RectTransform targetPos1, float t, bool isGuest)
    {
        var run = GameManager.instance;
        log.Debug("hello");
        if (run) run!.SlideAnimationX(currentPos, targetPos, t, Ease.OutBack);
        yield return Wait.UnscaledSeconds(0.25f);
        log.Debug("hello3");
        if (run) run!.SlideAnimationX(currentPos1, targetPos1, t, Ease.OutBack);
        yield return Wait.UnscaledSeconds(1f);
        if (isGuest) GameObject.Engine.Scenes.Load(SceneNames.Menu);
    }

    public void ChangeSceneTest() => GameObject.Engine.Scenes.Load(SceneNames.Menu);
}
