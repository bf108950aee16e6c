using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A plane's rockets on authored rails: hanging copies of the rocket's visual part, launched one at a time
/// from the last loaded rail toward an aim point (along the rail without one), 0.2 s apart for the player and
/// 1 s for the AI. AI planes of a mission carry none.
/// </summary>
public sealed partial class RocketBay : Component, IRocketBay, IPlayerRocketBay, IBay
{
    /// <summary>Base seconds between two rockets.</summary>
    public static float delay { get => State.delay; set => State.delay = value; }

    /// <summary>Kind of the rockets.</summary>
    public eMissile rocketType = eMissile.rocket;
    /// <summary>Rockets left.</summary>
    public int rockets { get; set; } = 5;
    /// <summary>The rails.</summary>
    public Transform?[] slots = Array.Empty<Transform?>();
    /// <summary>The hanging copies, one per rail index.</summary>
    public GameObject?[] dummies = Array.Empty<GameObject?>();
    /// <summary>Game time before which no rocket leaves.</summary>
    public float time;
    public PlaneBody? plane;
    public Hull? hull;
    /// <summary>Rockets after the last fill.</summary>
    public int maxRockets;

    protected override void Awake() => StartRoutine(BayLoading.SetUp(this, 3));

    PlaneBody? IBay.Plane => plane;
    void IBay.Load() => FillRockets();

    void IBay.LeaveEmpty()
    {
        rockets = maxRockets = 0;
        hold.Release();
        WeaponDummies.Clear(dummies);
    }

    [NotCopied] PoolHold hold;

    protected override void OnDestroy() => hold.Release();

    void IBay.FindOwner() => FindOwner();

    void FindOwner() => BayLoading.FindOwner(this, ref hull, ref plane);

    /// <summary>Hangs the present rockets on the rails and remembers the count (also the message "FillRockets").</summary>
    public void FillRockets()
    {
        if (FlightServices.Mission.on && FlightServices.Profile.finishedMissions <= 0) rockets = 0;
        maxRockets = rockets;
        hold.Hold(rocketType, rockets, hull);
        dummies = BayLoading.Hang(dummies, slots, rockets, rocketType, WeaponDummies.Hang);
    }

    /// <summary>The player's launch.</summary>
    public bool LaunchRocket(System.Numerics.Vector3 aimPoint) => LaunchRocketP(aimPoint, 1f);

    /// <summary>The AI's launch, five times the pause.</summary>
    public bool LaunchRocketAI(System.Numerics.Vector3 aimPoint) => LaunchRocketP(aimPoint, 5f);

    /// <summary>Launches one rocket; false, with nothing changed, without plane, rocket, pause or projectile.</summary>
    public bool LaunchRocketP(System.Numerics.Vector3 aimPoint, float pauseFactor)
    {
        FindOwner();
        float now = Time.time;
        if (plane == null || rockets <= 0 || time > now) return false;
        var rocket = MissileManager.Get(rocketType, hull);
        if (rocket == null) return false;
        rockets--;
        time = now + delay * pauseFactor;
        var rail = LaunchRail(rockets);
        WeaponServices.Network.Missile_Setup(rocket, hull?.party ?? eParty.none, rail.Position, Cannon.AimRotation(rail, aimPoint), System.Numerics.Vector3.Zero, plane.GameObject);
        // Shown afresh, so its smoke trail starts at the rail.
        rocket.Hide();
        rocket.GameObject.SetActive(true);
        WeaponFx.Play(eSoundFX.rocket_launch, rocket.GameObject);
        if (FlightServices.PlayerFlight.GetPlane() == plane) WeaponServices.Radio.MessageIfFree(eRadio.rocketDropped);
        return true;
    }

    Transform LaunchRail(int n)
    {
        if (n < dummies.Length && dummies[n] != null)
        {
            GameObject.Destroy(dummies[n]);
            dummies[n] = null;
            return slots[n]!;
        }
        if (slots.Length > 0 && slots[n % slots.Length] != null) return slots[n % slots.Length]!;
        return Transform;
    }

    public void Reload() => rockets = maxRockets;

    public bool HasRocket() => rockets > 0;

    /// <summary>Empty, but a reload would bring rockets.</summary>
    public bool NeedReload() => BayLoading.NeedReload(rockets, maxRockets);
}
