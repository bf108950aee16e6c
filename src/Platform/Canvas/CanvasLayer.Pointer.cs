using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class CanvasLayer
{
    // Pixels a held pointer moves inside a scroll view before it scrolls instead of clicking.
    const float DragThreshold = 8f;

    Button? pressedButton;
    Slider? draggedSlider;
    ScrollRect? pressedScroll;
    Vector2 lastPointer, travelled;
    bool scrolling;

    /// <summary>A press this frame landed on a widget that takes rays; the 3D interface ignores it.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>The wheel turned over a scroll view this frame; the 3D interface does not zoom.</summary>
    public bool WheelTaken { get; private set; }

    /// <summary>The pointer's press is held on a canvas widget.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Runs after the frame's input arrived, before any game code reads it.</summary>
    internal void HandlePointer(InputState input)
    {
        PressTaken = WheelTaken = false;
        if (canvases.Count == 0 && !PointerHeld) return;
        Layout(input.ScreenWidth, input.ScreenHeight);
        var (pressed, released, position) = PointerEvents(input);
        if (pressed) Press(position);
        if (draggedSlider != null)
        {
            if (draggedSlider.IsActiveAndEnabled) draggedSlider.Follow(position);
            else draggedSlider = null;
        }
        if (PointerHeld) FollowScroll(position);
        if (input.MouseWheel != 0f && input.Touches.Count == 0) Wheel(input.MousePosition, input.MouseWheel);
        if (released) Release(position);
    }

    static (bool Pressed, bool Released, Vector2 Position) PointerEvents(InputState input)
    {
        foreach (var t in input.Touches)
        {
            if (t.FingerId != 0) continue;
            return (t.Phase == TouchPhase.Began, t.Phase is TouchPhase.Ended or TouchPhase.Canceled, t.Position);
        }
        return (input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.MousePosition);
    }

    void Press(Vector2 position)
    {
        // A click hands the menus back to the pointer.
        walked = false;
        var hit = Raycast(position);
        if (hit == null)
        {
            // A press outside the canvas lets go of the selection, as clicking the world should.
            selected = null;
            return;
        }
        PressTaken = PointerHeld = true;
        (lastPointer, travelled, scrolling) = (position, Vector2.Zero, false);
        pressedScroll = hit.GetComponentInParent<ScrollRect>();
        var slider = hit.GetComponentInParent<Slider>();
        if (slider != null && slider.interactable)
        {
            draggedSlider = slider;
            selected = slider.GameObject;
            return;
        }
        var button = hit.GetComponentInParent<Button>();
        if (button != null && button.IsInteractable())
        {
            pressedButton = button;
            selected = button.GameObject;
            button.Press();
        }
        else if (pressedScroll != null) selected = pressedScroll.GameObject;
    }

    void FollowScroll(Vector2 position)
    {
        var delta = position - lastPointer;
        lastPointer = position;
        if (pressedScroll == null || draggedSlider != null) return;
        if (!scrolling)
        {
            travelled += delta;
            if (travelled.Length() < DragThreshold) return;
            // A drag that starts on a button of the list scrolls the list instead of clicking.
            scrolling = true;
            delta = travelled;
            pressedButton?.Release();
            pressedButton = null;
        }
        if (pressedScroll.IsActiveAndEnabled) pressedScroll.Drag(delta);
    }

    void Wheel(Vector2 position, float notches)
    {
        var scroll = Raycast(position)?.GetComponentInParent<ScrollRect>();
        if (scroll == null) return;
        scroll.Wheel(notches);
        WheelTaken = true;
    }

    void Release(Vector2 position)
    {
        PointerHeld = false;
        draggedSlider = null;
        pressedScroll = null;
        var button = pressedButton;
        pressedButton = null;
        if (button == null) return;
        button.Release();
        if (!button.IsInteractable()) return;
        var hit = Raycast(position);
        if (hit != null && hit.GetComponentInParent<Button>() == button) button.onClick.Invoke();
    }
}
