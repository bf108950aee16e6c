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
    /// B then press its close button while the window or a list inside it has the focus, as they do in the hangar.
    /// </summary>
    static void PadFocusOnEveryWindow(BaseWindows w)
    {
        foreach (var window in w.all)
        {
            if (window.GetComponentInChildren<ControllerSelectionWindow>(true) == null) window.AddComponent<ControllerSelectionWindow>();
            if (window.Transform.Find("Close")?.GameObject is { } close) ClosesOnCancel(close, window);
        }
    }

    /// <summary>The cancel action presses the button; one the pad does not select already is passed over by the selection.</summary>
    static void ClosesOnCancel(GameObject close, GameObject window)
    {
        var back = close.GetComponent<ControllerSelectable>();
        if (back == null)
        {
            back = close.AddComponent<ControllerSelectable>();
            back.disableSelection = true;
        }
        if (back.action == ControllerInput.eAction.none) back.action = ControllerInput.eAction.UI_Action_Cancel;
        back.actsWithin = window;
    }
}
