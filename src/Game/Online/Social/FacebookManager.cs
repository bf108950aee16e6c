/*
 * Signs a user in through the current social service and shows the first name and picture on two
 * optional widgets. The service must be initialised before FBLogin or CallLogout do more than
 * warn. The init callback and an error-free sign-in reply both lead to SetInit, which asks the
 * service whether somebody is signed in and only then lets the name and picture queries go out.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The older, smaller social wrapper: it only shows the user's first name and picture on its own widgets.</summary>
public sealed partial class FacebookManager : PluginEvents
{
    const string NotReady = "First you need to initilize the facebook.";
    static readonly string[] permissions = { "public_profile", "user_friends" };
    static readonly Logger log = Log.For("Online");

    public Text? FB_userName;
    public Image? FB_userDp;

    static ISocialLogin Service => ISocialLogin.Current;

    public void InitFB()
    {
        if (!Service.IsAvailable) return;
        Service.Init(SetInit, OnHide);
        // A service that finishes inside Init is activated here at once; otherwise a second Init
        // call carries a callback that activates it or logs an error.
        if (Service.IsInitialized) Service.ActivateApp();
        else Service.Init(() =>
        {
            if (Service.IsInitialized) Service.ActivateApp();
            else log.Error("Couldn't initialize");
        }, OnHide);
    }

    static void OnHide(bool isGameShown) => FacebookScript.instance?.onHideGame(isGameShown);

    public void FBLogin()
    {
        if (!Service.IsInitialized)
        {
            log.Warn(NotReady);
            return;
        }
        Service.LogInWithReadPermissions(permissions, AuthCallBack);
    }

    public void AuthCallBack(SocialLoginResult result)
    {
        // A reply without an error can still be a cancelled sign-in, so SetInit goes by the
        // service's own state.
        if (result.Error != null)
        {
            log.Info("Sign-in error: " + LogText.Quote(result.Error));
            return;
        }
        SetInit();
    }

    public void SetInit()
    {
        log.Info(Service.IsLoggedIn ? "Facebook is Login!" : "Facebook is not Logged in!");
        DealWithFbMenus(Service.IsLoggedIn);
    }

    public void DealWithFbMenus(bool isLoggedIn)
    {
        if (!isLoggedIn) return;
        // The name and picture queries are independent: if one fails, the other can still fill its
        // widget.
        Service.API("/me?fields=first_name", r =>
        {
            if (r.Error != null)
            {
                log.Info("Name query error: " + LogText.Quote(r.Error));
                return;
            }
            string name = r.Values.TryGetValue("first_name", out var n) ? n : "";
            if (FB_userName) FB_userName!.text = name;
            log.Info("First name: " + LogText.Quote(name));
        });
        Service.APIPicture("/me/picture?type=square&height=128&width=128", r =>
        {
            if (r.Texture == null)
            {
                log.Info("Picture query error: " + LogText.Quote(r.Error ?? "no picture"));
                return;
            }
            log.Info("Profile Pic");
            if (FB_userDp) FB_userDp!.sprite = Sprite.Create(r.Texture, "SocialPicture");
        });
    }

    public void CallLogout() => StartRoutine(LoggingOut());

    IEnumerator LoggingOut()
    {
        if (!Service.IsInitialized)
        {
            log.Warn(NotReady);
            yield return null;
            yield break;
        }
        Service.LogOut();
        // Sign-out may take several steps of this routine; the widgets keep the name and picture
        // until the service reports that nobody is signed in.
        while (Service.IsLoggedIn)
        {
            log.Info("Logging Out");
            yield return null;
        }
        log.Info("Logout Successful");
        if (FB_userDp) FB_userDp!.sprite = null;
        if (FB_userName) FB_userName!.text = "";
    }
}
