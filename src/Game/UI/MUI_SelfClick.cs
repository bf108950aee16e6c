using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The hit test of the buttons that click themselves.</summary>
internal static class MUI_SelfClick
{
    /// <summary>
    /// One frame of a self-clicking button: the touches that began this frame and a mouse press, or, for a
    /// continuous button, every touch and the held mouse. Stops at the first handled test.
    /// </summary>
    public static void EachFrame(GameObject own, bool continuous)
    {
        var input = own.Engine.Input;
        if (input.Touches.Count > 0)
        {
            foreach (var t in input.Touches)
                if ((continuous || t.Phase == TouchPhase.Began) && Test(own, t.Position)) return;
        }
        else if (continuous ? input.GetMouseButton(0) : input.GetMouseButtonDown(0)) Test(own, input.MousePosition);
    }

    /// <summary>
    /// Casts from the interface camera through the point; when it hits the button's own object, clicks it.
    /// True when handled: clicked, or no interface camera to test with.
    /// </summary>
    public static bool Test(GameObject own, Vector2 point)
    {
        if (!MUI_Input.pCamera) return true;
        var ray = MUI_Input.pCamera!.ScreenPointToRay(point);
        if (!MUI_Raycast.Cast(ray, 100f, MUI_Input.MUIlayerMask, out var hit) || hit.gameObject != own) return false;
        own.SendMessage("Click", null, requireReceiver: true);
        MUI_Input.blockZoom = 2;
        return true;
    }
}
