using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Online;

namespace Skyrift.Menus;

/// <summary>
/// The shop's reports to the account server: one entry per owned plane with its template's base figures,
/// and the upgradable values of the plane on the stand.
/// </summary>
public static class ShopRecords
{
    /// <summary>One entry per owned plane, in the profile's order; a template that cannot be built is left out.</summary>
    public static List<ShopSingleUpgradeData> OwnedPlanes()
    {
        var data = new List<ShopSingleUpgradeData>();
        foreach (var plane in Player.GetPlanesArray() ?? Array.Empty<PlayerPlane?>())
        {
            if (plane == null) continue;
            var go = Templates.Instantiate(PlayerPlanes.PlanesFolder + plane.prefabID, new Vector3(0f, -10000f, 0f), Quaternion.Identity);
            if (go == null) continue;
            try
            {
                if (go.GetComponent<PlaneBody>() is { } body && go.GetComponent<Hull>() is { } hull) data.Add(Entry(plane, body, hull));
            }
            finally { GameObject.DestroyImmediate(go); }
        }
        return data;
    }

    public static ShopSingleUpgradeData Entry(PlayerPlane plane, PlaneBody body, Hull hull)
    {
        var rockets = body.GetComponent<RocketBay>();
        var bombs = body.GetComponent<BombBay>();
        var torpedoes = body.GetComponent<TorpedoBay>();
        var entry = new ShopSingleUpgradeData
        {
            id = body.shortCode,
            user_id = Trl.Get(body.myName),
            short_code = body.shortCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
            // Every entry is an owned plane, so it is bought.
            is_purchased = 1,
            ready_to_fly = plane.state.ToString(System.Globalization.CultureInfo.InvariantCulture),
            default_plane = plane.isDefaultPlane ? "True" : "False",
            upgrades = Upgrades(body, hull),
        };
        var d = entry.details;
        (d.speed, d.climb_angle, d.engine_boost, d.hp, d.armor) = ((int)body.speed, (int)body.climbAngle, body.overdrive, hull.maxHP, hull.armor);
        d.cannon20mm = GunKind(body.cannon);
        d.rockets = rockets != null ? rockets.rocketType.ToString() : "No Rockets";
        d.bombs = bombs != null ? bombs.bombType.ToString() : "No Bombs";
        d.torpedoes = torpedoes != null ? torpedoes.rocketType.ToString() : "No Torpedoes";
        if (bombs == null) (entry.bombs_loadout.bombs_list, entry.bombs_loadout.loadout_index) = ("none", 0);
        else entry.bombs_loadout.loadout_index = plane.loadoutID;
        return entry;
    }

    /// <summary>The upgradable values; a plane without a gun reports 0 shots.</summary>
    public static UpgradesData Upgrades(PlaneBody body, Hull? hull)
    {
        var u = new UpgradesData();
        (u.engine_power.upgrade_index, u.engine_power.climb_angle) = (0, (int)body.climbAngle);
        (u.engine_cooling.upgrade_index, u.engine_cooling.engine_boost) = (1, body.overdrive);
        (u.plane_armor.upgrade_index, u.plane_armor.armor) = (3, hull?.armor ?? 0);
        (u.plane_handling.upgrade_index, u.plane_handling.handling_time) = (2, body.turnSpeed);
        (u.machine_gun_gooling.upgrade_index, u.machine_gun_gooling.cooling_time) = (5, body.cannon?.shotsInSeries ?? 0);
        return u;
    }

    /// <summary>The projectile kind of the gun by name; no gun has an empty kind.</summary>
    public static string GunKind(IGun? gun) => gun switch
    {
        Cannon c => c.missileType.ToString(),
        _ => "",
    };
}
