/*
 * Builds the login, password reset and password change screens of the account scene. Each method
 * gets a sheet and its component from Screen<T>, hangs fields, toggles and buttons on it, and
 * stores in the component the pieces it must reach later. Build calls each method once and gives
 * the result to the controller. Handlers are named with nameof, so renaming one without the other
 * fails to compile instead of leaving a dead button.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Online;
using static Skyrift.Menus.MenuWidgets;
using static Skyrift.Scenes.CloudSaveKit;

namespace Skyrift.Scenes;

public static partial class CloudSaveScene
{
    static CloudSave_Screen Login(Transform root)
    {
        var s = Screen<CloudSave_Screen_Login>(root, "Login", "", new Vector2(11f, 8.6f));
        (s.switchLoginButtonCheckbox, s.switchLoginButtonText) = LabelledSwitch(s, "tCloudButtonLogin", new Vector3(-3.2f, 3.4f, 0f), -1f, nameof(CloudSave_Screen_Login.OnClickSwitchLogin));
        // The touch area here is only the 0.6 square round the box; LabelledSwitch stretches the
        // login one over its label, from -3.4 to -1.
        s.switchRegisterButtonCheckbox = Toggle(s, "tCloudButtonRegister", new Vector3(0.8f, 3.4f, 0f), nameof(CloudSave_Screen_Login.OnClickSwitchRegister));
        s.emailField = Field(s, "tCloudEmail", 2.4f, false, out _);
        s.passwordField = Field(s, "tCloudPassword", 1.6f, true, out _);
        s.repeatPasswordField = Field(s, "tCloudRepeatPassword", 0.8f, true, out var repeatLabel);
        s.repeatPasswordLabel = repeatLabel;
        // Field starts its typed text at x = 0.9 - 2.35 = -1.45, so the hint lies exactly where
        // the password on row 1.6 would begin, and z = -0.1 brings it in front of the plate. Move
        // it together with the field.
        s.rememberedPasswordHint = Line(s, new Vector3(-1.45f, 1.6f, -0.1f), 0.17f, Dim, TextAnchor.MiddleLeft);
        // Field plates end at x = 0.9 + 2.5 = 3.4 and this touch area starts at 3.9 - 0.3 = 3.6,
        // so the two don't overlap.
        s.toggleShowPassword1 = Toggle(s, "", new Vector3(3.9f, 1.6f, 0f), nameof(CloudSave_Screen_Login.OnSwitchShowPassword1));
        s.toggleShowPassword2 = Toggle(s, "", new Vector3(3.9f, 0.8f, 0f), nameof(CloudSave_Screen_Login.OnSwitchShowPassword2));
        Text("tCloudShowPassword", s.toggleShowPassword1.Transform, new Vector3(0f, 0.42f, 0f), 0.14f, Dim);
        s.rememberPasswordToggle = Toggle(s, "tCloudRememberPassword", new Vector3(-1.4f, 0f, 0f), "", on: true);
        s.newsletterToggle = Toggle(s, "tCloudNewsletter", new Vector3(-1.4f, -0.65f, 0f), "");
        // The label is the toggle's child text, which Toggle makes only when it gets a label key;
        // without one this lookup would find nothing and throw.
        s.newsletterText = s.newsletterToggle.GetComponentInChildren<TextMesh>()!.GameObject;
        s.newsletterInfoButton = Button(s, "i", 0f, -0.65f, nameof(CloudSave_Screen_Login.OnClickNewsletterInfo), Steel, 0.45f);
        Message(s, -1.5f, 10f);
        var login = Button(s, "tCloudButtonLogin", 0f, -2.5f, nameof(CloudSave_Screen_Login.OnClickLogin), Go, 3.6f);
        s.loginButtonText = OwnLabel(login);
        Button(s, "tCloudButtonResetPassword", -3.4f, -3.5f, nameof(CloudSave_Screen_Login.OnClickResetPassword), Steel, 3.2f);
        var back = Button(s, "tCloudButtonBack", 3.4f, -3.5f, nameof(CloudSave_Screen_Login.OnClickBack), Steel, 3.2f);
        s.backButtonText = OwnLabel(back);
        return s;
    }

    static CloudSave_Screen ResetPassword(Transform root)
    {
        var s = Screen<CloudSave_Screen_ResetPassword>(root, "ResetPassword", "tCloudResetPasswordTitle", new Vector2(10f, 5.4f));
        s.emailField = Field(s, "tCloudEmail", 0.9f, false, out _);
        Message(s, -0.2f);
        Button(s, "tCloudButtonSendReset", -1.7f, -1.9f, nameof(CloudSave_Screen_ResetPassword.OnClickResetPassword), Go, 3f);
        Button(s, "tCloudButtonBack", 1.7f, -1.9f, nameof(CloudSave_Screen_ResetPassword.OnClickBack), Steel, 3f);
        return s;
    }

    static CloudSave_Screen ChangePassword(Transform root)
    {
        var s = Screen<CloudSave_Screen_ChangePassword>(root, "ChangePassword", "tCloudChangePasswordTitle", new Vector2(11f, 6.8f));
        // An empty line for the screen to fill, not a Field: the address is shown here and can't
        // be typed over.
        s.emailText = Line(s, new Vector3(0f, 1.9f, 0f), 0.22f, Ink);
        s.oldPasswordField = Field(s, "tCloudOldPassword", 1.1f, true, out _);
        s.newPasswordField = Field(s, "tCloudNewPassword", 0.3f, true, out _);
        s.repeatNewPasswordField = Field(s, "tCloudRepeatPassword", -0.5f, true, out _);
        Message(s, -1.4f, 10f);
        Button(s, "tCloudButtonChangePassword", -1.8f, -2.6f, nameof(CloudSave_Screen_ChangePassword.OnClickChangePassword), Go, 3.2f);
        Button(s, "tCloudButtonBack", 1.8f, -2.6f, nameof(CloudSave_Screen_ChangePassword.OnClickBack), Steel, 3.2f);
        return s;
    }
}
