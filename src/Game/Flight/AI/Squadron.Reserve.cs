using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Squadron
{
    // A squadron with more units than this builds the rest as they fly in.
    const int ReserveLimit = 24;
    // The routines a unit starts as it wakes (its hull, pilot, damage look, detail switch, start-up, engine sound, bays, turrets).
    const int RoutinesPerUnit = 8;

    readonly Queue<GameObject> reserve = new();
    readonly List<PoolShare> reservedShares = new();
    GameObject? reserveHolder, markHolder;
    // The set-up messages, and a hit's (a gunner's first hit on a unit kind would make its receiver's call then).
    static readonly string[] PreparedMessages = { "SetParty", "SetNation", "SetObjective", "SetAce", "DestroyRoadVechicle", "WasHit" };

    /// <summary>The switched-off object the units still to fly in wait under.</summary>
    internal GameObject? ReserveHolder => reserveHolder;

    /// <summary>
    /// Builds the units of every wave (models, guns' flashes, radar marks included) under a switched-off holder while the mission loads, and
    /// holds a wave's share of the projectile pool for their guns until the first wave flies: a wave flying in
    /// then wakes units already made instead of building them, and its guns find their projectiles made.
    /// </summary>
    void BuildReserve()
    {
        if (unitTemplate == null) return;
        if (!reserveHolder)
        {
            reserveHolder = new GameObject(Name + "Reserve");
            reserveHolder.SetActive(false);
        }
        int made = 0;
        for (int wanted = Math.Min(ReserveLimit, numInWave * waves); reserve.Count < wanted; made++)
        {
            var unit = unitTemplate.Instantiate(Vector3.Zero, Quaternion.Identity, reserveHolder!.Transform);
            foreach (var plane in unit.GetComponentsInChildren<PlaneModel>(true)) plane.Build();
            foreach (var body in unit.GetComponentsInChildren<PlaneBody>(true)) body.PrepareRollNode();
            foreach (var body in unit.GetComponentsInChildren<PlaneBody>(true)) body.PrepareWreck();
            foreach (var weapon in unit.GetComponentsInChildren<WeaponModel>(true)) weapon.Build();
            foreach (var bay in unit.GetComponentsInChildren<BombBay>(true)) bay.FillBombs();
            foreach (var gun in unit.GetComponentsInChildren<Cannon>(true)) gun.PrepareFlashes();
            foreach (var gun in unit.GetComponentsInChildren<Cannon20mm>(true)) gun.PrepareFlashes();
            foreach (var look in unit.GetComponentsInChildren<DamageMaterial>(true)) look.PrepareLook();
            foreach (var part in unit.GetComponentsInChildren<IPreparesRoutines>(true)) part.PrepareRoutines();
            Radar.Prepare(unit, MarkHolder());
            reserve.Enqueue(unit);
        }
        GameObject.Engine.Routines.Reserve(made * RoutinesPerUnit);
        if (reservedShares.Count == 0 && reserve.TryPeek(out var first)) ReserveShares(first);
        if (reserve.TryPeek(out var any)) GameObject.Engine.Messages.Prepare(any, PreparedMessages);
    }

    // The switched-off object the reserve's radar marks wait under until their units join the radar.
    Transform MarkHolder()
    {
        if (!markHolder)
        {
            markHolder = new GameObject(Name + "Marks");
            markHolder.SetActive(false);
        }
        return markHolder!.Transform;
    }

    // The unit has not woken: its plane and turrets set their guns' delays only then.
    void ReserveShares(GameObject unit)
    {
        var delays = new Dictionary<object, float>();
        foreach (var body in unit.GetComponentsInChildren<PlaneBody>(true))
            if ((body.cannon ?? body.GetComponent<IGun>()) is { } gun) delays[gun] = PlaneBody.GunShotDelay;
        foreach (var turret in unit.GetComponentsInChildren<CannonAI>(true))
            if ((turret.cannon ?? turret.GetComponent<Cannon>()) is { } gun) delays[gun] = turret.TurretShotDelay;
        for (int i = 0; i < numInWave; i++)
        {
            foreach (var gun in unit.GetComponentsInChildren<Cannon>(true)) Reserve(gun.missileType, delays.GetValueOrDefault(gun, gun.shootDelay));
            foreach (var gun in unit.GetComponentsInChildren<Cannon20mm>(true)) Reserve(gun.missileType, delays.GetValueOrDefault(gun, gun.shootDelay));
        }
    }

    void Reserve(eMissile kind, float shootDelay)
    {
        var share = new PoolShare();
        share.Claim(kind, shootDelay, null);
        reservedShares.Add(share);
    }

    // The projectiles stay made; the guns of the wave claim the same share again as they start.
    void ReleaseShares()
    {
        for (int i = 0; i < reservedShares.Count; i++) reservedShares[i].Release();
        reservedShares.Clear();
    }

    /// <summary>A unit of the reserve moved to its slot and woken, else a new one.</summary>
    GameObject? TakeUnit(Vector3 position, Quaternion rotation)
    {
        if (!reserve.TryDequeue(out var unit)) return unitTemplate?.Instantiate(position, rotation);
        unit.Transform.Position = position;
        unit.Transform.Rotation = rotation;
        unit.Transform.SetParent(null);
        return unit;
    }

    protected override void OnDestroy()
    {
        ReleaseShares();
        if (reserveHolder) GameObject.Destroy(reserveHolder!);
        if (markHolder) GameObject.Destroy(markHolder!);
    }
}
