using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    // The canvas main menu beside the 3D frame, walked by the interface actions once a widget of it is chosen,
    // clicked or reached by a move off the bar's edge; a move off its own edge goes back to the bar.
    static void CanvasMenu(BaseMenu menu)
    {
        MainMenuLook.Build(GameObject.FindObjectsOfType<Airbase.UpgradeBuyWindow>(true).FirstOrDefault());
        new GameObject("CanvasMenuActions").AddComponent<UI.CanvasMenuActions>().letsGoAtTheEnd = true;
        menu.controllerWindowMenuButtons!.crossesToCanvas = true;
    }
}
