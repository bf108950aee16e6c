/*
 * Carries a login or registration from the form to the signed-in session. OnLogin checks the input
 * and fills email and password, SendLogin starts the request, and OnEndCoroutine takes the result
 * into CloudSave_UserSession before it tells the controller. Two questions can interrupt this
 * path: one before registering over a save that already has a cloud user, answered in
 * OnRegisterAnswer, and one after a login that finds an empty cloud, answered in
 * OnEmptyCloudAnswer. The next step then waits for the answer.
 */
using Skyrift.Engine;

namespace Skyrift.Online;

public sealed partial class CloudSave_Screen_Login
{
    public void SetMode(bool register) => SwitchMode(register ? Mode.Register : Mode.Login);

    public void OnLogin(bool confirmDeleteSaveOnRegister)
    {
        if (IsRequestRunning) return;
        var binding = CloudSave_GameInterface.instance;
        bool newsletter = false;
        // The automatic form has no input to read: ActivateScreen has already set email and
        // password.
        if (!isAutoLogin)
        {
            email = emailField?.text.Trim() ?? "";
            newsletter = newsletterToggle?.isChecked ?? false;
            string typed = passwordField?.text ?? "";
            if (!CloudSave_Utils.TestValidEmailFormat(email))
            {
                InfoMessage("tCloudEnterValidEmailMessage");
                return;
            }
            // An empty password field stands for the remembered digest, but only for the stored
            // address. With another address typed, the empty field goes on to the length check.
            bool useRemembered = mode == Mode.Login && typed.Length == 0 && email == Prefs.GetString(CloudSave_Controller.prefsKeyEmail)
                && CloudSave_Controller.RememberedPassword().Length > 0;
            if (useRemembered) password = CloudSave_Controller.RememberedPassword();
            else
            {
                // Length and repetition are tested on the typed text, because a digest has the
                // same length for any password.
                if (!PasswordLongEnough(typed)) return;
                if (mode == Mode.Register && typed != (repeatPasswordField?.text ?? ""))
                {
                    InfoMessage("tCloudEnterRepeatPasswordDiffersMessage");
                    return;
                }
                password = CloudSave_Utils.MD5_encrypt(typed);
            }
        }
        if (mode == Mode.Register && binding != null && binding.GetSaveCloudUserId() != 0)
        {
            // The first pass only asks. The input is held in the confirm fields, because
            // ActivateScreen overwrites email and password from the stored account.
            if (!confirmDeleteSaveOnRegister)
            {
                (confirmRegisterEmail, confirmRegisterPassword, confirmNewsletter) = (email, password, newsletter);
                Controller.ShowMessageScreen(TranslateText("tCloudMessageDeleteLocalSaveOnRegister"), this, OnRegisterAnswer);
                return;
            }
            binding.DeleteLocalSaveOnRegister();
        }
        SendLogin(newsletter);
    }

    void SendLogin(bool newsletter)
    {
        bool register = mode == Mode.Register;
        // A login sends the local save along for comparison; a registration sends an empty text.
        string compare = register ? "" : CloudSave_GameInterface.instance?.ExportGameSave() ?? "";
        StartRequest<CloudSave_ServerCoroutine_Login>(CloudSave_ServerCoroutine.CoroutineType.Login,
            login => login.InitParams(register, email, password, newsletter, compare));
    }

    void OnRegisterAnswer(bool ok)
    {
        // Mode, address and newsletter choice are put back for either answer, so a refusal also
        // returns to the filled form. The password fields are not refilled, as only the digest was
        // held.
        mode = Mode.Register;
        UpdateModeFields();
        if (emailField != null) emailField.text = confirmRegisterEmail;
        if (newsletterToggle != null) newsletterToggle.isChecked = confirmNewsletter;
        if (ok)
        {
            CloudSave_GameInterface.instance?.DeleteLocalSaveOnRegister();
            (email, password) = (confirmRegisterEmail, confirmRegisterPassword);
            // Goes straight to SendLogin, since OnLogin would read the password fields again and
            // repeat the question.
            SendLogin(confirmNewsletter);
        }
        (confirmRegisterEmail, confirmRegisterPassword, confirmNewsletter) = ("", "", false);
    }

    public override void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!IsOwn(coroutine)) return;
        var login = (CloudSave_ServerCoroutine_Login)coroutine;
        // Results and mode are read before DropRequest destroys the request. SwitchMode refuses
        // while a request runs, so mode is still the one that was sent.
        bool ok = login.GetResult(), withSave = login.GetLoadSaveResult();
        string loaded = withSave ? login.GetLoadedSave() : "";
        bool registered = mode == Mode.Register;
        DropRequest();
        if (!ok)
        {
            // The message line is not cleared on failure, so a text reported by the request stays
            // readable.
            if (isAutoLogin) Controller.On_LoginScreen_FailedAutoLogin();
            return;
        }
        InfoMessage("");
        CloudSave_UserSession.logged_email = email;
        CloudSave_UserSession.logged_password = password;
        if (!isAutoLogin) RememberAccount();
        // A new account holds no save: that is a known, empty cloud copy.
        if (registered) Controller.OnReceivedCloudSave(this, "", false);
        else if (withSave)
        {
            var binding = CloudSave_GameInterface.instance;
            // The local save belongs to a cloud user while this account's cloud is empty. The
            // login is completed only by the answer, hence the early return.
            if (binding != null && binding.GetSaveCloudUserId() != 0 && loaded.Length == 0)
            {
                Controller.OnReceivedCloudSave(this, loaded, false);
                Controller.ShowMessageScreen(TranslateText("tCloudMessageDeleteLocalSaveOnRegister"), null, OnEmptyCloudAnswer);
                return;
            }
            Controller.OnReceivedCloudSave(this, loaded, true);
        }
        Controller.On_LoginScreen_LoggedIn();
    }

    void RememberAccount()
    {
        string previous = Prefs.GetString(CloudSave_Controller.prefsKeyEmail);
        // Only one address is stored, so the credentials of the one it replaces are forgotten with
        // it.
        if (previous != email) CloudCredentials.Forget(previous);
        Prefs.SetString(CloudSave_Controller.prefsKeyEmail, email);
        bool remember = rememberPasswordToggle?.isChecked ?? false;
        if (remember) CloudCredentials.Remember(email, password);
        else CloudCredentials.Forget(email);
        Prefs.SetInt(CloudSave_Controller.prefsKeyRememberPassword, remember ? 1 : 0);
        Prefs.Save();
    }

    void OnEmptyCloudAnswer(bool ok)
    {
        if (ok)
        {
            CloudSave_GameInterface.instance?.DeleteLocalSaveOnRegister();
            Controller.On_LoginScreen_LoggedIn();
            return;
        }
        // A refusal keeps the local save and undoes the sign-in that OnEndCoroutine has already
        // entered in the session.
        CloudSave_UserSession.clearUser();
        Controller.OnSelectScreen_ShowLogin(false);
    }
}
