using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    const float AimRange = 660f, DefaultProjectileSpeed = 1300f;

    /// <summary>
    /// One frame of auto-aim: takes the target nearest the screen centre when aiming starts, aims the
    /// weapons at its lead point, narrows the view, helps the stick towards it and, with auto-fire on,
    /// fires. A ground target that slips out of the 0.8 cone is dropped until the aim is pressed again.
    /// </summary>
    public void Aim()
    {
        if (plane == null || MUI_data.Get(eCheck.hardcoreMode)) return;
        if (bomb)
        {
            PlaneCamera.SetFOVMin(20f);
            return;
        }
        if (aimMode == 0) Acquire();
        aimMode = 2;
        if (aimTarget == null)
        {
            aimJoystick = Vector2.Zero;
            aimPos.Y = aimPosYnull;
            return;
        }
        var o = GunOrigin();
        var d = aimTarget.Transform.Position - o;
        float dist = d.Length();
        aimPos = aimTarget.Transform.Position;
        Vector3 n;
        if (aimTargetPlane)
        {
            float v = MathF.Max(ProjectileSpeed(), 1f);
            aimPos += aimTarget.Transform.Forward * (dist / v * aimTargetPlane!.speed + 7f);
            n = Vector3.Normalize(aimPos - o);
            PlaneCamera.SetFOVMin(MathF.Max(15f, 22f - dist / 80f));
        }
        else
        {
            n = dist > 0f ? d / dist : plane.Transform.Forward;
            aimPos.Y += 2.5f;
            PlaneCamera.SetFOVMin(20f);
        }
        if (backCannonsMode)
        {
            if (dist > 600f) DropAimTarget(true);
            aimJoystick = Vector2.Zero;
            aimMul = 0f;
            return;
        }
        HelpTowards(n);
    }

    void Acquire()
    {
        aimTarget = CalcAimTarget();
        aimTargetPlane = aimTarget ? aimTarget!.plane : null;
        if (aimTarget != lastAimTarget)
        {
            aimMul = 0f;
            if (aimTarget) PlayerFlightLinks.Radio.MessageIfFree(aimTargetPlane ? eRadio.enemyPlaneAcquired : eRadio.targetAcquired);
        }
        lastAimTarget = aimTarget;
    }

    void HelpTowards(Vector3 n)
    {
        var t = plane!.Transform;
        float f = Vector3.Dot(n, t.Forward);
        if (!aimTargetPlane && f < 0.8f)
        {
            DropAimTarget(false);
            return;
        }
        if (f < aimArea) aimPos.Y = aimPosYnull;
        if (f > 0.8f && MUI_data.Get(eCheck.autoFire)) ShootGun();
        float x = -Vector3.Dot(n, t.Right);
        if (f < 0f) x = MathF.Sign(x);
        aimJoystick.Y = -Vector3.Dot(n, t.Up);
        if (MathF.Abs(x) > 0.7f) Brake();
        aimJoystick.X = Math.Clamp(5f * x, -1f, 1f);
        aimMul = MathF.Min(1f, aimMul + 3f * Time.deltaTime);
    }

    void DropAimTarget(bool endAiming)
    {
        if (endAiming) aimMode = 0;
        aimTarget = null;
        aimPos.Y = aimPosYnull;
    }

    Vector3 GunOrigin()
    {
        var origin = plane!.Transform.Position;
        if (backCannonsMode) return plane.backCannons.Length > 0 && plane.backCannons[0] is Component rear && rear ? rear.Transform.Position : origin;
        return plane.cannon is Component gun && gun ? gun.Transform.Position : origin;
    }

    float ProjectileSpeed()
    {
        IGun? gun = backCannonsMode && plane!.backCannons.Length > 0 ? plane.backCannons[0] : plane!.cannon;
        return gun is IAimedGun aimed ? aimed.projectileSpeed : DefaultProjectileSpeed;
    }

    /// <summary>The enemy nearest the screen centre in sight within 660; in rear-gun mode only with a rear gun.</summary>
    public Hull? CalcAimTarget()
    {
        if (plane == null) return null;
        var candidate = HullManager.GetEnemyNearScreenCenter(AimRange);
        if (!backCannonsMode) return candidate;
        return plane.backCannons.Length > 0 && Exists(plane.backCannons[0]) ? candidate : null;
    }

    /// <summary>The rear gunner leaves this gun to the player: rear-gun mode on the flown plane that carries it.</summary>
    public static bool IsAICannonControlledByPlayer(IGun gun)
    {
        if (!instance || !instance!.backCannonsMode || instance.plane == null) return false;
        var p = instance.plane;
        return Array.IndexOf(p.backCannons, gun) >= 0 && gun is Component c && Hull.Get(c.Transform) == instance.hull;
    }

    static bool Exists(IGun? gun) => gun is Component c ? c : gun != null;
}
