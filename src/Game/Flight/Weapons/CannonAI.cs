using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Turret control of one <see cref="Cannon"/>: searches the nearest enemy every 1.1 s, turns the turret and
/// elevates the barrel toward it (faster the further it lies to the side) and fires when it lies in the fire
/// cone. There is no lead: the guns aim at where the target is. A flak battery does not fire while turning
/// but makes flak bursts ahead of its airborne target (see the flak file). Switched off at the airbase.
/// </summary>
public sealed partial class CannonAI : Component, IPreparesRoutines
{
    const float TurretRange = 500f, FixedCone = 0.8f, TurningCone = 0.92f, SearchEvery = 1.1f;
    // The pause before the burst distance follows the weather; shared, so a woken gun makes none.
    static readonly Wait SettleWait = Wait.Seconds(5f);

    /// <summary>A flak burst within this distance of its target damages it.</summary>
    public static int flakHitDist { get => State.flakHitDist; set => State.flakHitDist = value; }
    /// <summary>No flak gun of the scene makes a burst before this game time.</summary>
    public static float lastFlakTime { get => State.lastFlakTime; set => State.lastFlakTime = value; }

    /// <summary>The part that turns about its up axis; its own transform unless set.</summary>
    public Transform? turret;
    /// <summary>The part that elevates (local pitch).</summary>
    public Transform? barrel;
    /// <summary>The gun it fires; the one on its object unless set.</summary>
    public Cannon? cannon;
    public Hull? target;
    /// <summary>The airborne target of a pure anti-aircraft battery.</summary>
    public Hull? targetFlak;
    /// <summary>Turning and elevating rate, degrees per second at full deflection.</summary>
    public float rSpeed = 180f;
    /// <summary>The barrel elevates up to this many degrees.</summary>
    public float maxElevation = 45f;
    /// <summary>Makes flak bursts and does not fire projectiles while turning.</summary>
    public bool flak;
    public bool airTargets = true;
    public bool groundTargets = true;
    /// <summary>Off: a fixed gun that fires only when the target is in front.</summary>
    public bool moveBarrel = true;
    /// <summary>Seconds between the gun's shots: a turning turret fires faster than a fixed one.</summary>
    public float TurretShotDelay => moveBarrel ? 0.2f : 0.3f;
    /// <summary>Current barrel pitch; below 0 points up.</summary>
    public float elevation;
    public Hull? hull;

    bool searching;
    float nextSearch;

    protected override void Awake()
    {
        hull = Hull.Get(Transform);
        turret ??= Transform;
        cannon ??= GetComponent<Cannon>();
        cannon?.ParentBarrel(barrel);
        float now = Time.time;
        searching = !FlightServices.RunState.isMultiplayer;
        nextSearch = now + Rng.Range(0f, 3f);
        nextFlakCheck = now;
        if (cannon != null) cannon.shootDelay = TurretShotDelay;
    }

    [NotCopied] IEnumerator? startUp;

    public void PrepareRoutines() => startUp ??= StartUp();

    protected override void Start() => RunRoutine(PreparedRoutine.Take(ref startUp) ?? StartUp());

    IEnumerator StartUp()
    {
        if (Player.IsInBase()) Enabled = false;
        yield return SettleWait;
        flakHitDist = WeaponServices.Sky.clouds >= 31 ? 130 : 170;
    }

    protected override void Update()
    {
        float now = Time.time;
        if (searching && now >= nextSearch)
        {
            nextSearch = now + SearchEvery;
            Search();
        }
        if (flak) FlakStep(now);
        Aim(Time.deltaTime);
    }

    void Search()
    {
        if (target != null || WeaponServices.View.IsAICannonControlledByPlayer(this)) return;
        if (airTargets && groundTargets) target = HullManager.GetNearestEnemyHull(hull);
        else if (airTargets) target = targetFlak = HullManager.GetNearestEnemyAirHull(hull);
        else if (groundTargets) target = HullManager.GetNearestEnemyGroundHull(hull);
        else target = null;
    }

    void Aim(float dt)
    {
        if (hull == null || !hull.IsAlive() || cannon == null || FlightServices.RunState.isMultiplayer) return;
        if (target == null || !target.IsAlive())
        {
            target = null;
            return;
        }
        if (!moveBarrel && !cannon.CanShoot()) return;
        if (WeaponServices.View.IsAICannonControlledByPlayer(this))
        {
            target = null;
            return;
        }
        var aimAt = target.Transform.Position;
        var d = aimAt - turret!.Position;
        float length = d.Length();
        var n = length > 0f ? d / length : Vector3.Zero;
        if (length > TurretRange || Vector3.Dot(n, turret.Up) < 0f)
        {
            target = null;
            return;
        }
        var sight = barrel ?? turret;
        if (!moveBarrel)
        {
            if (Vector3.Dot(n, sight.Forward) > FixedCone) cannon.Shoot(aimAt);
            return;
        }
        if (Vector3.Dot(n, sight.Forward) > TurningCone && !flak) cannon.Shoot(aimAt);
        turret.Rotate(new Vector3(0f, rSpeed * dt * Vector3.Dot(n, turret.Right), 0f));
        if (barrel == null) return;
        elevation = Math.Clamp(elevation - rSpeed * dt * Vector3.Dot(n, barrel.Up), -maxElevation, 1f);
        var e = barrel.LocalEulerAngles;
        barrel.LocalEulerAngles = new Vector3(elevation, e.Y, e.Z);
    }

    /// <summary>An angle in degrees folded to -180..180.</summary>
    public static float ClampAngle(float a) => a > 180f ? a - 360f : a;

}
