using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The frame round the auto-aim target: on the line of sight 50 units from the chase camera while a target
/// is aimed. Locking a new plane names it on the banner.
/// </summary>
public sealed class CrosshairAim : Component
{
    MeshRenderer? r;

    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        Transform.LocalScale = new Vector3(3.5f, 2.1f, 2.1f);
    }

    protected override void LateUpdate()
    {
        if (r == null) return;
        var target = PlaneSteering.aimTarget;
        if (r.Enabled && !target)
        {
            r.Enabled = false;
            return;
        }
        if (!target) return;
        if (!r.Enabled && target!.plane != null)
            PlayerFlightLinks.Banner.Show(Trl.Get("tAimed") + "\n" + target.plane.GetPlaneNameShort(), 2f);
        r.Enabled = true;
        if (PlaneCamera.t is not { } camera) return;
        Transform.Position = camera.Position;
        Transform.LookAt(target!.Transform.Position);
        Transform.Position += Transform.Forward * 50f;
    }
}
