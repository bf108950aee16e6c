using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class Cannon
{
    /// <summary>The "no aim point" value: fire along the barrel.</summary>
    public static readonly Vector3 NoAim = new(0f, -100f, 0f);

    /// <summary>Fires at an aim point (along the barrel when its height is -10 or less); true when a shot left.</summary>
    public bool Shoot(Vector3 aimPoint)
    {
        float now = Time.time;
        if (time > now) return false;
        if (shots < shotsInSeries)
        {
            time = now + shootDelay;
            temperature = Heat(shots);
        }
        else
        {
            // This shot still leaves; the pause comes after it.
            temperature = 1f;
            time = now + OverheatPause * shootDelay;
        }
        if (MuzzleFlashes.TooFarFromCamera(Transform.Position)) return false;
        shots++;
        FireOnce(aimPoint, now);
        target = null;
        PlaySound(now);
        return true;
    }

    /// <summary>Fires straight along the barrel.</summary>
    public bool Shoot() => Shoot(NoAim);

    /// <summary>A rear gun of the flown plane: fires at the aim point without a steering target.</summary>
    public bool ShootBack(Vector3 aimPoint)
    {
        target = null;
        return Shoot(aimPoint);
    }

    void FireOnce(Vector3 aimPoint, float now)
    {
        var muzzle = barrel[0];
        if (muzzle != Transform) flashes.Show(muzzle, now, 0.07f);
        var missile = MissileManager.Get(missileType, hull);
        if (missile == null) return;
        var from = muzzle.Position;
        var rotation = AimRotation(muzzle, aimPoint);
        var party = hull?.party ?? eParty.none;
        WeaponServices.Network.Missile_Setup(missile, party, from, rotation, Vector3.Zero);
        missile.Transform.Position += missile.Transform.Forward * (7f + Rng.Range(0f, 3f));
        if (target != null) missile.SetTarget(target);
    }

    /// <summary>Looking from the muzzle at the aim point with the muzzle's up; the muzzle's own turn without one.</summary>
    internal static Quaternion AimRotation(Transform muzzle, Vector3 aimPoint)
    {
        var d = aimPoint - muzzle.Position;
        if (aimPoint.Y <= -10f || d.LengthSquared() < 1e-6f) return muzzle.Rotation;
        return EulerMath.LookRotation(d, muzzle.Up);
    }

    // The loop runs while shots follow each other within 0.2 s; at most two gun sounds start per plane and frame.
    void PlaySound(float now)
    {
        if (audios == null) return;
        var listener = FlightServices.PlayerFlight.GetPlane()?.Transform.Position ?? Vector3.Zero;
        if (Vector3.DistanceSquared(listener, Transform.Position) >= audioDist * audioDist) return;
        float volume = MUI_data.GetFloat(eSlider.volumeBattle);
        if (volume <= 0.1f) return;
        if (plane != null)
        {
            if (!plane.CanPlayCannonShoot()) return;
            plane.OnPlayCannonShoot();
        }
        audioTime = now + 0.2f;
        audios.volume = volume;
        if (!audios.isPlaying) audios.Play();
    }
}
