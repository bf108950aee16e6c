using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Online;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>The logout question the profile opens: "no" goes back to the profile, "yes" signs out.</summary>
public static class LogoutLook
{
    public static GameObject Build(Transform root, GameObject? profileScreen)
    {
        var screen = Screen(root, "LogoutScreen");
        var script = screen.GameObject.AddComponent<LogoutScreenScript>();
        (script.logoutScreen, script.profileScreen) = (screen.GameObject, profileScreen);
        var panel = Panel(screen.Transform, "LogoutPanel", Left, Top, 470f, 180f);
        Label(panel.Transform, Trl.Get("tCanvasLogout"), 24, Gold, TextAnchor.MiddleLeft, new(14f, 6f, 400f, 40f));
        Label(panel.Transform, Trl.Get("tCanvasLogoutQuestion"), 17, Ink, TextAnchor.MiddleCenter, new(14f, 50f, 442f, 70f));
        Button(panel.Transform, "LogoutYesButton", "tBoxYes", 60f, 124f, 160f, 44f, () => YesOrBackToLogin(screen.GameObject, script));
        Button(panel.Transform, "LogoutNoButton", "tBoxNo", 250f, 124f, 160f, 44f, script.NoButtonclicked);
        return screen.GameObject;
    }

    // Without the account client (the airbase started by itself) there is no session to end: the login scene follows anyway.
    static void YesOrBackToLogin(GameObject screen, LogoutScreenScript script)
    {
        if (APIManager.Instance) script.YesButtonClicked();
        else screen.Engine.Scenes.Load(SceneNames.Login);
    }
}
