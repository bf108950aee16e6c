using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Presses its control with a key while the control is shown, so a window answers the keyboard too.</summary>
public sealed class MUI_KeyClick : Component
{
    public Key key = Key.Enter;

    protected override void Update()
    {
        if (Input.GetKeyDown(key)) GameObject.SendMessage("Click");
    }
}
