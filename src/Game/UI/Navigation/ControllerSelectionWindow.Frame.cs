/*
 * Runs a window's gamepad and key navigation frame by frame. Update reads one move, follows
 * changes of input mode, repairs the selection and, in the focus window, hands the move to
 * Navigate, which works a slider, selects the next control, crosses to the canvas or starts a
 * scroll. Scroll then takes the frames until the input is let go or reversed. LateUpdate frames
 * the pick and clicks it.
 */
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
        // Keeps the selection but drops the stick latch and a running scroll, so neither carries
        // over when the window wakes.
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
        // A pad coming in selects the first control, or none if the window waits for a first move;
        // losing both inputs clears the selection.
        if (haveJoystickUI != (pad || keys))
        {
            haveJoystickUI = pad || keys;
            if (pad && !waitsForFirstMove) SelectFirstControl(false);
            else if (!keys) SetSelection(null);
        }
        // Must come before Navigate, whose search starts from the selected control's box: that
        // control may have been hidden or disabled since the last frame.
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
        // One push is one move: the latch sets at 0.7 and clears only below 0.2, so a stick going
        // 0.8, 0.5, 0.8 moves once.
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
            // Sideways input belongs to the slider, so only an up or down move can leave it.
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
        // Only the stronger axis scrolls: a push of (0.3, -0.8) is kept as (0, -0.8), and its sign
        // is what Scroll checks from the next frame on.
        scrollingDir = horizontal ? new Vector2(dir.X, 0f) : new Vector2(0f, dir.Y);
        // True when the stick began the scroll; Scroll then reads the stick alone, otherwise the
        // held directions.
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
        // Zero means let go, negative means reversed: a scroll begun at -0.8 goes on at -0.3
        // (product 0.24) and ends at 0 or 0.2.
        if (m * want <= 0f)
        {
            scrollingScroller = null;
            return;
        }
        float step = -scrollerSpeed * m * Time.unscaledDeltaTime;
        scrollingScroller!.ScrollOffset(horizontal ? step : 0f, horizontal ? 0f : step);
    }

    /// <summary>After the frame's work: the focus window alone frames its pick and clicks it, at most once a frame across windows.</summary>
    protected override void LateUpdate()
    {
        // Comes ahead of the returns below so that a resting or unfocused window updates its frame
        // too.
        FrameOnlyInFront();
        if (resting || State.ignoreActionClickInThisFrame == Time.frameCount || !haveJoystickUI || !IsFocusWindow() || !selected) return;
        // unscaledTime stays the same throughout a frame, so a stamp left earlier in it by another
        // window or a ControllerSelectable stops this click.
        if (Time.unscaledTime <= lastActionClickTime || !ClickPressed()) return;
        if (selected!.GetComponent<MUI_Slider>() != null) return;
        // Stamped before the message, since the click may bring forward another window whose
        // LateUpdate still follows in this frame.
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
}
