using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>What the test-range bays share: the plane that carries them, its velocity and a release delay.</summary>
public abstract class RangeBay : Component
{
    public float delay = 0.4f;
    float next;

    protected PlaneBody? Plane => GetComponentInParent<PlaneBody>();
    protected Vector3 Carried => Plane is { } p && p ? p.Transform.Forward * p.speed : Vector3.Zero;
    protected GameObject Owner => Plane is { } p && p ? p.GameObject : GameObject;

    protected bool Ready()
    {
        if (Time.time < next || Time.deltaTime <= 0f) return false;
        next = Time.time + delay;
        return true;
    }
}

/// <summary>A 20 mm cannon of the test range: heavy shells from the nose, counted; a shot from the flown plane shakes the camera.</summary>
public sealed class Range20mm : RangeBay, IGun20mm, IPlayerCannon20mm
{
    public int ammo { get; set; } = 60;
    public int barrelsCount { get; set; } = 2;

    public bool HasAmmo() => ammo > 0;

    public bool Shoot(Vector3 aimPoint)
    {
        if (ammo <= 0 || !Ready()) return false;
        ammo--;
        var from = Transform.TransformPoint(new Vector3(0f, -0.4f, 3f));
        var dir = aimPoint.Y >= PlaneSteering.aimPosYmin ? Vector3.Normalize(aimPoint - from) : Transform.Forward;
        var shell = RangeShell.Launch(from, dir * 800f + Carried, Owner, RangeShellLook.Shell);
        (shell.damage, shell.blastRange, shell.lifeTime, shell.impact) = (35f, 4f, 1.5f, eFX.bulletExplosion_double);
        if (PlaneSteering.GetPlane() == Plane) PlaneCamera.Shake(4);
        return true;
    }
}

/// <summary>A rocket bay of the test range: rockets from alternating rails towards the aim point or straight on.</summary>
public sealed class RangeRocketBay : RangeBay, IRocketBay, IPlayerRocketBay
{
    public int rockets { get; set; } = 4;
    int rail;

    public bool HasRocket() => rockets > 0;

    public bool LaunchRocket(Vector3 aimPoint)
    {
        if (rockets <= 0 || !Ready()) return false;
        rockets--;
        var from = Transform.TransformPoint(new Vector3(rail++ % 2 == 0 ? -2.5f : 2.5f, -0.6f, 0.5f));
        var dir = aimPoint.Y > PlaneSteering.aimPosYmin ? Vector3.Normalize(aimPoint - from) : Transform.Forward;
        var shell = RangeShell.Launch(from, dir * 350f + Carried, Owner, RangeShellLook.Rocket);
        (shell.damage, shell.blastRange, shell.lifeTime, shell.impact) = (160f, 14f, 4f, eFX.rocketExpl);
        return true;
    }
}
