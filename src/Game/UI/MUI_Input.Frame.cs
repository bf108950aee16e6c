/*
 * Turns one frame of touch and mouse input into dispatched presses, slider moves and releases, and
 * keeps the shared drag and zoom state. Update clears the per-frame results, lets go of presses
 * that were cancelled or became a gesture, then calls DetectZoom; only a frame without zoom goes
 * on to DetectDrag, FindPress and FindRelease. The detectors write class-level fields, while the
 * two Find methods only read the input and return the position in tapPos, which is set before each
 * Dispatch.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class MUI_Input
{
    protected override void Update()
    {
        var input = GameObject.Engine.Input;
        var touches = input.Touches;
        hitObject = null;
        lastUpdateClickDown = false;
        // A press that the system cancels, or that loses the window's focus, is let go without a click,
        // so that no control stays stuck in its pressed look.
        if (input.FocusLost || AnyTouchCancelled(touches)) CancelPress();
        // A second finger ends the press with "Up" before zoom and release are looked at; while
        // blockZoom counts down, the press is kept.
        if (touches.Count >= 2 && MUIObject && blockZoom == 0) ForgetPressed();
        var canvas = CanvasLayer.Of(GameObject.Engine);
        DetectZoom(input);
        // The wheel over a canvas list scrolls the list only.
        if (canvas.WheelTaken) zoom = false;
        if (!zoom)
        {
            // A press held on a canvas widget drags the widget, never the view.
            if (canvas.PointerHeld) drag = false;
            else DetectDrag(input);
            if (moveSlider && drag)
            {
                tapPos = touches.Count > 0 ? touches[0].Position : input.MousePosition;
                Dispatch(Pointer.Move);
            }
            if (FindPress(input, out tapPos))
            {
                // Set before the canvas check, so a press the canvas takes is reported as well.
                lastUpdateClickDown = true;
                // A press on a canvas widget is the canvas's alone.
                if (canvas.PressTaken) return;
                Dispatch(Pointer.Press);
            }
            // A click shorter than a frame is pressed and released in the same frame.
            if (FindRelease(input, out tapPos))
            {
                moveSlider = false;
                Dispatch(Pointer.Release);
            }
        }
    }

    static bool AnyTouchCancelled(List<Touch> touches)
    {
        foreach (var t in touches)
            if (t.Phase == TouchPhase.Canceled) return true;
        return false;
    }

    static void CancelPress()
    {
        if (MUIObject) ForgetPressed();
        moveSlider = false;
        drag = false;
        dragStart = dragStart with { X = -1f };
    }

    static void ForgetPressed()
    {
        MUIObject!.SendMessage("Up");
        MUIObject = null;
    }

    void DetectZoom(InputState input)
    {
        zoom = false;
        // A blockZoom of 2, as MUI_SelfClick sets it, skips two calls; zoomVal keeps its old
        // amount meanwhile, so read it only when zoom is true.
        if (blockZoom > 0)
        {
            blockZoom--;
            return;
        }
        zoomVal = input.MouseWheel * 2.5f;
        if (MathF.Abs(zoomVal) > 0.1f)
        {
            zoom = true;
            return;
        }
        var touches = input.Touches;
        if (touches.Count != 2 || touches[0].Phase != TouchPhase.Moved || touches[1].Phase != TouchPhase.Moved) return;
        Vector2 p0 = touches[0].Position, p1 = touches[1].Position;
        Vector2 was0 = p0 - touches[0].DeltaPosition, was1 = p1 - touches[1].DeltaPosition;
        // Fingers going from 200 to 220 pixels apart on a screen 1000 high give 20 * 50 / 1000 =
        // 1. The Max prevents a division by zero.
        zoomVal = (Vector2.Distance(p0, p1) - Vector2.Distance(was0, was1)) * 50f / Math.Max(1, input.ScreenHeight);
        zoom = true;
    }

    void DetectDrag(InputState input)
    {
        var touches = input.Touches;
        var mouse = input.MousePosition;
        if (touches.Count == 1 && touches[0].Phase == TouchPhase.Began) dragStart = touches[0].Position;
        else if (touches.Count >= 2)
        {
            // The finger left down after a pinch cannot drag from an outdated point; a new press
            // must set dragStart first.
            dragStart = dragStart with { X = -1f };
            drag = false;
        }
        else if (input.GetMouseButtonDown(0)) dragStart = mouse;
        else if (touches.Count == 1)
        {
            var t = touches[0];
            if (t.Phase == TouchPhase.Moved && dragStart.X >= 0f) FollowPointer(t.Position);
            else if (t.Phase == TouchPhase.Stationary)
            {
                vDrag = Vector2.Zero;
                if (drag) dragStart = t.Position;
            }
        }
        else if (input.GetMouseButton(0) && dragStart.X >= 0f) FollowPointer(mouse);
        else drag = false;
    }

    void FollowPointer(Vector2 position)
    {
        // Until a drag runs, dragStart stays put, so slow movement adds up towards the threshold.
        vDrag = position - dragStart;
        TestDragThreshold();
        if (drag) dragStart = position;
    }

    void TestDragThreshold()
    {
        if (drag) return;
        // Compared with squared pixels: at a height of 1080 Awake stores 54 * 54 = 2916, so an
        // offset of (30, 40), squared 2500, is no drag yet.
        int threshold = !moveSlider && IsAnyScrollActive() ? dragTreshold : 1;
        if (vDrag.LengthSquared() < threshold) return;
        drag = true;
        // The way covered to reach the threshold is dropped, so the first drag frame reports no
        // movement.
        vDrag = Vector2.Zero;
        // A drag that begins on a button inside a scroll area scrolls instead of clicking.
        if (MUIObject && !moveSlider && IsChildOfScroll(MUIObject)) ForgetPressed();
    }

    static bool FindPress(InputState input, out Vector2 position)
    {
        position = input.MousePosition;
        if (input.GetMouseButtonDown(0) && input.Touches.Count == 0) return true;
        return FirstTouch(input.Touches, TouchPhase.Began, ref position);
    }

    static bool FindRelease(InputState input, out Vector2 position)
    {
        position = input.MousePosition;
        if (input.GetMouseButtonUp(0)) return true;
        return FirstTouch(input.Touches, TouchPhase.Ended, ref position);
    }

    /// <summary>
    /// The first match in list order wins; without one, position keeps the caller's mouse position.
    /// </summary>
    static bool FirstTouch(List<Touch> touches, TouchPhase phase, ref Vector2 position)
    {
        foreach (var t in touches)
        {
            if (t.Phase != phase) continue;
            position = t.Position;
            return true;
        }
        return false;
    }
}
