/*
 * Builds the form posts that change a password and that request a reset mail. The creator calls
 * InitParams, runs Run and reads GetResult once the end is reported. Sending, waiting and error
 * texts are left to Exchange, whose success callback sets the result flag. With missing input
 * nothing is sent, yet start and end are still reported and the result stays false.
 */
using System.Collections;

namespace Skyrift.Online;

/// <summary>Changes the signed-in account's password; both passwords travel as digests.</summary>
public sealed class CloudSave_ServerCoroutine_ChangePassword : CloudSave_ServerCoroutine
{
    string oldPassword = "", newPassword = "";
    bool changePasswordResult;

    public void InitParams(string oldPassword, string newPassword) => (this.oldPassword, this.newPassword) = (oldPassword ?? "", newPassword ?? "");
    public override CoroutineType GetCoroutineType() => CoroutineType.ChangePassword;
    public override bool GetResult() => changePasswordResult;

    public override IEnumerator Run()
    {
        CallOnStart();
        changePasswordResult = false;
        // The old password sent is the one given to InitParams, not the session's, and success
        // leaves logged_password as it was.
        if (CloudSave_UserSession.IsLoggedIn() && oldPassword.Length > 0 && newPassword.Length > 0)
            yield return Exchange("ChangePassword", CloudSave_UserSession.logged_email, oldPassword,
                form => form.AddField("NewPassword", newPassword), "<CHANGE_OK>", _ => changePasswordResult = true);
        CallOnEnd();
    }
}

/// <summary>Asks the server to mail a password-reset link, in the game's language.</summary>
public sealed class CloudSave_ServerCoroutine_SendResetPassword : CloudSave_ServerCoroutine
{
    string email = "";
    bool sendResetResult;

    public void InitParams(string email) => this.email = email ?? "";
    public override CoroutineType GetCoroutineType() => CoroutineType.SendResetPassword;
    public override bool GetResult() => sendResetResult;

    public override IEnumerator Run()
    {
        CallOnStart();
        sendResetResult = false;
        // Needs no login; the null password makes Exchange leave out the Password field.
        if (email.Length > 0)
            yield return Exchange("SendResetPassword", email, null,
                form => form.AddField("lang", CloudSave_GameInterface.instance?.GetTextsLanguageID() ?? ""), "<SEND_RESETPASSWORD_OK>", _ => sendResetResult = true);
        CallOnEnd();
    }
}
