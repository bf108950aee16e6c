using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Missile
{
    /// <summary>
    /// Starts a shot: forward at its own speed plus the carrier's velocity, for range / speed seconds. A rocket
    /// names the plane that launched it: the plane flies on through the rail's spot in the next frames, and an
    /// explosive would otherwise burst on its own launcher.
    /// </summary>
    public void Setup(eParty party, Vector3 position, Quaternion rotation, Vector3 baseVelocity, GameObject? launcher = null)
    {
        Begin(party, position, rotation);
        flyForward = false;
        myPlane = launcher;
        vSpeed = Transform.Forward * speed + baseVelocity;
        time = Time.time + range / MathF.Max(speed, 0.001f);
    }

    /// <summary>Starts a bomb released by an object: it falls, or with <paramref name="flyForward"/> keeps its path and speeds up.</summary>
    public void SetupBomb(eParty party, GameObject owner, bool flyForward, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        this.flyForward = flyForward;
        myPlane = owner;
        Begin(party, position, rotation);
        vSpeed = velocity;
        time = Time.time + 1000f;
    }

    /// <summary>Starts a torpedo released by an object: it falls into the water and runs on there.</summary>
    public void SetupTorpedo(eParty party, GameObject owner, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        flyForward = false;
        myPlane = owner;
        Begin(party, position, rotation);
        vSpeed = velocity;
        inWater = false;
        time = Time.time + 1000f;
        smoke?.SetActive(false);
    }

    void Begin(eParty party, Vector3 position, Quaternion rotation)
    {
        GameObject.SetActive(true);
        target = null;
        this.party = party;
        Transform.Rotation = rotation;
        Transform.Position = position;
        damage = ShooterDamage();
        // A reused projectile measures the ground afresh instead of trusting the height of its last flight.
        lastGetHTime = -1f;
        dummy?.SetActive(true);
    }

    /// <summary>
    /// The authored damage, lowered for the beginners' own fighters with the special Wildcat guns: 60 % before
    /// 20 finished missions, 75 % before 30. Worked out at every set-up, so a reused projectile never keeps
    /// another shooter's scaling.
    /// </summary>
    float ShooterDamage()
    {
        if (authoredDamage < 0f) authoredDamage = damage;
        float d = authoredDamage;
        bool copy = copyShooterFinished >= 0;
        // Another device's shooter flew its own fighter there, though it is no friend here.
        if (type != eMissile.gun_6_special_F4F || shooter == null || (!copy && shooter.party != eParty.friend)) return d;
        int finished = copy ? copyShooterFinished : FlightServices.Profile.finishedMissions;
        if (finished < 20) return d * 0.6f;
        if (finished < 30) return d * 0.75f;
        return d;
    }

    /// <summary>
    /// Makes it another device's shot: its kind (its template tells it, the pool of this device never did), its
    /// shooter and the missions that shooter had finished there, so a hit decided here does the shooter's damage.
    /// </summary>
    public void TakeCopyOf(eMissile kind, Hull? shooterHull, int shooterFinishedMissions)
    {
        type = kind;
        shooter = shooterHull;
        copyShooterFinished = Math.Max(0, shooterFinishedMissions);
    }
}
