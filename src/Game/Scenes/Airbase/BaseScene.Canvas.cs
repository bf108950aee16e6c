using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // The canvas main menu beside the 3D frame, walked by the interface actions once a widget of it is chosen.
    static void CanvasMenu()
    {
        MainMenuLook.Build(GameObject.FindObjectsOfType<Airbase.UpgradeBuyWindow>(true).FirstOrDefault());
        new GameObject("CanvasMenuActions").AddComponent<UI.CanvasMenuActions>();
    }
}
