using System.Numerics;

namespace Skyrift.Flight;

public static partial class HullManager
{
    /// <summary>The opposing unit within range nearest to my nose line, inside a cone of cosine 0.86.</summary>
    public static Hull? GetEnemyHullInFront(Hull? myHull, float range)
    {
        if (data == null || myHull == null) return null;
        var opposing = myHull.party == eParty.friend ? eParty.enemy : eParty.friend;
        var myPos = myHull.Transform.Position;
        var forward = myHull.Transform.Forward;
        float bestValue = 0.86f;
        Hull? best = null;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (!Exists(h) || h!.party != opposing) continue;
            float c = Alignment(h, myPos, forward, range, out _);
            if (c <= bestValue) continue;
            best = h;
            bestValue = c;
        }
        return best;
    }

    /// <summary>
    /// The auto-aim: the enemy (not a building) nearest the chase camera's line of sight within range. Beginners
    /// (fewer than 5 finished missions) get a wider cone and twice the range. When the winner is not clearly
    /// ahead of the runner-up, the winner must be in sight of the flown plane, else the runner-up may stand in.
    /// </summary>
    public static Hull? GetEnemyNearScreenCenter(float range)
    {
        var view = FlightServices.PlayerFlight.CameraTransform;
        if (data == null || view == null) return null;
        float threshold = 0.86f;
        if (FlightServices.Profile.finishedMissions < 5)
        {
            threshold = 0.7f;
            range *= 2f;
        }
        var p = view.Position;
        var f = view.Forward;
        Hull? best = null, fallback = null;
        float fallbackValue = threshold, bestDistance = 0f;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (!Exists(h) || h!.party != eParty.enemy || h.type == eHull.building) continue;
            float c = Alignment(h, p, f, range, out float length);
            if (c <= threshold) continue;
            fallback = best;
            fallbackValue = threshold;
            best = h;
            bestDistance = length;
            threshold = c;
        }
        var flown = FlightServices.PlayerFlight.GetPlane();
        if (best == null || flown == null || threshold - fallbackValue >= 0.2f) return best;
        var from = flown.Transform.Position;
        if (!SightBlocked(from, best, bestDistance + 100f, bestDistance + 10f, flown)) return best;
        if (fallback == null) return null;
        return InSight(from, fallback, bestDistance + 200f, flown) ? fallback : null;
    }

    // The cosine between the forward axis and the direction to the unit; -1 behind, out of range or on the spot.
    static float Alignment(Hull h, Vector3 from, Vector3 forward, float range, out float length)
    {
        var d = h.Transform.Position - from;
        length = d.Length();
        if (Vector3.Dot(forward, d) < 0f || length > range || length <= 0f) return -1f;
        return Vector3.Dot(forward, d / length);
    }

    static int SightMask(Hull target) => target.IsOnGround() ? AIPilot.hullGroundLayerMask : AIPilot.groundLayerMask;

    static bool SightBlocked(Vector3 from, Hull target, float length, float blockDistance, PlaneBody flown)
    {
        var dir = Vector3.Normalize(target.Transform.Position - from);
        if (!FlightQueries.Raycast(from, dir, length, SightMask(target), out var hit, flown.GameObject)) return false;
        return Hull.Get(hit.gameObject.Transform) != target && hit.distance < blockDistance;
    }

    static bool InSight(Vector3 from, Hull target, float length, PlaneBody flown)
    {
        var dir = Vector3.Normalize(target.Transform.Position - from);
        return FlightQueries.Raycast(from, dir, length, SightMask(target), out var hit, flown.GameObject)
            && Hull.Get(hit.gameObject.Transform) == target;
    }
}
