using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Scenes;

/// <summary>"LoginScene": the game's name over the evening sky while the guest signs in.</summary>
public static class LoginScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("Login");
        MenuLook.Sky(root);
        MenuWidgets.Text("tLoginTitle", root, new Vector3(0f, 1.6f, 0f), 0.9f, MenuWidgets.Gold);
        MenuWidgets.Text("tGameTagline", root, new Vector3(0f, 0.5f, 0f), 0.28f, MenuWidgets.Dim);
        var status = MenuWidgets.Text("", root, new Vector3(0f, -3.2f, 0f), 0.26f, MenuWidgets.Ink);
        new GameObject("GuestLogin").AddComponent<GuestLoginStandIn>().status = status;
    }
}
