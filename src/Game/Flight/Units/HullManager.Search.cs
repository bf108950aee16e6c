using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public static partial class HullManager
{
    /// <summary>Another party than mine, party none included.</summary>
    static bool AnotherParty(Hull h, Hull me) => h.party != me.party;

    /// <summary>The other side: a real party (friend, enemy or all) different from mine.</summary>
    static bool OtherSide(Hull h, Hull me) => h.party > eParty.none && h.party != me.party;

    /// <summary>A random unit of another party.</summary>
    public static Hull? GetEnemyHull(Hull? myHull)
    {
        if (data == null || myHull == null || num == 0) return null;
        int start = Rng.Range(0, num);
        for (int i = 0; i < num; i++)
        {
            var h = data[(start + i) % num];
            if (Exists(h) && AnotherParty(h!, myHull)) return h;
        }
        return null;
    }

    /// <summary>A random ground unit of the other side.</summary>
    public static Hull? GetEnemyGroundHull(Hull? myHull)
    {
        if (data == null || myHull == null || num == 0) return null;
        int start = Rng.Range(0, num);
        for (int i = 0; i < num; i++)
        {
            var h = data[(start + i) % num];
            if (Exists(h) && OtherSide(h!, myHull) && h!.IsOnGround()) return h;
        }
        return null;
    }

    /// <summary>The best-scored target of the allowed kinds: 2 per chasing AI plus one per 600 units of distance.</summary>
    public static Hull? GetEnemyHullForAI(Hull? myHull, bool attackPlanes, bool attackVehicles, bool attackBuildings) =>
        BestScored(myHull, attackPlanes, attackVehicles, attackBuildings, null);

    /// <summary>The best-scored airborne target with that radar type.</summary>
    public static Hull? GetEnemyPlane(Hull? myHull, eRadarType radar) => BestScored(myHull, true, false, false, radar);

    static bool StructureLike(Hull h) => h.type is eHull.ship or eHull.bridge or eHull.building;

    static bool Allowed(Hull h, bool air, bool vehicles, bool structures, eRadarType? radar) =>
        ((air && h.IsPlane()) || (vehicles && h.IsVehicle()) || (structures && StructureLike(h))) && (radar == null || h.radarType == radar);

    static Hull? BestScored(Hull? myHull, bool air, bool vehicles, bool structures, eRadarType? radar)
    {
        if (data == null || myHull == null || num == 0) return null;
        int start = Rng.Range(0, num);
        var myPos = myHull.Transform.Position;
        Hull? best = null;
        int bestScore = 0;
        for (int i = 0; i < num; i++)
        {
            var h = data[(start + i) % num];
            if (!Exists(h) || !OtherSide(h!, myHull) || !Allowed(h!, air, vehicles, structures, radar)) continue;
            int score = 2 * h!.attackersCnt + (int)(Vector3.Distance(myPos, h.Transform.Position) / 600f);
            if (best != null && score >= bestScore) continue;
            best = h;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The nearest unit of another party within 10,000 units.</summary>
    public static Hull? GetNearestEnemyHull(Hull? myHull) => Nearest(myHull, true, true);

    /// <summary>The nearest airborne unit of another party within 10,000 units.</summary>
    public static Hull? GetNearestEnemyAirHull(Hull? myHull) => Nearest(myHull, true, false);

    /// <summary>The nearest ground unit of another party within 10,000 units.</summary>
    public static Hull? GetNearestEnemyGroundHull(Hull? myHull) => Nearest(myHull, false, true);

    static Hull? Nearest(Hull? myHull, bool air, bool ground)
    {
        if (data == null || myHull == null) return null;
        var myPos = myHull.Transform.Position;
        float bound = 100_000_000f;
        Hull? best = null;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (!Exists(h) || !AnotherParty(h!, myHull) || !(h!.IsPlane() ? air : ground)) continue;
            float d = Vector3.DistanceSquared(myPos, h!.Transform.Position);
            if (d >= bound) continue;
            best = h;
            bound = (int)d;
        }
        return best;
    }

    /// <summary>The squared distance to the nearest airborne unit of another party; <see cref="NoneDistSqr"/> when none is nearer.</summary>
    public static float GetNearestEnemyAirHullDistSqr(Hull? myHull)
    {
        if (data == null || myHull == null) return NoneDistSqr;
        var myPos = myHull.Transform.Position;
        float bound = NoneDistSqr;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (!Exists(h) || !AnotherParty(h!, myHull) || !h!.IsPlane()) continue;
            float d = Vector3.DistanceSquared(myPos, h.Transform.Position);
            if (d < bound) bound = (int)d;
        }
        return bound;
    }
}
