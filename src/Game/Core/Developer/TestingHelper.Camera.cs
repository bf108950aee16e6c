/*
 * Lets the tester change a camera offset and rotation with keys, or with drags while the game is
 * paused. StepCameraOffset applies the keys and then calls StepDrag, which picks the axis from
 * where on the screen the drag began. Both act only while SetEditCameraOffset has editing switched
 * on.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Core;

public sealed partial class TestingHelper
{
    const float TurnSpeed = 35f, MoveSpeed = 5f;

    public bool editCameraOffset;
    public Vector3 currentCameraOffset, currentCameraRotation;
    public Vector2 editCameraStartDrag = new(-1f, -1f);

    /// <summary>The flight controller turns editing on with the tester pause; off returns offset and rotation to zero.</summary>
    public void SetEditCameraOffset(bool b)
    {
        editCameraOffset = b;
        if (b) return;
        currentCameraOffset = Vector3.Zero;
        currentCameraRotation = Vector3.Zero;
    }

    public Vector3 GetCameraOffset() => Vector3.Zero;
    public Vector3 GetCameraRotation() => Vector3.Zero;

    /// <summary>Keys and paused drags move and turn the edited camera offset; speeds are quartered while Control is held.</summary>
    public void StepCameraOffset()
    {
        if (!editCameraOffset) return;
        float slow = Input.GetKey(Key.LeftControl) ? 0.25f : 1f;
        // Unscaled time keeps the keys working while timeScale is 0. With Control held, a second
        // of turning adds 8.75 instead of 35.
        float turn = TurnSpeed * slow * Time.unscaledDeltaTime, move = MoveSpeed * slow * Time.unscaledDeltaTime;
        currentCameraRotation.Y += (Held(Key.KeypadMultiply) - Held(Key.KeypadDivide)) * turn;
        currentCameraRotation.X += (Held(Key.PageUp) - Held(Key.PageDown)) * turn;
        currentCameraOffset.X += (Held(Key.Right) - Held(Key.Left)) * move;
        currentCameraOffset.Z += (Held(Key.Up) - Held(Key.Down)) * move;
        currentCameraOffset.Y += (Held(Key.KeypadPlus) - Held(Key.KeypadMinus)) * move;
        StepDrag(slow);
    }

    static float Held(Key k) => Input.GetKey(k) ? 1f : 0f;

    void StepDrag(float slow)
    {
        bool paused = Time.timeScale == 0f;
        if (!(paused && MUI_Input.drag))
        {
            // The start point is forgotten only once button and touches are released, so a drag
            // keeps its axis when the pointer crosses into another zone.
            if (!Input.GetMouseButton(0) && Input.touchCount == 0) editCameraStartDrag = new Vector2(-1f, -1f);
            return;
        }
        if (editCameraStartDrag.X < 0f) editCameraStartDrag = MUI_Input.dragStart;
        float w = MUI_Screen.width, h = MUI_Screen.height;
        var delta = MUI_Input.vDrag * slow;
        // On a 1000 by 500 screen, a start at (500, 250) changes the rotation, x = 200 the Y
        // offset, x = 800 the Z offset, and (500, 100) the X offset.
        float sx = editCameraStartDrag.X / w, sy = editCameraStartDrag.Y / h;
        if (sx >= 0.3f && sx <= 0.7f && sy > 0.3f)
        {
            // Both directions divide by the height, so equal drags turn equally far: 50 pixels at
            // height 500 give 10.
            currentCameraRotation.X -= delta.Y * 100f / h;
            currentCameraRotation.Y += delta.X * 100f / h;
        }
        else if (sx < 0.3f) currentCameraOffset.Y += delta.Y * 70f / h;
        else if (sx > 0.7f) currentCameraOffset.Z += delta.Y * 70f / h;
        else currentCameraOffset.X += delta.X * 70f / h;
    }
}
