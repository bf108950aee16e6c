using System.Numerics;
using Skyrift.Engine;
using E = Skyrift.UI.ControllerInput.eAction;

namespace Skyrift.UI;

partial class ControllerSelectionWindow
{
    // The remapping screen's own windows read the pad while the screen blocks everyone else.
    bool Guarded => !readsUnderRemapScreen;

    protected override void Update()
    {
        if (resting)
        {
            selectionVectorPressed = false;
            scrollingScroller = null;
            return;
        }
        var dir = Vector2.Zero;
        bool fromStick = false;
        bool pad = ControllerInput.HaveUIInputFromJoystick(), keys = !pad && KeyWalk.On;
        if (ControllerInput.HaveAttachedJoystick() || keys) (dir, fromStick) = ReadMove();
        // A typing field or a walked canvas keeps the arrows, a walked canvas the d-pad; the keys' first arrow picks the first control.
        if ((keys && !KeyWalk.KeysFree(this)) || (pad && CanvasLayer.Of(GameObject.Engine).Selected != null)) dir = Vector2.Zero;
        if (haveJoystickUI != (pad || keys))
        {
            haveJoystickUI = pad || keys;
            if (pad && !waitsForFirstMove) SelectFirstControl(false);
            else if (!keys) SetSelection(null);
        }
        UpdateSelectedValid();
        if (haveJoystickUI && IsFocusWindow()) Navigate(dir, fromStick);
        else
        {
            selectionVectorPressed = false;
            scrollingScroller = null;
        }
    }

    (Vector2 dir, bool fromStick) ReadMove()
    {
        // Any of these buttons puts the interface into gamepad mode; the answers themselves are not needed.
        _ = ControllerInput.GetUIActionOK(Guarded) || ControllerInput.GetUIActionCancel(Guarded) || ControllerInput.GetUIActionContext1()
            || ControllerInput.GetUIActionContext2() || ControllerInput.GetUIActionPrev() || ControllerInput.GetUIActionNext();
        var step = ControllerInput.GetUISelectionStep(Guarded);
        if (step != Vector2.Zero) return (step, false);
        var w = ControllerInput.GetUISelectionVector(Guarded);
        if (w.Length() >= axisPressedMargin && !selectionVectorPressed)
        {
            selectionVectorPressed = true;
            return (w, true);
        }
        if (w.Length() < axisReleasedMargin && selectionVectorPressed) selectionVectorPressed = false;
        return (Vector2.Zero, false);
    }

    void Navigate(Vector2 dir, bool fromStick)
    {
        if (scrollingScroller && !scrollingScroller!.GameObject.ActiveInHierarchy) scrollingScroller = null;
        if (scrollingScroller)
        {
            Scroll();
            return;
        }
        if (selected && selected!.GetComponent<MUI_Slider>() is { } slider)
        {
            if (MathF.Abs(dir.X) > MathF.Abs(dir.Y)) dir = Vector2.Zero;
            var stick = ControllerInput.GetUISelectionVector(Guarded);
            float m = ControllerInput.GetUISelectionHoldLeft(Guarded) ? -1f
                : ControllerInput.GetUISelectionHoldRight(Guarded) ? 1f
                : stick.X != 0f && MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? stick.X : 0f;
            if (m != 0f) slider.SetVal(slider.GetVal() + m * sliderSpeed * Time.unscaledDeltaTime);
        }
        if (dir.LengthSquared() < 1e-10f) return;
        var next = selected ? GetNextControlFromDir(dir) : GetFirstSelectControl();
        if (next)
        {
            SetSelection(next);
            return;
        }
        if (crossesToCanvas && CanvasLayer.Of(GameObject.Engine).MoveSelection(dir))
        {
            SetSelection(null);
            return;
        }
        var area = selected ? selected!.GetComponentInParent<MUI_Scroll>() : GameObject.GetComponentInChildren<MUI_Scroll>();
        if (area == null || !area.GameObject.ActiveInHierarchy) return;
        bool horizontal = MathF.Abs(dir.X) > MathF.Abs(dir.Y);
        if ((horizontal ? area.size.X : area.size.Y) <= 0f) return;
        scrollingScroller = area;
        scrollingDir = horizontal ? new Vector2(dir.X, 0f) : new Vector2(0f, dir.Y);
        scrollingInputType = fromStick;
    }

    void Scroll()
    {
        bool horizontal = scrollingDir.X != 0f;
        var stick = ControllerInput.GetUISelectionVector(Guarded);
        float m = horizontal
            ? scrollingInputType ? stick.X : ControllerInput.GetUISelectionHoldLeft(Guarded) ? -1f : ControllerInput.GetUISelectionHoldRight(Guarded) ? 1f : 0f
            : scrollingInputType ? stick.Y : ControllerInput.GetUISelectionHoldUp(Guarded) ? 1f : ControllerInput.GetUISelectionHoldDown(Guarded) ? -1f : 0f;
        float want = horizontal ? scrollingDir.X : scrollingDir.Y;
        if (m * want <= 0f)
        {
            scrollingScroller = null;
            return;
        }
        float step = -scrollerSpeed * m * Time.unscaledDeltaTime;
        scrollingScroller!.ScrollOffset(horizontal ? step : 0f, horizontal ? 0f : step);
    }

    /// <summary>After the frame's work: the focus window clicks its selection, at most once a frame across windows.</summary>
    protected override void LateUpdate()
    {
        if (resting || State.ignoreActionClickInThisFrame == Time.frameCount || !haveJoystickUI || !IsFocusWindow() || !selected) return;
        if (Time.unscaledTime <= lastActionClickTime || !ClickPressed()) return;
        if (selected!.GetComponent<MUI_Slider>() != null) return;
        lastActionClickTime = Time.unscaledTime;
        selected.SendMessage(selected.GetComponent<MUI_InputText>() != null ? "ControllerClick" : "Click", null, requireReceiver: true);
    }

    // The keys press with Enter or Space, unless a field takes them or the control answers that key itself.
    bool ClickPressed()
    {
        if (ControllerInput.HaveUIInputFromJoystick()) return ControllerInput.GetActionDown(uiClickAction, Guarded);
        if (!KeyWalk.KeysFree(this)) return false;
        if (!ControllerInput.GetActionDown(uiClickAction, Guarded) && !KeyWalk.SpacePressed(this)) return false;
        return !(selected!.GetComponent<MUI_KeyClick>() is { } own && GameObject.Engine.Input.GetKeyDown(own.key));
    }

    /// <summary>Moves the selection: the old control lets go, the frame moves to the new one, a scroll area shows it.</summary>
    void SetSelection(GameObject? go)
    {
        if (selected)
        {
            if (selected!.GetComponent<ControllerSelectable>() is { customSelection: { } custom } && custom) custom.SetActive(false);
            if (selected.GetComponent<MUI_InputText>() is { } field && field.GetComponentInParent<MUI_ScreenKeyboard>() == null) field.SetKeyboardInputActive(false);
            if (selectionFrame) selectionFrame!.SetActive(false);
            if (selectionActionIcon) selectionActionIcon!.SetActive(false);
        }
        selected = go;
        if (!go) return;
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
            area.EnsureVisible(v.Min - grow);
            area.EnsureVisible(v.Max + grow);
        }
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
        if (!selectionFrame)
        {
            selectionFrame = Templates.Instantiate("INPUT/Selection", Vector3.Zero, Quaternion.Identity);
            if (!selectionFrame) return null;
            selectionFrame!.Name = "Selection";
            selectionFrame.Layer = Layers.UI;
        }
        var frame = selectionFrame!;
        frame.Transform.SetParent(null, true);
        float e = extendSelection * MUI_data.scale;
        var half = b.Extents;
        frame.Transform.LocalScale = new Vector3(2 * half.X + e, 2 * half.Y + e, 2 * half.Z + e);
        frame.SetActive(true);
        if (frame.GetComponent<Renderer>() is { } r) r.Enabled = true;
        frame.SendMessage("Calculate", null, requireReceiver: true);
        frame.Transform.SetParent(go.Transform, true);
        var local = go.Transform.InverseTransformPoint(b.Center);
        if (local.LengthSquared() < 0.1f) local = Vector3.Zero;
        frame.Transform.LocalPosition = local with { Z = -0.1f };
        return frame;
    }
}
