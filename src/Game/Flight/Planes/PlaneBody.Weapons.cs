using System.Numerics;

namespace Skyrift.Flight;

public sealed partial class PlaneBody
{
    /// <summary>Fires the forward guns at an aim point; false without guns or on another player's plane.</summary>
    public bool Shoot(Vector3 aimPoint)
    {
        if (IsRemote) return false;
        log.Debug("PlaneBody.Shoot(Args)");
        return cannon?.Shoot(aimPoint) ?? false;
    }

    /// <summary>Fires the forward guns straight ahead.</summary>
    public bool Shoot()
    {
        if (IsRemote) return false;
        return cannon?.Shoot() ?? false;
    }

    /// <summary>Fires the forward guns at an aim point, locking them on the target unit when one is given.</summary>
    public bool Shoot(Vector3 aimPoint, Hull? target)
    {
        log.Debug("PlaneBody.Shoot()");
        if (log.DebugEnabled) log.Debug("Target:" + target);
        if (cannon == null) return false;
        if (target != null) cannon.target = target.Transform;
        return cannon.Shoot(aimPoint);
    }

    /// <summary>Every rear gun fires at the aim point; true when any of them fired.</summary>
    public bool ShootBackCannons(Vector3 aimPoint)
    {
        if (IsRemote) return false;
        bool any = false;
        foreach (var gun in backCannons)
            if (gun != null) any |= gun.ShootBack(aimPoint);
        return any;
    }

    /// <summary>At most two gun sounds start per frame on the local player's plane; none on remote copies.</summary>
    public bool CanPlayCannonShoot() => !IsRemote && cannonShootsThisStep < 2;

    /// <summary>Counts one started gun sound.</summary>
    public void OnPlayCannonShoot()
    {
        if (!IsRemote) cannonShootsThisStep++;
    }

    /// <summary>Starts the damage smoke when the plane has a smoke emitter.</summary>
    public void Smoke() => smoke?.Smoke1();
}
