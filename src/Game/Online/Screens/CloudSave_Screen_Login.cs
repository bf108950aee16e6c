/*
 * Prepares and runs the account form, whose state is the mode, the address and the password
 * digest. ActivateScreen loads the stored account, clears the session, picks the mode and then
 * either starts the automatic login or gives the address field the keyboard. SwitchMode changes
 * the mode later, and UpdateModeFields brings the visible fields in line with it, so each change
 * of mode must be followed by that call. The click handlers hand over to OnLogin or to the
 * controller, which decides the next screen.
 */
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Online;

/// <summary>
/// Login and registration, and in its automatic form (no login button text) the login with the remembered
/// account. A typed password is checked and turned into its digest at once; only the digest is kept.
/// </summary>
public sealed partial class CloudSave_Screen_Login : CloudSave_Screen
{
    public enum Mode { Register = 0, Login = 1 }

    public MUI_InputText? emailField, passwordField, repeatPasswordField;
    public TextMesh? repeatPasswordLabel, loginButtonText, backButtonText, switchLoginButtonText, rememberedPasswordHint;
    public CloudSave_Checkbox? switchLoginButtonCheckbox, switchRegisterButtonCheckbox, rememberPasswordToggle, toggleShowPassword1, toggleShowPassword2, newsletterToggle;
    public GameObject? newsletterText, newsletterInfoButton;
    public bool isAutoLogin;
    public Mode mode = Mode.Login;
    public string email = "", password = "";
    /// <summary>
    /// Hold the input between the question in OnLogin and its answer in OnRegisterAnswer, which
    /// empties them again. The password here is already a digest.
    /// </summary>
    string confirmRegisterEmail = "", confirmRegisterPassword = "";
    bool confirmNewsletter;

    protected override void Awake() => isAutoLogin = loginButtonText == null;

    /// <summary>
    /// Leaves out the base's hiding of an empty message line, because InfoMessage in ActivateScreen
    /// already shows or hides it by its text.
    /// </summary>
    protected override void Start() { }

    public override void ActivateScreen()
    {
        DropRequest();
        GameObject.SetActive(true);
        Clear(passwordField);
        Clear(repeatPasswordField);
        // The toggles follow the field: masked input leaves both unchecked, readable input checks
        // both.
        if (toggleShowPassword1 != null && toggleShowPassword2 != null && passwordField != null)
            toggleShowPassword1.isChecked = toggleShowPassword2.isChecked = !passwordField.passwordInput;
        InfoMessage("");
        email = Prefs.GetString(CloudSave_Controller.prefsKeyEmail);
        password = CloudSave_Controller.RememberedPassword();
        if (!isAutoLogin)
        {
            if (emailField != null) emailField.text = email;
            // Checked unless a 0 was stored, so a player who has never chosen starts with
            // remembering on.
            if (rememberPasswordToggle != null)
                rememberPasswordToggle.isChecked = !(Prefs.HasKey(CloudSave_Controller.prefsKeyRememberPassword) && Prefs.GetInt(CloudSave_Controller.prefsKeyRememberPassword, 1) == 0);
        }
        // Without a remembered password the automatic form falls back on the digest of the current
        // session. This must come before clearUser, which ends that session.
        if (isAutoLogin && password.Length == 0 && CloudSave_UserSession.IsLoggedIn()) password = CloudSave_UserSession.logged_password;
        CloudSave_UserSession.clearUser();
        // A stored address means an account is known, so the form opens for login. With none it
        // opens for registration, and the back button offers to skip.
        if (isAutoLogin || email.Length > 0)
        {
            mode = Mode.Login;
            BackText("tCloudButtonBack");
        }
        else
        {
            mode = Mode.Register;
            InfoMessage(RegisterInfoKey);
            BackText("tCloudButtonSkip");
        }
        UpdateModeFields();
        // Comes after the mode and password are set, because OnLogin reads both and sends at once
        // in the automatic form.
        if (isAutoLogin) OnLogin(false);
        else emailField?.SetKeyboardInputActive(true);
        LayOutAfterTranslation();
    }

    static void Clear(MUI_InputText? field)
    {
        if (field != null) field.text = "";
    }

    void BackText(string key)
    {
        // A button labelled with a plain X keeps its label instead of getting a text.
        if (backButtonText != null && backButtonText.text != "X") backButtonText.text = TranslateText(key);
    }

    void UpdateModeFields()
    {
        // The automatic form has no mode-dependent fields to update.
        if (isAutoLogin) return;
        bool register = mode == Mode.Register;
        if (switchLoginButtonCheckbox != null) switchLoginButtonCheckbox.isChecked = !register;
        if (switchRegisterButtonCheckbox != null) switchRegisterButtonCheckbox.isChecked = register;
        repeatPasswordField?.GameObject.SetActive(register);
        repeatPasswordLabel?.GameObject.SetActive(register);
        toggleShowPassword2?.GameObject.SetActive(register);
        if (loginButtonText != null) loginButtonText.text = TranslateText(register ? "tCloudButtonRegister" : "tCloudButtonLogin");
        newsletterToggle?.GameObject.SetActive(register);
        newsletterText?.SetActive(register);
        PlaceNewsletterInfo(register);
        UpdateRememberedHint();
    }

    // An empty password field over a remembered digest says that the remembered password will be used.
    void UpdateRememberedHint()
    {
        if (rememberedPasswordHint == null) return;
        // Typing a single character into the password field, or changing the address, takes the
        // hint away; emptying the field brings it back.
        bool uses = mode == Mode.Login && password.Length > 0 && (passwordField?.text.Length ?? 0) == 0
            && (emailField?.text ?? "") == Prefs.GetString(CloudSave_Controller.prefsKeyEmail);
        rememberedPasswordHint.text = uses ? TranslateText("tCloudRememberedPasswordHint") : "";
        rememberedPasswordHint.GameObject.SetActive(uses);
    }

    protected override void Update()
    {
        // The hint depends on what is being typed, so it is worked out again in each frame.
        if (!isAutoLogin) UpdateRememberedHint();
    }

    const string RegisterInfoKey = "tCloudRegisterInfo";

    [MessageReceiver] public void OnClickLogin() => OnLogin(false);
    /// <summary>
    /// The switched value is ignored: pressing the switch of the current mode keeps that mode, and
    /// UpdateModeFields checks its box again.
    /// </summary>
    [MessageReceiver] public void OnClickSwitchRegister(bool switched) => SwitchMode(Mode.Register);
    [MessageReceiver] public void OnClickSwitchLogin(bool switched) => SwitchMode(Mode.Login);

    void SwitchMode(Mode next)
    {
        if (IsRequestRunning) return;
        mode = next;
        // The register hint describes the register form only; a login form must not ask to register.
        string registerHint = CloudSave_GameInterface.TranslateTextWithErrorParse(RegisterInfoKey);
        // Compares translated texts, since the line holds the translation and not the key. Any
        // other message, such as an error, survives the switch in both directions.
        if (next == Mode.Login && MessageText == registerHint) InfoMessage("");
        else if (next == Mode.Register && MessageText.Length == 0) InfoMessage(RegisterInfoKey);
        UpdateModeFields();
    }

    [MessageReceiver] public void OnSwitchShowPassword1(bool on) => ShowPasswords(on);
    [MessageReceiver] public void OnSwitchShowPassword2(bool on) => ShowPasswords(on);

    /// <summary>
    /// One choice serves both password fields, so either toggle moves the other with it and the two
    /// fields are masked or readable together.
    /// </summary>
    void ShowPasswords(bool on)
    {
        if (toggleShowPassword1 != null) toggleShowPassword1.isChecked = on;
        if (toggleShowPassword2 != null) toggleShowPassword2.isChecked = on;
        foreach (var field in new[] { passwordField, repeatPasswordField })
        {
            if (field == null) continue;
            field.passwordInput = !on;
            field.UpdateText();
        }
    }

    [MessageReceiver]
    public void OnClickResetPassword()
    {
        if (!IsRequestRunning) Controller.On_LoginScreen_ResetPassword();
    }

    [MessageReceiver] public void OnClickBack() => Controller.On_LoginScreen_Back();
}
