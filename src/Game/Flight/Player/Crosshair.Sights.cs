/*
 * Moves the sight each frame for the bomb, dive and rear kinds, LateUpdate choosing by type; the
 * forward sight just rides on the plane where Setup put it. Bomb and dive find a world point and
 * place the sight on the camera's line to it, so it covers that point on screen. The rear kind
 * carries its aim point and blend weight from frame to frame.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Crosshair
{
    // The bomb falls for sqrt(4 h / 200) s; the sight sits 30 units from the camera on the line to its impact.
    void FollowBombImpact()
    {
        var camera = PlaneCamera.t;
        if (camera == null) return;
        var p = myPlane!.Transform;
        float h = myPlane.GetH();
        // At h = 200 the fall takes 2 s; with speed 150 and hMul 1.1 the lead is 300 - 220 = 80
        // units.
        float fall = MathF.Sqrt(4f * h / 200f);
        float ahead = myPlane.speed * fall - h * hMul;
        var f = p.Forward;
        var impact = new Vector3(p.Position.X + ahead * f.X, p.Position.Y - h, p.Position.Z + ahead * f.Z);
        PlaceOnLine(camera, impact, 30f);
        Transform.Position -= Transform.Up * 1.2f;
    }

    void FollowDive()
    {
        var camera = PlaneCamera.t;
        if (camera == null) return;
        var p = myPlane!.Transform;
        // Without a hit the sight keeps its place relative to the plane, its parent.
        if (FlightQueries.Raycast(p.Position, p.Forward, 2000f, AIPilot.groundLayerMask, out var hit)) PlaceOnLine(camera, hit.point, 60f);
    }

    // Behind the plane, swung by the rear stick, and drawn towards an aimed target.
    void FollowRearStick(float dt)
    {
        var p = myPlane!.Transform;
        if (PlaneSteering.aimTarget)
        {
            // The transform is only scratch here: the result goes to aimTargetPos, which outlives
            // the target so the sight can glide back over half a second.
            Transform.Position = p.Position + 40f * p.Forward + 10f * p.Up;
            Transform.LookAt(PlaneSteering.aimTarget!.Transform.Position);
            Transform.Position += Transform.Forward * 260f;
            aimTargetPos = Transform.Position;
            aimTargetMul += 2f * dt;
        }
        else aimTargetMul -= 2f * dt;
        aimTargetMul = Math.Clamp(aimTargetMul, 0f, 1f);
        var stick = PlaneSteering.GetBackCannonJoystick();
        Transform.SetPositionAndRotation(p.Position, p.Rotation);
        Transform.Rotate(new Vector3(-70f * stick.Y, -70f * stick.X, 0f));
        Transform.Position -= Transform.Forward * 200f;
        Transform.Position = Vector3.Lerp(Transform.Position, aimTargetPos, aimTargetMul);
        if (PlaneCamera.t != null) Transform.LookAt(PlaneCamera.t.Position);
    }

    void PlaceOnLine(Transform camera, Vector3 point, float distance)
    {
        var d = point - camera.Position;
        // Normalizing a zero vector would give NaN positions.
        if (d.LengthSquared() < 1e-6f) return;
        Transform.SetPositionAndRotation(camera.Position + Vector3.Normalize(d) * distance, camera.Rotation);
    }
}
