using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>
/// "MultiplayerMainMenu" until the online lobby exists: a note saying so and a way back to the airbase
/// that ends the multiplayer run.
/// </summary>
public static class MultiplayerPlaceholderScene
{
    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var canvas = new GameObject("PlaceholderCanvas").AddComponent<Canvas>();
        var panel = Panel(canvas.Transform, "Placeholder", 340f, 220f, 600f, 240f);
        Label(panel.Transform, Trl.Get("tCanvasMultiplayer"), 28, Gold, TextAnchor.MiddleCenter, new(0f, 16f, 600f, 44f));
        Label(panel.Transform, Trl.Get("tCanvasMultiplayerPlaceholder"), 19, Ink, TextAnchor.MiddleCenter, new(20f, 70f, 560f, 80f));
        Button(panel.Transform, "BackButton", "tCanvasBack", 220f, 168f, 160f, 50f, () =>
        {
            if (GameManager.instance is { } run) run.isMultiplayer = false;
            engine.Scenes.Load(SceneNames.Base);
        });
    }
}
