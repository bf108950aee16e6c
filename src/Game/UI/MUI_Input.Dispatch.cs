/*
 * Turns a pointer's press, move or release at tapPos into messages to the interface object hit, or
 * a press that hits none into a world pick. MUIObject holds the pressed object until the release,
 * and Click is sent only when the release hits that same object. hitPointMUI is set before Down,
 * MoveSlider and Click, so receivers can read the present point.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class MUI_Input
{
    const float InterfaceRayLength = 100f;
    const float WorldPickLength = 500f;

    enum Pointer { Press, Move, Release }

    static float Now => Time.unscaledTime;

    // One ray from the interface camera through the tap point, against the interface layer only.
    void Dispatch(Pointer what)
    {
        if (!pCamera) return;
        var ray = pCamera!.ScreenPointToRay(tapPos);
        // Sent before the cast, so the pressed object is let go even when the release lands
        // elsewhere.
        if (what == Pointer.Release && MUIObject) MUIObject!.SendMessage("Up");
        if (!MUI_Raycast.Cast(ray, InterfaceRayLength, MUIlayerMask, out var hit))
        {
            if (what == Pointer.Press && layerMask != 0) PickWorld(ray);
            if (what == Pointer.Release) MUIObject = null;
            return;
        }
        var x = hit.gameObject;
        // These objects click themselves from their own Update, so they get no Down or Click here.
        if (x.GetComponent<MUI_Continous>() != null)
        {
            lastMUIClickTimeUnscaled = Now;
            return;
        }
        switch (what)
        {
            case Pointer.Press:
                if (MUIObject) MUIObject!.SendMessage("Up");
                MUIObject = x;
                if (x.GetComponent<MUI_Button>() != null)
                {
                    // Instant buttons click themselves at the press.
                    MUIObject = null;
                    lastMUIClickTimeUnscaled = Now;
                    return;
                }
                moveSlider = x.GetComponent<IHorizontalSlider>() != null;
                hitPointMUI = hit.point;
                x.SendMessage("Down");
                break;
            case Pointer.Move:
                hitPointMUI = hit.point;
                // Goes to the pressed object, not the one now under the pointer.
                if (MUIObject) MUIObject!.SendMessage("MoveSlider");
                break;
            default:
                if (MUIObject == x)
                {
                    hitPointMUI = hit.point;
                    x.SendMessage("Click");
                    lastMUIClickTimeUnscaled = Now;
                }
                MUIObject = null;
                break;
        }
    }

    void PickWorld(Ray interfaceRay)
    {
        var ray = pCamera2 && pCamera2 != pCamera ? pCamera2!.ScreenPointToRay(tapPos) : interfaceRay;
        // A miss leaves hitObject and hitPoint as they were.
        if (!MUI_Raycast.Cast(ray, WorldPickLength, layerMask, out var hit)) return;
        hitObject = hit.gameObject;
        hitPoint = hit.point;
    }
}
