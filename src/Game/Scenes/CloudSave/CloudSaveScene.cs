/*
 * Builds the whole account scene in one pass and wires it to a controller. Build makes the camera,
 * the root and the controller, then calls one method per screen; each returns its finished
 * component for the matching controller slot. The screens share one root and overlap at its
 * centre, and none is switched off here, so showing one at a time is left to the code that runs
 * them.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Online;
using static Skyrift.Menus.MenuWidgets;
using static Skyrift.Scenes.CloudSaveKit;

namespace Skyrift.Scenes;

/// <summary>
/// "CloudSave", the cloud-save account scene: the information screen, the login-or-register choice, the login
/// screen (and its automatic form without a login button), password reset, the account menu, password change
/// and the message screen. Its own controller hands the screens to the run's controller.
/// </summary>
public static partial class CloudSaveScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("CloudSave");
        MenuLook.Sky(root);
        var controller = new GameObject("CloudSave_Controller").AddComponent<CloudSave_Controller>();
        controller.cloudInfoScreen = CloudInfo(root);
        controller.selectLoginOrRegisterScreen = Select(root);
        controller.loginScreen = Login(root);
        controller.autoLoginScreen = AutoLogin(root);
        controller.menuScreen = AccountMenu(root);
        controller.changePasswordScreen = ChangePassword(root);
        controller.resetPasswordScreen = ResetPassword(root);
        controller.messageScreen = MessageScreen(root);
        // A new screen needs both a controller slot above and an entry in this list, or it misses
        // the fitting to the display. The list relies on each slot being filled: a null one would
        // throw here.
        foreach (var screen in new CloudSave_Screen?[] { controller.cloudInfoScreen, controller.selectLoginOrRegisterScreen, controller.loginScreen,
            controller.autoLoginScreen, controller.menuScreen, controller.changePasswordScreen, controller.resetPasswordScreen, controller.messageScreen })
            screen!.GameObject.AddComponent<UI.MUI_setup_FitScreen>();
    }

    static CloudSave_Screen CloudInfo(Transform root)
    {
        var s = Screen<CloudSave_Screen_CloudInfo>(root, "CloudInfo", "tCloudInfoTitle", new Vector2(10f, 5.6f));
        // The text starts at -4.4 and wraps at 8.8, so it ends at 4.4 and leaves 0.6 on each side
        // of the 10-wide sheet. Change the sheet width and both numbers together.
        var text = Text("tCloudInfoText", s.Transform, new Vector3(-4.4f, 1.3f, 0f), 0.22f, Ink, TextAnchor.UpperLeft);
        text.GameObject.AddComponent<UI.MUI_setup_LineBreak>().wantedWidth = 8.8f;
        Button(s, "tBoxYes", -1.6f, -2.3f, nameof(CloudSave_Screen_CloudInfo.OnClickYes), Go);
        Button(s, "tBoxNo", 1.6f, -2.3f, nameof(CloudSave_Screen_CloudInfo.OnClickNo), Stop);
        return s;
    }

    static CloudSave_Screen Select(Transform root)
    {
        var s = Screen<CloudSave_Screen_SelectLoginOrRegister>(root, "SelectLoginOrRegister", "tCloudSelectTitle", new Vector2(10f, 5.2f));
        // Unlike the fixed, translated text of CloudInfo, this line starts empty and its words
        // come from the screen component.
        s.infoTextTop = Line(s, new Vector3(-4.4f, 1.2f, 0f), 0.22f, Ink, TextAnchor.UpperLeft);
        s.infoTextTop.GameObject.AddComponent<UI.MUI_setup_LineBreak>().wantedWidth = 8.8f;
        Button(s, "tCloudButtonLogin", -1.6f, -0.9f, nameof(CloudSave_Screen_SelectLoginOrRegister.OnClickLogin), Go);
        Button(s, "tCloudButtonRegister", 1.6f, -0.9f, nameof(CloudSave_Screen_SelectLoginOrRegister.OnClickRegister), Brass);
        Button(s, "tCloudButtonBack", 0f, -2.1f, nameof(CloudSave_Screen_SelectLoginOrRegister.OnClickBack), Steel);
        return s;
    }

    /// <summary>
    /// Uses the same component as Login but sets only messageField and backButtonText. The input
    /// fields, toggles and login caption stay unset here, so a change to CloudSave_Screen_Login
    /// must allow for them being null.
    /// </summary>
    static CloudSave_Screen AutoLogin(Transform root)
    {
        var s = Screen<CloudSave_Screen_Login>(root, "AutoLogin", "tCloudAutoLoginTitle", new Vector2(9f, 4f));
        Message(s, 0.2f);
        var back = Button(s, "tCloudButtonBack", 0f, -1.4f, nameof(CloudSave_Screen_Login.OnClickBack), Steel);
        s.backButtonText = OwnLabel(back);
        return s;
    }

    static CloudSave_Screen MessageScreen(Transform root)
    {
        var s = Screen<CloudSave_Screen_Message>(root, "Message", "", new Vector2(10f, 4.4f));
        // This is the screen's own messageText; the messageField that Message sets on other
        // screens is left unset here.
        s.messageText = Line(s, new Vector3(-4.4f, 1.3f, 0f), 0.24f, Ink, TextAnchor.UpperLeft);
        s.messageText.GameObject.AddComponent<UI.MUI_setup_LineBreak>().wantedWidth = 8.8f;
        Button(s, "tBoxOK", -1.6f, -1.7f, nameof(CloudSave_Screen_Message.OnClickOK), Go);
        Button(s, "tBoxCancel", 1.6f, -1.7f, nameof(CloudSave_Screen_Message.OnClickCancel), Stop);
        return s;
    }
}
