using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>
    /// A close button's call to a component of its own window: made before the window hides, since a hidden
    /// window hears no call.
    /// </summary>
    static void CallsBeforeClosing(GameObject close, Component target, string method)
    {
        var window = close.Transform.Parent!.GameObject;
        close.GetComponent<MUI_click_ShowHideObjects>()!.objectToHide.Remove(window);
        Calls(close, target, method);
        Switches(close, null, window);
    }

    /// <summary>
    /// A window with no pad focus of its own gets one, so that the pad walks its buttons; Backspace and the pad's
    /// B then press the close button of a window the pad walks as a whole, as they do in the hangar.
    /// </summary>
    static void PadFocusOnEveryWindow(BaseWindows w)
    {
        foreach (var window in w.all)
        {
            if (window.GetComponentInChildren<ControllerSelectionWindow>(true) == null) window.AddComponent<ControllerSelectionWindow>();
            var close = window.Transform.Find("Close")?.GameObject;
            if (close != null && close.GetComponent<ControllerSelectable>() == null && window.GetComponent<ControllerSelectionWindow>() != null)
                ClosesOnCancel(close);
        }
    }

    /// <summary>The cancel action presses the button, which the pad's selection itself passes over.</summary>
    static void ClosesOnCancel(GameObject close)
    {
        var back = close.AddComponent<ControllerSelectable>();
        (back.action, back.disableSelection) = (ControllerInput.eAction.UI_Action_Cancel, true);
    }
}
