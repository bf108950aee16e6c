using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// One shot, shell, bomb, rocket or torpedo: an object built from the template "MISSILES/Missile_" + (kind + 1),
/// handed out by <see cref="MissileManager"/>, started by one of the three set-ups, flown by its own step and
/// hidden again (back to the pool) when it bursts or expires. Projectiles are never destroyed during a scene.
/// Split by concern: set-ups, flight step and hits in their own files.
/// </summary>
public sealed partial class Missile : Component, IMissile
{
    /// <summary>Its kind; the pool writes it.</summary>
    public eMissile type;
    /// <summary>Burst on a unit (and in the air for projectiles on the unit layer).</summary>
    public eFX expl;
    /// <summary>Shown when its lifetime runs out; none for nothing.</summary>
    public eFX explTimeOut;
    /// <summary>Burst on the ground; none for nothing.</summary>
    public eFX explGround;
    /// <summary>Burst below height 5; none for nothing.</summary>
    public eFX explWater;
    /// <summary>Units per second.</summary>
    public float speed = 200f;
    /// <summary>Flight distance of a shot; its lifetime is range / speed.</summary>
    public float range = 600f;
    /// <summary>Damage of one strike, worked out at each set-up from the authored value and the shooter.</summary>
    public float damage = 100f;
    /// <summary>Strikes dealt by one direct hit (a gun battery fires one projectile per shot).</summary>
    public int bullets = 1;
    /// <summary>Radius of area damage; 0 or less is a direct-hit projectile.</summary>
    public float hitRange;
    /// <summary>Side of the shooter, set by every set-up.</summary>
    public eParty party;
    /// <summary>Current velocity, units per second.</summary>
    public Vector3 vSpeed;
    /// <summary>Game time at which it expires.</summary>
    public float time = 0.5f;
    /// <summary>It is a bomb: it falls, or flies on and speeds up when released in a dive.</summary>
    public bool bomb;
    /// <summary>It is a torpedo.</summary>
    public bool torpedo;
    /// <summary>Visual part shown at every set-up; the bays hang copies of it under the plane.</summary>
    public GameObject? dummy;
    /// <summary>Wake of a torpedo, shown when it enters the water.</summary>
    public GameObject? smoke;
    /// <summary>What it steers straight at, or none.</summary>
    public Transform? target;
    /// <summary>The object that released a bomb, torpedo or rocket; the ray test passes through it.</summary>
    public GameObject? myPlane;
    /// <summary>A bomb released in a dive keeps its direction and speeds up.</summary>
    public bool flyForward;
    /// <summary>The torpedo runs in the water.</summary>
    public bool inWater;
    /// <summary>0: hit test by ray; 1 or more: by a sphere of this radius.</summary>
    public int radius;
    /// <summary>Cache of the ground height below it.</summary>
    public float lastGetHTime = -1f, lastGetH;

    /// <summary>The damage of its template, before any shooter's scaling; below 0 until first known.</summary>
    internal float authoredDamage = -1f;
    /// <summary>The unit the pool handed it to.</summary>
    internal Hull? shooter;
    /// <summary>Another device's shot: the missions its shooter had finished there; below 0 for a shot of this device.</summary>
    internal int copyShooterFinished = -1;

    const float GroundProbeHeight = 2000f;

    /// <summary>Steers at the target from now on.</summary>
    public void SetTarget(Transform? t) => target = t;

    /// <summary>Back to the pool.</summary>
    public void Hide()
    {
        if (!GameObject.IsDestroyed) GameObject.SetActive(false);
    }

    /// <summary>True while it is in the pool (a removed copy is in no pool).</summary>
    public bool Hidden() => !GameObject.ActiveSelf && !GameObject.IsDestroyed;

    /// <summary>Ground height below it, measured at most every 0.5 s of game time; 0 over open sea.</summary>
    public float GetGroundH()
    {
        if (this == null) return 0f;
        float now = Time.time;
        if (lastGetHTime >= 0f && now - lastGetHTime < 0.5f) return lastGetH;
        var p = Transform.Position;
        lastGetH = Physics.Raycast(new Vector3(p.X, GroundProbeHeight, p.Z), -Vector3.UnitY, out var hit, GroundProbeHeight, AIPilot.groundLayerMask)
            ? hit.point.Y
            : 0f;
        lastGetHTime = now;
        return lastGetH;
    }

    static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }
}
