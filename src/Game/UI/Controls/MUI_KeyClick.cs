using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Presses its control with a key while the control is shown, so a window answers the keyboard too.</summary>
public sealed class MUI_KeyClick : Component
{
    public Key key = Key.Enter;

    protected override void Update()
    {
        if (!Input.GetKeyDown(key)) return;
        // The key is this control's alone: a walked selection behind it (the menu under a closing box) stays unpressed.
        ControllerSelectionWindow.IgnoreActionClickInThisFrame();
        GameObject.SendMessage("Click");
    }
}
