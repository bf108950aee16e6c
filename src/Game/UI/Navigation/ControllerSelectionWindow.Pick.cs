/*
 * Changes a window's selected control and shows which one it is. SetSelection is the way in: it
 * clears the old marks through HidePick, then shows the control's own custom object or the
 * window's shared frame, with an icon if wanted. The selection and framedOn are kept apart, so a
 * window that loses the focus hides its marks yet remembers its pick.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class ControllerSelectionWindow
{
    /// <summary>Moves the selection: the old control lets go, the frame moves to the new one, a scroll area shows it.</summary>
    void SetSelection(GameObject? go)
    {
        if (selected)
        {
            // A field inside the on-screen keyboard keeps its typed input when the selection moves
            // off it.
            if (selected!.GetComponent<MUI_InputText>() is { } field && field.GetComponentInParent<MUI_ScreenKeyboard>() == null) field.SetKeyboardInputActive(false);
            HidePick();
        }
        selected = go;
        if (!go) return;
        framedOn = go;
        // Desktop builds type into a selected field at once; touch builds wait for its click.
        if (go!.GetComponent<MUI_InputText>() is { } typed && !Core.Platform.mobile) typed.SetKeyboardInputActive(true);
        var b = GetBounds(go, false);
        var sel = go.GetComponent<ControllerSelectable>();
        var shown = sel?.customSelection is { } c && c ? ShowCustom(c) : ShowFrame(go, b);
        if (showActionIconOnSelection && shown) ShowIcon(shown!, sel);
        if (go.GetComponentInParent<MUI_Scroll>() is { } area)
        {
            var v = GetBounds(go, true);
            var grow = new Vector3(extendEnsureVisible * MUI_data.scale);
            // Asking for both corners brings the whole box into view, not just one edge, with a
            // margin around it.
            area.EnsureVisible(v.Min - grow);
            area.EnsureVisible(v.Max + grow);
        }
    }

    /// <summary>Only the front window frames its pick, the one A or Enter presses; a window behind keeps its pick unframed.</summary>
    void FrameOnlyInFront()
    {
        var want = selected && IsFocusWindow() ? selected : null;
        // Runs every frame, so it acts only on a change. Back in front, the full SetSelection runs
        // again for the same control, which also restores typing and scroll position.
        if (want == framedOn) return;
        if (want) SetSelection(want);
        else HidePick();
    }

    void HidePick()
    {
        if (framedOn && framedOn!.GetComponent<ControllerSelectable>() is { customSelection: { } custom } && custom) custom.SetActive(false);
        if (selectionFrame) selectionFrame!.SetActive(false);
        if (selectionActionIcon) selectionActionIcon!.SetActive(false);
        framedOn = null;
    }

    static GameObject ShowCustom(GameObject custom)
    {
        custom.SetActive(true);
        if (custom.GetComponent<Renderer>() is { } r) r.Enabled = true;
        return custom;
    }

    void ShowIcon(GameObject on, ControllerSelectable? sel)
    {
        var where = sel == null || sel.iconLocation == ControllerSelectable.eIconLocation.Default ? ControllerSelectable.eIconLocation.TopLeft : sel.iconLocation;
        var icon = ControllerSelectable.CreateActionIcon(on, uiClickAction, where, selectionActionIcon, true, 0.2f);
        if (icon) selectionActionIcon = icon;
        else if (selectionActionIcon) selectionActionIcon!.SetActive(false);
    }

    GameObject? ShowFrame(GameObject go, Bounds b)
    {
        // Made on first need and then reused; without the template the control is still selected,
        // but has neither frame nor icon.
        if (!selectionFrame)
        {
            selectionFrame = Templates.Instantiate("INPUT/Selection", Vector3.Zero, Quaternion.Identity);
            if (!selectionFrame) return null;
            selectionFrame!.Name = "Selection";
            selectionFrame.Layer = Layers.UI;
        }
        var frame = selectionFrame!;
        // Detached first so that LocalScale is a world size, free of the last control's scale. A
        // box 1 wide gets a frame 1.05 wide when MUI_data.scale is 1.
        frame.Transform.SetParent(null, true);
        float e = extendSelection * MUI_data.scale;
        var half = b.Extents;
        frame.Transform.LocalScale = new Vector3(2 * half.X + e, 2 * half.Y + e, 2 * half.Z + e);
        frame.SetActive(true);
        if (frame.GetComponent<Renderer>() is { } r) r.Enabled = true;
        frame.SendMessage("Calculate", null, requireReceiver: true);
        frame.Transform.SetParent(go.Transform, true);
        var local = go.Transform.InverseTransformPoint(b.Center);
        // Small offsets snap to the control's origin: (0.2, 0.1, 0) has squared length 0.05 and
        // snaps, (0.3, 0.2, 0) has 0.13 and stays.
        if (local.LengthSquared() < 0.1f) local = Vector3.Zero;
        frame.Transform.LocalPosition = local with { Z = -0.1f };
        return frame;
    }
}
