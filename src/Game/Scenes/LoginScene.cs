using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Online;

namespace Skyrift.Scenes;

/// <summary>"LoginScene": the game's name over the evening sky, and the sign-in buttons sliding in.</summary>
public static class LoginScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night, fadeIn: false);
        var root = MenuKit.Root("Login");
        MenuLook.Sky(root);
        MenuWidgets.Text("tLoginTitle", root, new Vector3(0f, 1.6f, 0f), 0.9f, MenuWidgets.Gold);
        MenuWidgets.Text("tGameTagline", root, new Vector3(0f, 0.5f, 0f), 0.28f, MenuWidgets.Dim);
        new GameObject(nameof(FacebookScript)).AddComponent<FacebookScript>();
        var plugins = new GameObject(nameof(PluginsManager));
        plugins.AddComponent<FacebookManager>();
        plugins.AddComponent<PluginsManager>();
        LoginLook.Build();
        // The sign-in buttons are the whole screen, so the first arrow starts the walk at them.
        new GameObject("CanvasMenuActions").AddComponent<UI.CanvasMenuActions>().fromNothing = true;
    }
}
