using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    const float BattleRadius = 4000f;

    /// <summary>
    /// Enters a plane of the player's side in the flight list, in spawn order. The list starts with room for
    /// the owned planes and four token planes and grows when more planes spawn (the kamikaze token brings four
    /// more), so that no plane the mission spawns is left out.
    /// </summary>
    public static void AddPlane(PlaneBody p)
    {
        planes ??= new PlaneBody?[Player.GetPlanesCount() + 4];
        int slot = Array.FindIndex(planes, s => s == null);
        if (slot < 0)
        {
            slot = planes.Length;
            var grown = planes;
            Array.Resize(ref grown, slot + 1);
            planes = grown;
        }
        planes[slot] = p;
        flightLog.Add(new FlightMember(p, p.playerPlane));
    }

    /// <summary>The unit is one of the flight's planes.</summary>
    public static bool IsPlayer(Hull h) =>
        planes != null && h && h.GetComponent<PlaneBody>() is { } p && Array.Exists(planes, s => s != null && s == p);

    /// <summary>Makes the plane the flown one; the plane flown before goes back to its pilot.</summary>
    public static void SetPlane(PlaneBody? p)
    {
        if (p == null || !instance) return;
        instance!.TakePlane(p);
    }

    void TakePlane(PlaneBody p)
    {
        plane = p;
        planeKamikaze = p.kamikaze;
        hull = Hull.Get(p.Transform);
        bombBay = p.GetComponentInChildren<IPlayerBombBay>(true);
        rocketBay = p.GetComponentInChildren<IPlayerRocketBay>(true);
        torpedoBay = p.GetComponentInChildren<IPlayerTorpedoBay>(true);
        cannon20mm = p.GetComponentInChildren<IPlayerCannon20mm>(true);
        haveBackCannons = p.backCannons.Length > 0;
        foreach (var gun in p.backCannons)
        {
            if (!Exists(gun)) continue;
            gun.shootDelay = 0.15f;
            gun.shotsInSeries = 300;
        }
        PlaneCamera.SetTarget(p.rollNode ?? p.Transform, p.zoom);
        BombModeOff();
        BackCannonsOff();
        accTime = 0f;
        gunTemp?.GameObject.SetActive(false);
        UpdateAmmoTexts();
        diveMode = false;
        Crosshair.Setup(p, eCrosshairType.forward);
        p.SendMessage("SetCloseLOD");
    }

    /// <summary>
    /// Picks the plane to fly: at the start the profile's default plane (else the first playable one),
    /// later the next playable living plane after the flown one. Keeps the plane when none other is playable.
    /// </summary>
    public void NextPlane(bool checkDist)
    {
        if (planes == null) return;
        PlaneBody? found = null;
        if (plane == null)
        {
            foreach (var p in planes)
            {
                if (p == null || !Playable(p, checkDist)) continue;
                if (IsDefaultPlane(p))
                {
                    found = p;
                    break;
                }
                found ??= p;
            }
        }
        found ??= GetNextPlane(checkDist);
        if (found != null && found != plane) SetPlane(found);
    }

    public PlaneBody? GetNextPlane() => GetNextPlane(true);

    public PlaneBody? GetNextPlane(bool checkDist)
    {
        if (planes == null) return null;
        int n = planes.Length;
        int current = plane == null ? Array.FindIndex(planes, s => s == null) : Array.FindIndex(planes, s => s != null && s == plane);
        if (current < 0) current = n;
        int start = current == n - 1 ? 0 : current + 1;
        for (int i = start; i < n; i++)
            if (CanTake(planes[i], checkDist)) return planes[i];
        for (int i = 0; i < n; i++)
            if (CanTake(planes[i], checkDist)) return planes[i];
        return null;
    }

    static bool CanTake(PlaneBody? p, bool checkDist) => p != null && !p.dead && Playable(p, checkDist);

    /// <summary>
    /// A plane is playable when its pilot says so; a plane without a pilot of the flight is judged as by a pilot
    /// that never flies home or to reload: with the distance check, only inside the battle area.
    /// </summary>
    static bool Playable(PlaneBody p, bool checkDist)
    {
        if (p.GetComponent<IFlightPilot>() is { } pilot) return pilot.CanBePlayedByPlayer(checkDist);
        return !checkDist || p.Transform.Position.LengthSquared() <= BattleRadius * BattleRadius;
    }

    static bool IsDefaultPlane(PlaneBody p) => p.playerPlane?.isDefaultPlane == true;
}
