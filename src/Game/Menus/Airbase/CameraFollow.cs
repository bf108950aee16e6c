/*
 * Eases a camera towards a point offset from its target, while drag turns and tilts it and zoom
 * input scales its transform. Start and each drag also send the target a heading snapped to a side
 * axis.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>A camera that keeps above a target, turned and tilted by dragging and scaled by a pinch.</summary>
public sealed class CameraFollow : Component
{
    public Engine.Transform? target;
    public Vector3 offset = new(0f, 4f, 0f);
    public float zoom = 1f;
    public Vector3 dir;

    protected override void Start()
    {
        if (target == null) return;
        Transform.Position = target.Position + offset;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(40f, e.Y, 0f);
        ComputeDir();
    }

    protected override void Update()
    {
        if (MUI_Input.zoom)
        {
            zoom = Math.Clamp(zoom - MUI_Input.zoomVal, 1f, 3f);
            Transform.LocalScale = new Vector3(zoom, zoom, zoom);
        }
        if (MUI_Input.drag)
        {
            var e = Transform.LocalEulerAngles;
            // The tilt stays within 10 to 60 degrees: from 40, a drag of 35 gives 5 and is held at
            // 10.
            float tilt = Math.Clamp(EulerMath.DeltaAngle(0f, e.X) - MUI_Input.vDrag.Y, 10f, 60f);
            Transform.LocalEulerAngles = new Vector3(tilt, e.Y + MUI_Input.vDrag.X, 0f);
            ComputeDir();
        }
        // Closes a share of the remaining gap, 6% for a 0.02 s frame; the clamp stops a long frame
        // overshooting.
        if (target != null) Transform.Position += (target.Position + offset - Transform.Position) * Math.Clamp(3f * Time.deltaTime, 0f, 1f);
    }

    // The flat heading snapped to the nearest side axis, told to the target.
    void ComputeDir()
    {
        var f = Transform.Forward with { Y = 0f };
        f = f.LengthSquared() > 0f ? Vector3.Normalize(f) : Vector3.UnitZ;
        // X wins only beyond about 45 degrees from the Z axis; otherwise the sign of Right.X picks
        // the Z direction.
        dir = f.X > 0.71f ? Vector3.UnitX : f.X < -0.71f ? -Vector3.UnitX : new Vector3(0f, 0f, MathF.Sign(Transform.Right.X) >= 0 ? 1f : -1f);
        target?.GameObject.SendMessage("UpdateDir", dir);
    }
}
