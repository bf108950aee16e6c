/*
 * Runs two password requests, each through the same cycle: ActivateScreen drops any earlier
 * request and resets the state, a click checks the fields and starts one coroutine, and
 * OnEndCoroutine takes its result. A success flag then blocks further clicks until the screen is
 * activated again, while a failed result leaves the button usable for another try.
 */
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Online;

/// <summary>Asks the server to mail a reset link for an e-mail address; one mail per showing.</summary>
public sealed class CloudSave_Screen_ResetPassword : CloudSave_Screen
{
    public MUI_InputText? emailField;
    public string email = "";
    bool passwordSend;

    public override void ActivateScreen()
    {
        base.ActivateScreen();
        DropRequest();
        InfoMessage("tCloudSendResetPasswordStartInfo");
        passwordSend = false;
        email = Prefs.GetString(CloudSave_Controller.prefsKeyEmail);
        if (emailField != null) emailField.text = email;
    }

    [MessageReceiver]
    public void OnClickResetPassword()
    {
        // The first test stops a second click while a request is running, the second stops it
        // after a success.
        if (IsRequestRunning || passwordSend) return;
        email = emailField?.text.Trim() ?? "";
        if (!CloudSave_Utils.TestValidEmailFormat(email))
        {
            InfoMessage("tCloudEnterValidEmailMessage");
            return;
        }
        StartRequest<CloudSave_ServerCoroutine_SendResetPassword>(CloudSave_ServerCoroutine.CoroutineType.SendResetPassword, r => r.InitParams(email));
    }

    public override void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        // A coroutine that IsOwn rejects changes nothing here, so it can neither set the flag nor
        // drop the current request.
        if (!IsOwn(coroutine)) return;
        passwordSend = coroutine.GetResult();
        DropRequest();
        if (passwordSend) InfoMessage("tCloudSendResetPasswordDoneInfo");
    }

    [MessageReceiver] public void OnClickBack() => Controller.On_ResetPasswordScreen_Back();
}

/// <summary>Changes the signed-in account's password; the remembered digest follows the new one.</summary>
public sealed class CloudSave_Screen_ChangePassword : CloudSave_Screen
{
    public TextMesh? emailText;
    public MUI_InputText? oldPasswordField, newPasswordField, repeatNewPasswordField;
    string newPassword = "";
    bool passwordChanged;

    public override void ActivateScreen()
    {
        base.ActivateScreen();
        DropRequest();
        InfoMessage("");
        newPassword = "";
        if (emailText != null) emailText.text = CloudSave_UserSession.logged_email;
        foreach (var field in new[] { oldPasswordField, newPasswordField, repeatNewPasswordField })
            if (field != null) field.text = "";
        passwordChanged = false;
    }

    [MessageReceiver]
    public void OnClickChangePassword()
    {
        if (IsRequestRunning || passwordChanged) return;
        string old = oldPasswordField?.text ?? "", next = newPasswordField?.text ?? "";
        // Checks run in order: old password present, new one long enough, repeat equal. The first
        // failure ends the click before any request.
        if (old.Length == 0)
        {
            InfoMessage("tCloudOldPasswordEmptyMessage");
            return;
        }
        if (!PasswordLongEnough(next)) return;
        if (next != (repeatNewPasswordField?.text ?? ""))
        {
            InfoMessage("tCloudEnterRepeatPasswordDiffersMessage");
            return;
        }
        // The new digest is kept in a field because OnEndCoroutine needs it later, when the input
        // may have been edited. The request gets digests instead of the typed texts.
        newPassword = CloudSave_Utils.MD5_encrypt(next);
        string oldDigest = CloudSave_Utils.MD5_encrypt(old);
        StartRequest<CloudSave_ServerCoroutine_ChangePassword>(CloudSave_ServerCoroutine.CoroutineType.ChangePassword, r => r.InitParams(oldDigest, newPassword));
    }

    public override void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!IsOwn(coroutine)) return;
        passwordChanged = coroutine.GetResult();
        DropRequest();
        if (!passwordChanged) return;
        InfoMessage("tCloudPasswordChangedInfo");
        // Reached only after a successful result, so a refused change leaves the session with its
        // old digest.
        CloudSave_UserSession.logged_password = newPassword;
        // Stored credentials follow only if the remember setting is non-zero; a missing setting
        // counts as zero.
        if (Prefs.GetInt(CloudSave_Controller.prefsKeyRememberPassword, 0) != 0) CloudCredentials.Remember(CloudSave_UserSession.logged_email, newPassword);
    }

    [MessageReceiver] public void OnClickBack() => Controller.On_ChangePasswordScreen_Back();
}
