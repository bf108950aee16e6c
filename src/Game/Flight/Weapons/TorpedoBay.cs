using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A plane's torpedoes: hung under the plane as copies of the torpedo's visual part (on the airbase stand on
/// their own hang points), dropped one at a time from the last loaded hang point, and offered to the chase
/// camera's missile view when the player drops one. AI planes of a mission carry none.
/// </summary>
public sealed class TorpedoBay : Component, ITorpedoBay, IBay, IPlayerTorpedoBay
{
    /// <summary>Kind dropped.</summary>
    public eMissile rocketType = eMissile.torpedo;
    /// <summary>Torpedoes loaded.</summary>
    public int torpedos { get; set; } = 1;
    /// <summary>Hang points in flight, in loading order.</summary>
    public Transform?[] slots = Array.Empty<Transform?>();
    /// <summary>Hang points on the airbase stand; used when they match <see cref="slots"/> in number.</summary>
    public Transform?[] slotsBase = Array.Empty<Transform?>();
    /// <summary>Seconds between two drops.</summary>
    public float delay = 1f;
    /// <summary>Game time of the next allowed drop.</summary>
    public float time;
    public PlaneBody? plane;
    public Hull? hull;
    /// <summary>The hanging copies.</summary>
    public GameObject?[] dummies = Array.Empty<GameObject?>();
    /// <summary>Load of the last fill, for reloading.</summary>
    public int maxTorp;

    protected override void Awake() => StartRoutine(BayLoading.SetUp(this, 2));

    PlaneBody? IBay.Plane => plane;
    void IBay.Load() => Fill();
    void IBay.LeaveEmpty()
    {
        torpedos = 0;
        hold.Release();
    }

    [NotCopied] PoolHold hold;

    protected override void OnDestroy() => hold.Release();

    void IBay.FindOwner() => FindOwner();

    void FindOwner() => BayLoading.FindOwner(this, ref hull, ref plane);

    /// <summary>Redraws the hanging torpedoes for the present load and remembers it for reloading.</summary>
    public void Fill()
    {
        maxTorp = torpedos;
        hold.Hold(rocketType, torpedos, hull);
        bool onStand = !FlightServices.Mission.on && slotsBase.Length > 0 && slotsBase.Length == slots.Length;
        dummies = BayLoading.Hang(dummies, onStand ? slotsBase : slots, torpedos, rocketType, (model, point) =>
        {
            // A drop hid this hang point with its torpedo; the new one must hang visible.
            point.GameObject.SetActive(true);
            float s = onStand ? point.LocalScale.Y : 1f;
            return WeaponDummies.HangAt(model, point, point.Position - new Vector3(0f, 0.5f * s, 0f), onStand);
        });
    }

    /// <summary>Drops one torpedo; false, with nothing changed, when there is no plane, no torpedo, no pause or no projectile.</summary>
    public bool DropTorpedo()
    {
        FindOwner();
        float now = Time.time;
        if (plane == null || torpedos <= 0 || time > now) return false;
        var torpedo = MissileManager.Get(rocketType, hull);
        if (torpedo == null) return false;
        time = now + delay;
        torpedos--;
        var from = LaunchPoint(torpedos);
        torpedo.SetupTorpedo(hull?.party ?? eParty.none, GameObject, from.Position, from.Rotation, from.Forward * plane.speed);
        WeaponFx.Play(eSoundFX.bomb_spawn, torpedo.GameObject);
        if (FlightServices.PlayerFlight.GetPlane() == plane)
        {
            WeaponServices.View.SetMissile(torpedo);
            FlightServices.Radio.Message(eRadio.torpedoDropped);
        }
        return true;
    }

    // The hang point of the torpedo that leaves, hidden with it; else a point by wrap-around; else the bay itself.
    Transform LaunchPoint(int n)
    {
        if (n < slots.Length && slots[n] != null)
        {
            slots[n]!.GameObject.SetActive(false);
            return slots[n]!;
        }
        if (slots.Length > 0 && slots[n % slots.Length] != null) return slots[n % slots.Length]!;
        return Transform;
    }

    /// <summary>The last fill's load again, hanging visible.</summary>
    public void Reload()
    {
        torpedos = maxTorp;
        Fill();
    }

    public bool HasTorpedo() => torpedos > 0;

    /// <summary>Empty, but a reload would bring torpedoes.</summary>
    public bool NeedReload() => BayLoading.NeedReload(torpedos, maxTorp);
}
