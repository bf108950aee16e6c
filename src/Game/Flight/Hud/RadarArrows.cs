using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The edge arrow of the flight display: it points towards the nearest marked enemy outside the middle of
/// the view, and shows nothing while any enemy is near the middle, a target is aimed or the plane dives.
/// Its art points to the right at angle 0. The markers offer themselves in their after-frame calls; the
/// arrow is reset in the per-frame call before them and placed after all of them.
/// </summary>
[ExecutionOrder(100)]
public sealed partial class RadarArrows : Component
{
    /// <summary>The arrow object, turned about its z axis.</summary>
    public GameObject? arrow;

    public static RadarSymbol? nearest { get => State.nearest; set => State.nearest = value; }
    /// <summary>-1 when the target is to the right, 1 to the left, 0 before a placement.</summary>
    public static int direction { get => State.direction; set => State.direction = value; }
    public static bool show { get => State.show; set => State.show = value; }

    protected override void Update()
    {
        direction = 0;
        nearest = null;
        show = true;
    }

    /// <summary>Offers a marker; the one nearest the camera wins, a later one on a tie.</summary>
    public static void AddNearest(RadarSymbol n)
    {
        if (PlaneSteering.aimTarget) return;
        var camera = PlaneCamera.t;
        if (nearest && camera != null)
        {
            float mine = Vector3.DistanceSquared(n.Transform.Position, camera.Position);
            float theirs = Vector3.DistanceSquared(nearest!.Transform.Position, camera.Position);
            if (theirs < mine) return;
        }
        nearest = n;
    }

    /// <summary>An enemy lies in the middle of the view: no arrow this frame.</summary>
    public static void Hide() => show = false;

    protected override void LateUpdate()
    {
        if (arrow == null) return;
        var camera = PlaneCamera.t;
        bool shown = nearest && camera != null && show && !PlaneSteering.IsDiveMode() && !FlightServices.Mission.over && !UI.ModalShade.AnyOpen;
        // Switched only when the answer changes: hiding and showing it every frame would churn the draw sets.
        if (arrow.ActiveSelf != shown) arrow.SetActive(shown);
        if (!shown || camera == null) return;
        var euler = EulerMath.ToEuler(arrow.Transform.LocalRotation);
        float z = Angle(camera.Position - nearest!.Transform.Position, camera.Forward, camera.Right, PlaneSteering.IsBombMode(), out int side);
        direction = side;
        arrow.Transform.LocalRotation = EulerMath.FromEuler(euler.X, euler.Y, z);
    }

    /// <summary>
    /// The arrow's angle for w = camera position − target: in bomb mode on the ground plane (ahead 90, behind 270,
    /// right 0, left 180); otherwise right or left by side, turned up or down by the target's height.
    /// </summary>
    public static float Angle(Vector3 w, Vector3 forward, Vector3 right, bool bombMode, out int side)
    {
        side = 0;
        if (bombMode)
        {
            var flatW = Flat(w);
            var flatF = Flat(forward);
            float a = 90f * Vector3.Dot(flatF, flatW) + 180f;
            return Vector3.Dot(right, flatW) < 0f ? 180f - a : a;
        }
        float len = w.Length();
        float s = Vector3.Dot(right, w);
        side = s < 0f ? -1 : 1;
        float rise = len > 0f ? w.Y / len : 0f;
        return side < 0 ? -90f * rise : 180f + 90f * rise;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 0f ? Vector3.Normalize(v) : v;
    }
}
