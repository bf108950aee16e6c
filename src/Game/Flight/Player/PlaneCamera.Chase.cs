using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneCamera
{
    /// <summary>
    /// The chase: the camera moves towards the pivot as far as the plane moved, scaled by a gain that keeps it
    /// 50 to 65 units plus the zoom behind the pivot and lets it fall back slightly in steep banks. False when
    /// the camera shows another player's plane and must not turn.
    /// </summary>
    bool Chase(float dt)
    {
        float moved = Vector3.Distance(target!.Position, lastPos);
        lastPos = target.Position;
        var d = pivotC!.Position - Transform.Position;
        float length = d.Length();
        var n = length > 0f ? d / length : Vector3.Zero;
        float k = 0.07f * dt;
        if (length > zoom + 65f) speedMul += k;
        else if (length < zoom + 50f) speedMul -= k;
        float h = MathF.Abs(EulerMath.DeltaAngle(0f, target.LocalEulerAngles.Z)) / 320f;
        speedMul = Math.Clamp(speedMul, 1f - h, 1.05f - 0.5f * h);
        Transform.Position += n * (moved * speedMul);
        KeepClearOfPlane(dt);
        var run = GameManager.instance;
        if (run != null && !run.isCameraOnMe)
        {
            ShakeStep();
            return false;
        }
        if (Transform.Parent != null) Transform.SetParent(null, true);
        return true;
    }

    void KeepClearOfPlane(float dt)
    {
        var p = PlaneSteering.GetPlane();
        if (p == null) return;
        var pos = p.Transform.Position;
        var v = Transform.Position - pos;
        float r = 0.6f * p.zoom;
        float length = v.Length();
        if (length >= r) return;
        if (Vector3.Dot(v, Transform.Forward) < 0f)
        {
            if (length > 0f) Transform.Position = pos + v / length * r;
        }
        else
        {
            var away = pos - p.Transform.Forward + p.Transform.Up * (p.zoom * 0.7f);
            Transform.Position = Vector3.Lerp(Transform.Position, away, MathF.Min(1f, 4f * dt));
        }
    }

    void ShakeStep()
    {
        if (shake <= 0) return;
        shake--;
        Transform.Rotate(new Vector3(fov * shakeT[shake] * 0.08f / RestingFOV, 0f, 0f));
    }
}
