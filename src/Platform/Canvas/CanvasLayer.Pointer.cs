using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class CanvasLayer
{
    Button? pressedButton;
    Slider? draggedSlider;

    /// <summary>A press this frame landed on a widget that takes rays; the 3D interface ignores it.</summary>
    public bool PressTaken { get; private set; }

    /// <summary>The pointer's press is held on a canvas widget.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Runs after the frame's input arrived, before any game code reads it.</summary>
    internal void HandlePointer(InputState input)
    {
        PressTaken = false;
        if (canvases.Count == 0 && !PointerHeld) return;
        Layout(input.ScreenWidth, input.ScreenHeight);
        var (pressed, released, position) = PointerEvents(input);
        if (pressed) Press(position);
        if (draggedSlider != null)
        {
            if (draggedSlider.IsActiveAndEnabled) draggedSlider.Follow(position);
            else draggedSlider = null;
        }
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
        var hit = Raycast(position);
        if (hit == null) return;
        PressTaken = PointerHeld = true;
        var slider = hit.GetComponentInParent<Slider>();
        if (slider != null && slider.interactable)
        {
            draggedSlider = slider;
            return;
        }
        var button = hit.GetComponentInParent<Button>();
        if (button != null && button.IsInteractable())
        {
            pressedButton = button;
            button.Press();
        }
    }

    void Release(Vector2 position)
    {
        PointerHeld = false;
        draggedSlider = null;
        var button = pressedButton;
        pressedButton = null;
        if (button == null) return;
        button.Release();
        if (!button.IsInteractable()) return;
        var hit = Raycast(position);
        if (hit != null && hit.GetComponentInParent<Button>() == button) button.onClick.Invoke();
    }
}
