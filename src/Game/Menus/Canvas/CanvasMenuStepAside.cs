using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// Takes the canvas menu off the screen while a window of the 3D airbase menu or a modal window (message box,
/// settings) is open: the canvas draws after every camera, so it would cover the window and take its presses.
/// It comes back when the last window closes.
/// </summary>
public sealed class CanvasMenuStepAside : Component
{
    Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (canvas == null) return;
        bool shown = !BaseMenu.IsOpenedAnyBaseWindow() && !UI.ModalShade.AnyOpen;
        if (canvas.Enabled == shown) return;
        canvas.Enabled = shown;
        if (!shown && CanvasLayer.Of(GameObject.Engine).Selected?.GetComponentInParent<Canvas>() == canvas) CanvasLayer.Of(GameObject.Engine).Select(null);
    }
}
