using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// Takes the canvas menu off the screen while a window of the 3D airbase menu is open, so that it never
/// covers the window or takes its presses; it comes back when the last window closes.
/// </summary>
public sealed class CanvasMenuStepAside : Component
{
    Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void Update()
    {
        if (canvas == null) return;
        bool shown = !BaseMenu.IsOpenedAnyBaseWindow();
        if (canvas.Enabled == shown) return;
        canvas.Enabled = shown;
        if (!shown && CanvasLayer.Of(GameObject.Engine).Selected?.GetComponentInParent<Canvas>() == canvas) CanvasLayer.Of(GameObject.Engine).Select(null);
    }
}
