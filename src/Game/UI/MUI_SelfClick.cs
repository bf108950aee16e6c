using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The hit test of the buttons that click themselves.</summary>
internal static class MUI_SelfClick
{
    /// <summary>
    /// Casts from the interface camera through the point; when it hits the button's own object, clicks it.
    /// True when handled: clicked, or no interface camera to test with.
    /// </summary>
    public static bool Test(GameObject own, Vector2 point)
    {
        if (!MUI_Input.pCamera) return true;
        var ray = MUI_Input.pCamera!.ScreenPointToRay(point);
        if (!MUI_Raycast.Cast(ray, 100f, MUI_Input.MUIlayerMask, out var hit) || hit.GameObject != own) return false;
        own.SendMessage("Click", null, requireReceiver: true);
        MUI_Input.blockZoom = 2;
        return true;
    }
}
