/*
 * Moves the airbase camera each frame: the pivot glides to newPos and SetDistance puts the camera
 * zoom units behind it. While newZoom is above 0 a zoom transition runs and Update returns before
 * any input is read. Otherwise drag, zoom and gamepad input go through Turn and Tilt, which share
 * viewV as the tilt.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class BaseCamera
{
    protected override void Update()
    {
        float dt = Time.deltaTime, u = Time.unscaledDeltaTime;
        Transform.Position += (newPos - Transform.Position) * Math.Clamp(2f * dt, 0f, 1f);
        if (newZoom > 0f)
        {
            zoom = (1f - 2f * dt) * zoom + 2f * dt * newZoom;
            SetDistance();
            // Each step covers a share of what is left, so the transition is ended within 0.3 of
            // its target.
            if (MathF.Abs(zoom - newZoom) < 0.3f) newZoom = -1f;
            inside?.SetActive(switchZoom >= zoom);
            outside?.SetActive(switchZoom < zoom);
            return;
        }
        if (lockCameraCounter > 0 || blockView || CanvasLayer.Of(GameObject.Engine).Selected != null) return;
        // Even with no drag, Tilt clamps again: with viewMin raised to 45, a viewV of 12 becomes
        // 45.
        bool limits = changeView > 0;
        if ((MUI_Input.drag && !MUI_Scroll.scrollingInBoundary) || limits)
        {
            Turn(MUI_Input.vDrag.X / 3f);
            Tilt(-MUI_Input.vDrag.Y / 3f);
        }
        if (MUI_Input.zoom || limits)
        {
            var (lo, hi) = screenshots ? (1f, 50f) : ZoomRange();
            zoom = Math.Clamp(zoom - 0.2f * MUI_Input.zoomVal * zoom, lo, hi);
            SetDistance();
            changeView--;
        }
        if (ControllerInput.HaveUIInputFromJoystick()) Gamepad(u);
    }

    void Gamepad(float u)
    {
        var v = ControllerInput.GetUIBaseCameraVector();
        if (v.X * v.X + v.Y * v.Y >= 1e-10f)
        {
            Turn(v.X * u * 90f);
            Tilt(-v.Y * u * 90f * (MUI_data.Get(eCheck.invertAxisY) ? -1f : 1f));
        }
        if (!ControllerInput.GetUIBaseCameraZoom())
        {
            lastJoystickCameraZoomDir = 0;
            return;
        }
        var (lo, hi) = ZoomRange();
        // Chosen once per press and kept until release, so passing the middle doesn't reverse it.
        // In a range of 70 to 200, a zoom of 100 is nearer 70, which gives -1 and moves the camera
        // out; 180 gives 1 and moves it in.
        if (lastJoystickCameraZoomDir == 0) lastJoystickCameraZoomDir = MathF.Abs(zoom - hi) < MathF.Abs(zoom - lo) ? 1 : -1;
        zoom = Math.Clamp(zoom - 2f * u * lastJoystickCameraZoomDir * zoom, lo, hi);
        SetDistance();
    }

    (float Lo, float Hi) ZoomRange() => InsideShown ? (zoomHMin, zoomHMaxCurr) : (zoomMin, zoomMax);

    void Turn(float degrees)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(viewV, e.Y + degrees, 0f);
    }

    void Tilt(float degrees)
    {
        var (lo, hi) = InsideShown ? (viewMin, 70f) : (0f, 25f);
        viewV = Math.Clamp(viewV + degrees, lo, hi);
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(viewV, e.Y, 0f);
    }

    void SetDistance()
    {
        if (cam != null) cam.LocalPosition = new Vector3(0f, 0f, -zoom);
    }
}
