using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A machine-gun battery: fires one pooled projectile per shot from its first barrel, heats up over a series
/// of shots and then pauses for eight shot delays, and cools down by one shot per delay while idle. Planes
/// fire it as their forward or rear guns, <see cref="CannonAI"/> as a turret. Guns farther than 1,500 units
/// from the chase camera pause as if they fired but send nothing. Split by concern: the shot in its own file.
/// </summary>
public sealed partial class Cannon : Component, IGun, IAimedGun
{
    const float OverheatPause = 8f;

    /// <summary>Projectile kind of one shot.</summary>
    public eMissile missileType;
    /// <summary>Seconds between shots (a plane sets 0.15, a turret 0.2 or 0.3).</summary>
    public float shootDelay { get; set; } = 0.8f;
    /// <summary>Shots before the gun overheats.</summary>
    public int shotsInSeries { get; set; } = 3;
    /// <summary>Barrels, for the fuel rule and the plane information.</summary>
    public int barrelsCount { get; set; } = 2;
    /// <summary>Muzzle-flash objects; the first one marks the muzzle.</summary>
    public Transform[] barrel = Array.Empty<Transform>();
    /// <summary>Shots of the current series.</summary>
    public int shots;
    /// <summary>Game time before which the gun cannot fire.</summary>
    public float time;
    /// <summary>The gun's own looping sound, taken from its object on its first frame.</summary>
    public AudioSource? audios;
    /// <summary>Game time at which the gun sound stops.</summary>
    public float audioTime = -1f;
    /// <summary>The sound plays only when the flown plane is nearer than this.</summary>
    public float audioDist = 400f;
    /// <summary>The unit the gun belongs to.</summary>
    public Hull? hull;
    /// <summary>The plane of that unit, or none.</summary>
    public PlaneBody? plane;
    /// <summary>A target the next projectile steers at.</summary>
    public Transform? target { get; set; }
    /// <summary>Heat 0..1 shown by the flight display.</summary>
    public float temperature { get; set; }

    /// <summary>The speed of the gun's projectile kind, for the aim lead.</summary>
    public float projectileSpeed => MissileManager.GetSpeed(missileType);

    // Without authored barrels the gun's own object is the muzzle; it is never hidden or flashed.
    [NotCopied] MuzzleFlashes flashes = new([]);
    [NotCopied] bool flashesReady;
    [NotCopied] PoolShare share;
    float nextCoolDown;

    protected override void Awake()
    {
        hull = Hull.Get(Transform);
        plane = hull?.GetComponent<PlaneBody>();
        PrepareFlashes();
        float now = Time.time;
        time = now + shootDelay;
        nextCoolDown = now + 1f;
    }

    protected override void OnEnable() => flashes.HideAll();

    /// <summary>Sets up the muzzle flashes; the squadron does it while the mission loads, else the gun on waking.</summary>
    internal void PrepareFlashes()
    {
        if (flashesReady) return;
        flashesReady = true;
        barrel = Array.FindAll(barrel, b => b != null);
        flashes = new MuzzleFlashes(barrel);
        if (barrel.Length == 0) barrel = new[] { Transform };
    }

    protected override void Start()
    {
        audios ??= GetComponent<AudioSource>();
        share.Claim(missileType, shootDelay, hull);
    }

    protected override void OnDestroy() => share.Release();

    protected override void Update()
    {
        float now = Time.time;
        flashes.Update(now);
        if (audios != null && audioTime >= 0f && now > audioTime)
        {
            audioTime = -1f;
            if (audios.isPlaying) audios.Stop();
        }
        if (now >= nextCoolDown) CoolDown(now);
    }

    // An idle gun loses one shot of its series per delay, starting one delay after its last pause ended.
    void CoolDown(float now)
    {
        nextCoolDown = now + shootDelay;
        if (shots <= 0 || now <= time + shootDelay) return;
        shots--;
        temperature = Heat(shots);
    }

    float Heat(int count) => Math.Clamp((float)count / Math.Max(1, shotsInSeries), 0f, 1f);

    /// <summary>True when the pause has passed.</summary>
    public bool CanShoot() => time < Time.time;

    public float GetTemperature() => temperature;

    public Hull? GetHull() => hull;

    public void SetTarget(Transform? t) => target = t;

    /// <summary>Moves every barrel under t, so the flashes follow an elevating turret barrel.</summary>
    public void ParentBarrel(Transform? t) => flashes.ParentTo(t);
}
