using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Flies a plane whenever the player does not: picks targets from the unit registry, steers through the same
/// stick the player writes, fires guns, cannon and rockets, drops bombs, keeps off the ground and inside the
/// battle area, evades when hit and obeys the orders to fly home or to reload. Passive in multiplayer.
/// Split by job: targets, the frame's decision, the runs against a target, perks, orders and messages.
/// </summary>
public sealed partial class AIPilot : Component, IFlightPilot, IPreparesRoutines
{
    /// <summary>Seconds of a reload trip before the bays are refilled.</summary>
    public const int maxFlyReloadTime = 90;
    /// <summary>Radius from the battle centre beyond which a pilot turns back.</summary>
    const float EdgeRadius = 2000f;
    const float PlayableRadius = 4000f;

    /// <summary>The role the template flies: only fighters and bombers are told apart; others fly as non-fighters.</summary>
    public eAI type = eAI.fighter;
    public PlaneBody? plane;
    public Hull? hull;
    public BombBay? bombBay;
    public TorpedoBay? torpedoBay;
    public RocketBay? rocketBay;
    public Cannon20mm? c20mm;

    public Hull? target;
    public PlaneBody? targetPlane;
    public float setTargetTime;
    /// <summary>0 running in, 1 breaking away.</summary>
    public int state;
    public bool flyUp;
    public float lastCheckGroundTime;
    public Vector2 myJoystick;
    public bool isPlayerTeam;
    public bool attackPlanes, attackVehicles, attackStructures;
    public bool flyHome, flyReload;
    public int flyReloadTime = -1;
    public int pilotLevel, bombardierLevel, gunnerLevel;
    public float evasiveTime;
    public int evasiveDir = 1;
    public Transform? planeToAvoid;
    public float avoidTime;
    public float bombDist;
    public bool disableCheckBack;
    public float bombardierTime;

    float groundTestInterval;
    bool passive;

    // The set-up messages of a squadron or a mission ("SetAce", "ApplyPilots") arrive right after creation,
    // before the first frame, so the pilot is set up as it comes into being.
    protected override void Awake()
    {
        passive = FlightServices.RunState.isMultiplayer;
        if (passive)
        {
            if (!FlightServices.Multiplayer.IsMine(GameObject)) GameObject.Destroy(this);
            return;
        }
        plane ??= GetComponent<PlaneBody>();
        bombBay = GetComponent<BombBay>();
        torpedoBay = GetComponent<TorpedoBay>();
        rocketBay = GetComponent<RocketBay>();
        c20mm = GetComponent<Cannon20mm>();
        hull = Hull.Get(Transform);
        if (type == eAI.fighter) attackPlanes = true;
        else
        {
            attackVehicles = true;
            attackStructures = bombBay != null && bombBay.HasBombs();
            if (hull != null) hull.flakAdd++;
        }
        // A plane on the airbase stand is only looked at: its pilot neither flies it nor looks for targets.
        if (FlightServices.Profile.inBase)
        {
            Enabled = false;
            return;
        }
        RunRoutine(PreparedRoutine.Take(ref targetRoutine) ?? TargetRoutine());
        lastCheckGroundTime = Time.time;
        groundTestInterval = Rng.Range(0.5f, 2f);
    }

    protected override void OnDisable() => SetTarget(null);

    protected override void OnDestroy() => SetTarget(null);

    bool IsFlownByPlayer => plane != null && FlightServices.PlayerFlight.GetPlane() == plane;

    public bool CanBePlayedByPlayer(bool checkDist)
    {
        if (flyReload || flyHome) return false;
        return !checkDist || Transform.Position.LengthSquared() <= PlayableRadius * PlayableRadius;
    }

    public bool HasMaxBombs() => bombBay != null && bombBay.HasMaxBombs();

    public bool CanReload() =>
        torpedoBay?.NeedReload() == true || rocketBay?.NeedReload() == true || bombBay?.NeedReload() == true
        || (c20mm != null && c20mm.ammo <= 0 && c20mm.maxAmmo > 0);

    /// <summary>Chases a new target (or none), keeping the targets' attacker counts right.</summary>
    public void SetTarget(Hull? newTarget)
    {
        if (target) target!.RemoveAttacker(this);
        target = newTarget ? newTarget : null;
        targetPlane = target?.plane;
        if (target == null) return;
        target.AddAttacker(this);
        setTargetTime = Time.time;
    }

    /// <summary>Back to base for the rest of the mission: immune and attacking nothing.</summary>
    public void FlyHome()
    {
        if (hull != null) hull.immune = true;
        flyReload = attackPlanes = attackVehicles = attackStructures = false;
        flyHome = true;
    }

    /// <summary>Away to rearm; after <see cref="maxFlyReloadTime"/> seconds the bays are full again.</summary>
    public void FlyReload()
    {
        if (flyReload) return;
        flyReload = true;
        flyReloadTime = (int)Time.time;
        PlaneSteering.OnFlyReload(this);
    }

    void Reload()
    {
        torpedoBay?.Reload();
        rocketBay?.Reload();
        bombBay?.Reload();
        torpedoBay?.Fill();
        rocketBay?.FillRockets();
        if (c20mm != null) c20mm.ammo = c20mm.maxAmmo;
    }
}
