using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Walks the canvas menu with the interface actions once a canvas widget is selected: the four selection
/// directions move between buttons (scrolling a list to the one reached), OK clicks it, cancel lets go of the
/// selection so that the 3D menu and the orbit camera take the actions again. Where the canvas is the whole
/// screen (<see cref="fromNothing"/>) a direction also starts the walk at the first button; where it stands
/// beside a walked 3D menu (<see cref="letsGoAtTheEnd"/>) a direction with no button that way lets go too, so the
/// walk goes back to the 3D menu. A selected text field keeps the keys for its typing.
/// </summary>
public sealed class CanvasMenuActions : Component
{
    public bool fromNothing;
    public bool letsGoAtTheEnd;
    bool walking;

    protected override void Update()
    {
        var canvas = CanvasLayer.Of(GameObject.Engine);
        if (canvas.Selected == null)
        {
            walking = false;
            if (fromNothing && ControllerInput.GetUISelectionStep(true) is var start && start != Vector2.Zero) canvas.MoveSelection(start);
            return;
        }
        // A selection that came this frame (the 3D menu's walk handing over) takes no move of that same press.
        if (!walking)
        {
            walking = true;
            return;
        }
        if (canvas.Selected.GetComponent<InputField>() != null) return;
        if (ControllerInput.GetUIActionCancel(true))
        {
            canvas.Select(null);
            return;
        }
        if (ControllerInput.GetUIActionOK(true))
        {
            canvas.SubmitSelected();
            return;
        }
        var step = ControllerInput.GetUISelectionStep(true);
        if (step != Vector2.Zero && !canvas.MoveSelection(step) && letsGoAtTheEnd) canvas.Select(null);
    }
}
