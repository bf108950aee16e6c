using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A cannon with counted shells: one pooled shell per shot from its barrel, a fixed delay and no heat. The
/// first mission of a profile is flown without shells. <see cref="Reload"/> refills it to the count it had
/// when it came into being.
/// </summary>
public sealed class Cannon20mm : Component, IGun20mm, IPlayerCannon20mm
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>Shell kind.</summary>
    public eMissile missileType;
    /// <summary>Seconds between shells.</summary>
    public float shootDelay = 0.25f;
    /// <summary>Shells left; raised by upgrades.</summary>
    public int ammo { get; set; } = 500;
    /// <summary>Barrels, for the fuel rule and the plane information.</summary>
    public int barrelsCount { get; set; } = 2;
    /// <summary>Calibre in millimetres, for the plane information.</summary>
    public int caliber = 20;
    /// <summary>The muzzle-flash object, also the muzzle.</summary>
    public Transform? barrel;
    /// <summary>Game time before which it cannot fire.</summary>
    public float time;
    /// <summary>Its unit.</summary>
    public Hull? hull;
    /// <summary>A target the next shell steers at.</summary>
    public Transform? target;
    /// <summary>Shells after a reload.</summary>
    public int maxAmmo;

    [NotCopied] MuzzleFlashes flashes = new([]);
    [NotCopied] bool flashesReady;
    [NotCopied] PoolShare share;

    protected override void Awake()
    {
        maxAmmo = ammo;
        hull = Hull.Get(Transform);
        if (barrel == null) log.Error("no barrelin 20mm cannon");
        PrepareFlashes();
        time = Time.time + shootDelay;
        if (FlightServices.Profile.finishedMissions <= 0) ammo = maxAmmo = 0;
        else maxAmmo = ammo;
    }

    protected override void Start() => share.Claim(missileType, shootDelay, hull);

    protected override void OnDestroy() => share.Release();

    protected override void OnEnable() => flashes.HideAll();

    /// <summary>Sets up the muzzle flash; the squadron does it while the mission loads, else the gun on waking.</summary>
    internal void PrepareFlashes()
    {
        if (flashesReady) return;
        flashesReady = true;
        flashes = new MuzzleFlashes(barrel == null ? [] : [barrel]);
    }

    protected override void Update() => flashes.Update(Time.time);

    /// <summary>Fires one shell at the aim point (along the barrel when its height is -10 or less); true when one left.</summary>
    public bool Shoot(Vector3 aimPoint)
    {
        float now = Time.time;
        if (time > now || ammo <= 0) return false;
        time = now + shootDelay;
        if (MuzzleFlashes.TooFarFromCamera(Transform.Position)) return false;
        var flown = FlightServices.PlayerFlight.GetPlane();
        if (flown != null && flown.GameObject == GameObject) FlightServices.PlayerFlight.Shake(4);
        ammo--;
        FireOnce(aimPoint, now);
        target = null;
        return true;
    }

    // In a match the shell is announced like every shot, so the other players see it.
    void FireOnce(Vector3 aimPoint, float now)
    {
        if (barrel != null) flashes.Show(barrel, now, 0.08f);
        var shell = MissileManager.Get(missileType, hull);
        if (shell == null) return;
        var muzzle = barrel ?? Transform;
        WeaponServices.Network.Missile_Setup(shell, hull?.party ?? eParty.none, muzzle.Position + 5f * muzzle.Forward, Cannon.AimRotation(muzzle, aimPoint), Vector3.Zero);
        if (target != null) shell.SetTarget(target);
        WeaponFx.Play(eSoundFX.cannon20mm, shell.GameObject);
    }

    public bool HasAmmo() => ammo > 0;

    /// <summary>Empty, but a reload would bring shells.</summary>
    public bool NeedReload() => ammo == 0 && maxAmmo > 0;

    public void Reload() => ammo = maxAmmo;

    public void SetTarget(Transform? t) => target = t;

    /// <summary>Moves the barrel under t.</summary>
    public void ParentBarrel(Transform? t) => flashes.ParentTo(t);
}
