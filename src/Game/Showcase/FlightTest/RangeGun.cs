using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A machine gun of the test range until the guns exist: tracers from alternating muzzles at a delay, heat
/// that builds with each shot of a series and stops the gun when full until it has cooled to 0.4.
/// </summary>
public sealed class RangeGun : Component, IGun, IAimedGun
{
    public float shootDelay { get; set; } = 0.15f;
    public int shotsInSeries { get; set; } = 60;
    public int barrelsCount { get; set; } = 2;
    public Transform? target { get; set; }
    public float projectileSpeed { get; set; } = 900f;
    public float temperature { get; private set; }
    public float damage = 7f;
    /// <summary>Muzzles in the gun's local space, used in turn.</summary>
    public Vector3[] muzzles = { new(-2.2f, -0.2f, 1.5f), new(2.2f, -0.2f, 1.5f) };

    float nextShot;
    int muzzle;
    bool overheated;

    protected override void Update()
    {
        temperature = MathF.Max(0f, temperature - 0.05f * Time.deltaTime);
        if (overheated && temperature < 0.4f) overheated = false;
    }

    public bool Shoot(Vector3 aimPoint) => Fire(aimPoint.Y >= PlaneSteering.aimPosYmin ? aimPoint : null);

    public bool Shoot() => Fire(null);

    public bool ShootBack(Vector3 aimPoint) => Fire(aimPoint);

    bool Fire(Vector3? aimPoint)
    {
        float now = Time.time;
        if (now < nextShot || overheated || Time.deltaTime <= 0f) return false;
        nextShot = now + shootDelay;
        temperature = MathF.Min(1f, temperature + 1f / Math.Max(1, shotsInSeries));
        if (temperature >= 1f) overheated = true;
        var from = Transform.TransformPoint(muzzles.Length > 0 ? muzzles[muzzle++ % muzzles.Length] : Vector3.Zero);
        var dir = aimPoint is { } at && (at - from).LengthSquared() > 1f ? Vector3.Normalize(at - from) : Transform.Forward;
        var plane = GetComponentInParent<PlaneBody>();
        var carried = plane ? plane!.Transform.Forward * plane.speed : Vector3.Zero;
        var shell = RangeShell.Launch(from, dir * projectileSpeed + carried, (plane ? plane!.GameObject : null) ?? GameObject, RangeShellLook.Tracer);
        (shell.damage, shell.lifeTime) = (damage, 1.2f);
        return true;
    }
}
