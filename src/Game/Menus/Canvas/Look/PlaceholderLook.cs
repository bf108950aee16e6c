using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MainMenuLook;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>
/// Screens that wait for the online account (the leaderboard and the logout question): a note saying so and
/// a button back to the screen they came from.
/// </summary>
public static class PlaceholderLook
{
    public static GameObject Build(Transform root, string name, string titleKey, string noteKey, Action back)
    {
        var screen = Screen(root, name);
        var panel = Panel(screen.Transform, name + "Panel", Left, Top, 470f, 180f);
        Label(panel.Transform, Trl.Get(titleKey), 24, Gold, TextAnchor.MiddleLeft, new(14f, 6f, 400f, 40f));
        Label(panel.Transform, Trl.Get(noteKey), 17, Ink, TextAnchor.MiddleCenter, new(14f, 50f, 442f, 70f));
        Button(panel.Transform, name + "BackButton", "tCanvasBack", 155f, 124f, 160f, 44f, back);
        return screen.GameObject;
    }
}
