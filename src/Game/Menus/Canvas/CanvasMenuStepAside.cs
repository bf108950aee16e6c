using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// Takes the canvas menu off the screen while a window of the 3D airbase menu or a modal window (a message
/// box, the settings, the remapping screen that replaces them) is open, so that it never covers the window or its shade nor takes their presses; the
/// canvas layer draws over every camera, so stepping aside is the only way to lie under them. It comes back
/// when the last one closes.
/// </summary>
public sealed class CanvasMenuStepAside : Component
{
    Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (canvas == null) return;
        bool shown = !BaseMenu.IsOpenedAnyBaseWindow() && !ModalShade.AnyOpen && !ControllerInput.ControlsSetupOpen;
        if (canvas.Enabled == shown) return;
        canvas.Enabled = shown;
        if (!shown && CanvasLayer.Of(GameObject.Engine).Selected?.GetComponentInParent<Canvas>() == canvas) CanvasLayer.Of(GameObject.Engine).Select(null);
    }
}
