/*
 * Places the camera once per frame, after the updates. A missile view takes the whole frame;
 * otherwise the field of view drifts and the sight's type selects the bomb, rear or chase
 * placement. InitPivot resets the state the chase builds on whenever the target or view changes.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneCamera
{
    /// <summary>Re-centres behind the target: the pivot 50 ahead of it, the camera at zoom behind and 10 above.</summary>
    void InitPivot()
    {
        if (target == null) return;
        if (pivotC == null) pivotC = new GameObject("CameraPivot").Transform;
        pivotC.SetParent(null);
        pivotC.SetPositionAndRotation(target.Position + target.Forward * 50f + target.Up * vOffset, target.Rotation);
        pivotC.SetParent(target, true);
        // Chase moves the camera by the distance from lastPos, so a stale value would make it leap
        // after a change of target.
        lastPos = target.Position;
        Transform.Position = target.Position - target.Forward * zoom + Vector3.UnitY * 10f;
        Transform.LookAt(target.Position + target.Forward * 250f);
        speedMul = 1f;
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        LookOnceAtSpectated();
        if (zoomoutBumKamikazeTime > 0f)
        {
            zoomoutBumKamikazeTime -= dt;
            float left = zoomoutBumKamikazeTime;
            // With 2 s left and dt 0.02 this backs off 1.6 units, with 0.5 s left only 0.2, so the
            // pull fades out.
            Transform.Position -= Transform.Forward * (dt * left * MathF.Max(left, 1f) * 20f);
        }
        if (missileView)
        {
            FollowMissile();
            return;
        }
        if (missile != null && !missile.GameObject.ActiveInHierarchy)
        {
            missile = null;
            PlaneSteering.instance?.MissileViewButton?.SetActive(false);
        }
        if (pivotC == null || target == null) return;
        DriftFieldOfView(dt);
        var marker = Crosshair.t;
        if (marker == null) return;
        if (Crosshair.IsBomb())
        {
            Transform.Position = target.Position - target.Forward * 15f;
            // At bombViewY 0.4 the view centres on the sight; 0.6 looks one unit below it.
            Transform.LookAt(marker.Position - marker.Up * ((PlaneSteering.bombViewY - 0.4f) * 5f));
            marker.LocalScale = Vector3.One * (10f * MathF.Min(1f, currentFOV / RestingFOV));
            return;
        }
        if (Crosshair.IsBack())
        {
            float g = PlaneSteering.GetBackCannonJoystick().X;
            Transform.Position = target.Position + zoom * (target.Forward + target.Up / 3f - target.Right * g);
        }
        else
        {
            // On false, Chase has already applied the shake and the rotation must stay as it is.
            if (!Chase(dt)) return;
            KeepPlaneInFrame(marker.Position);
        }
        // Needed even after KeepPlaneInFrame, whose trials leave the camera turned for the last
        // place tested. The shake follows because LookAt would erase it.
        Transform.LookAt(marker.Position);
        ShakeStep();
    }

    void LookOnceAtSpectated()
    {
        var run = GameManager.instance;
        if (run == null || !run.lookOnce || target == null) return;
        Transform.LookAt(target.Position);
        Transform.SetParent(target, true);
        run.lookOnce = false;
        log.Debug("Look Once: " + run.lookOnce);
        // Parented to the target, the camera rides along unattended until EnableChaseCamera turns
        // it on again.
        Enabled = false;
    }

    void FollowMissile()
    {
        if (missile == null) return;
        Transform.Position = missile.Position - missile.Forward * 60f + Vector3.UnitY * 35f;
        Transform.LookAt(missile.Position);
        // The view stays on with no missile, holding the camera still until MissileViewOnOff or
        // SetTarget ends it.
        if (!missile.GameObject.ActiveInHierarchy) missile = null;
    }

    void DriftFieldOfView(float dt)
    {
        // The cap stops long frames from overshooting. Easing twice makes a value from SetFOV
        // arrive smoothly.
        float k = MathF.Min(1f, 2f * dt);
        fov += (RestingFOV - fov) * k;
        if (myCamera == null) return;
        myCamera.fieldOfView += (fov - myCamera.fieldOfView) * k;
        currentFOV = myCamera.fieldOfView;
    }
}
