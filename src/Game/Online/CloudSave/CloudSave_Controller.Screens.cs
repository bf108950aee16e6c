/*
 * Switches between the account screens, handles their buttons and writes the status line. All
 * switching goes through ShowScreen, which keeps currentScreen as the single active one; the On_
 * methods choose the next screen or return to the menu. manualFirstLoginScreen, set by the opening
 * decision, makes a successful login end in the menu scene instead of the account menu, so the
 * ways out of that flow reset it.
 */
using Skyrift.Engine;

namespace Skyrift.Online;

public sealed partial class CloudSave_Controller
{
    public void ShowScreen(CloudSave_Screen? screen)
    {
        if (currentScreen) currentScreen!.Deactivate();
        // The engine's own test turns an object that no longer counts as present into a plain
        // null, since the ?. below looks only at the reference.
        currentScreen = screen ? screen : null;
        currentScreen?.Activate();
    }

    public void ShowLoginScreen(bool autoLogin, bool manualFirstLogin)
    {
        if (autoLogin)
        {
            manualFirstLoginScreen = false;
            ShowScreen(autoLoginScreen);
            return;
        }
        manualFirstLoginScreen = manualFirstLogin;
        ShowScreen(loginScreen);
    }

    public void ShowMessageScreen(string text, CloudSave_Screen? backToScreen, Action<bool>? resultCallback)
    {
        ShowScreen(messageScreen);
        (messageScreen as CloudSave_Screen_Message)?.Init(text, backToScreen, resultCallback);
    }

    public void On_MessageScreen_Closed(CloudSave_Screen? backToScreen, Action<bool>? resultCallback, bool result)
    {
        // The screen changes before the callback runs, so a callback that shows a screen of its
        // own has the last word.
        ShowScreen(backToScreen);
        resultCallback?.Invoke(result);
    }

    public void On_CloudInfo_Yes() => ShowScreen(selectLoginOrRegisterScreen);

    public void On_CloudInfo_No()
    {
        Prefs.SetInt(prefsKeyInfoScreenCount, Prefs.GetInt(prefsKeyInfoScreenCount, 0) + 1);
        Prefs.Save();
        manualFirstLoginScreen = false;
        BackToMainMenu();
    }

    public void On_CloudInfo_Back() => On_CloudInfo_No();

    public void On_LoginScreen_Back()
    {
        manualFirstLoginScreen = false;
        BackToMainMenu();
    }

    public void On_LoginScreen_FailedAutoLogin()
    {
        // The reason for the failure is read from the auto-login screen and copied to the login
        // screen once that is shown, where the player can read it.
        string text = autoLoginScreen?.MessageText ?? "";
        manualFirstLoginScreen = false;
        ShowScreen(loginScreen);
        if (loginScreen) loginScreen!.MessageText = text;
    }

    public void OnSelectScreen_ShowLogin(bool showRegister)
    {
        ShowScreen(loginScreen);
        (loginScreen as CloudSave_Screen_Login)?.SetMode(showRegister);
    }

    public void On_LoginScreen_LoggedIn()
    {
        // A login during the unasked first opening leads back to the game's menu, unless the
        // player logged out earlier; the logout mark sends that login to the account menu.
        if (manualFirstLoginScreen && !Prefs.HasKey(prefsKeyNoAutologinNextTime))
        {
            manualFirstLoginScreen = false;
            BackToMainMenu();
        }
        else ShowScreen(menuScreen);
        // Removed only after the test above has read it, so one logout affects one login.
        Prefs.DeleteKey(prefsKeyNoAutologinNextTime);
        Prefs.Save();
    }

    public void On_LoginScreen_ResetPassword() => ShowScreen(resetPasswordScreen);
    public void On_MenuScreen_Back() => BackToMainMenu();
    public void On_MenuScreen_SetPassword() => ShowScreen(changePasswordScreen);

    public void On_MenuScreen_Logout()
    {
        Prefs.SetInt(prefsKeyNoAutologinNextTime, 1);
        CloudSave_UserSession.clearUserAndSession();
        // With the digest gone IsAccountRemembered is false, so the next opening starts no
        // background login.
        CloudCredentials.Forget(RememberedEmail());
        Prefs.Save();
        manualFirstLoginScreen = false;
        ShowScreen(loginScreen);
    }

    public void On_ChangePasswordScreen_Back() => ShowScreen(menuScreen);
    public void On_ResetPasswordScreen_Back() => ShowScreen(loginScreen);

    /// <summary>Writes the status line: the shown text, with the error prefix before a text that says "Error".</summary>
    public void InfoMessage(string strMsg)
    {
        string shown = CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg);
        // The test reads the key and not its translation, so it works in every language:
        // tCloudErrorStoreTimeout gets the prefix, tCloudLoggedAsInfo does not.
        if (strMsg.Contains("Error", StringComparison.Ordinal)) shown = Prefix() + shown;
        WriteStatus(shown);
    }

    public void InfoMessage(string strMsg1, string strMsg2)
    {
        string shown = CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg1) + " " + CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg2);
        if (strMsg1.Contains("Error", StringComparison.Ordinal)) shown = Prefix() + shown;
        InfoMessage(shown);
    }

    static string Prefix() => (CloudSave_GameInterface.instance?.TranslateText("tCloudMainMenuMessagePrefix") ?? "") + " ";

    void WriteStatus(string text)
    {
        // No line is known until OnSceneLoaded finds one, and a found one can go away with its
        // scene; the text is then dropped.
        if (statusLineObject == null || !statusLineObject) return;
        var line = statusLineObject.GetComponent<TextMesh>();
        if (line == null) return;
        line.text = text;
        statusLineObject.SetActive(text.Length > 0);
    }
}
