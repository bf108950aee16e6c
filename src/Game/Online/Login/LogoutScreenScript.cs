using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The logout question: "no" goes back to the profile, "yes" signs out here whatever the server says.</summary>
public sealed class LogoutScreenScript : Component
{
    public GameObject? logoutScreen, profileScreen;

    public void NoButtonclicked()
    {
        if (logoutScreen) logoutScreen!.SetActive(false);
        if (profileScreen) profileScreen!.SetActive(true);
    }

    /// <summary>The logout request takes the token along before the social sign-out forgets it.</summary>
    public void YesButtonClicked()
    {
        Prefs.SetInt(FacebookScript.AutoLoginKey, 0);
        Prefs.Save();
        bool social = GameManager.instance && GameManager.instance!.loginApi == LoginApi.FaceBook;
        APIManager.Instance?.SendLogoutGetRequest();
        if (social && FacebookScript.instance) FacebookScript.instance!.LogOut();
    }
}
