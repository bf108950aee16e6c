using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

// Where a joining ship starts. A slot says how far to the side of the lead and how far astern the ship sails;
// on a loop it starts on its own shifted copy of the loop, that far back along it, so the line astern follows
// the loop's bends instead of running straight onto the shore. A side offset that would put the ship's loop
// or start on land is halved until it fits the water.
public sealed partial class ShipFormation
{
    /// <summary>Ground above this height is shore, not sea bed.</summary>
    public const float SeaBed = -1f;

    static readonly float[] OffsetShares = { 1f, 0.5f, 0.25f, 0f };

    void JoinLoop(Ship ship, Vector3 slot)
    {
        float astern = MathF.Max(0f, -slot.Z);
        List<Vector3> q = trackPos;
        (Vector3 at, Vector3 heading, int next) start = (trackPos[0], trackPos[1] - trackPos[0], 1);
        foreach (float share in OffsetShares)
        {
            q = OffsetLoop(trackPos, Transform.Position + Transform.Right * (slot.X * share));
            start = Behind(q, astern);
            if (OnWater(start.at) && LoopOnWater(q)) break;
        }
        ship.Transform.Position = start.at with { Y = 0f };
        ship.Transform.LookAt(start.at + start.heading with { Y = 0f });
        ship.InitTrack(q, moveSpeed * GetTrackLength(q) / trackLength, turnSpeed);
        ship.nodeIdx = start.next;
    }

    /// <summary>The point that distance back along the closed loop from its first node, the way on there and the node ahead.</summary>
    public static (Vector3 at, Vector3 heading, int next) Behind(List<Vector3> q, float distance)
    {
        int n = q.Count;
        float left = distance % MathF.Max(1f, GetTrackLength(q));
        if (left < 0.01f) return (q[0], q[1 % n] - q[0], 1 % n);
        for (int k = 0, steps = 0; steps < n; steps++)
        {
            int prev = (k - 1 + n) % n;
            float leg = Vector3.Distance(q[prev], q[k]);
            if (leg > 0f && left <= leg) return (Vector3.Lerp(q[k], q[prev], left / leg), q[k] - q[prev], k);
            left -= leg;
            k = prev;
        }
        return (q[0], q[1 % n] - q[0], 1 % n);
    }

    /// <summary>A slot without a loop: drawn in towards the lead until it lies on water; kept where nothing fits.</summary>
    Vector3 SlotOnWater(Vector3 slot)
    {
        var lead = Transform.Position;
        foreach (float share in OffsetShares)
        {
            var at = Vector3.Lerp(lead, slot, share);
            if (share > 0f && OnWater(at)) return at;
        }
        return slot;
    }

    /// <summary>Every leg of the loop, probed every 100 units.</summary>
    static bool LoopOnWater(List<Vector3> q)
    {
        for (int i = 0; i < q.Count; i++)
        {
            var a = q[i];
            var b = q[(i + 1) % q.Count];
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 100f));
            for (int k = 0; k < steps; k++)
                if (!OnWater(Vector3.Lerp(a, b, k / (float)steps))) return false;
        }
        return true;
    }

    static bool OnWater(Vector3 p) => !(StickToGround.GroundHeight(p.X, p.Z) is { } ground && ground > SeaBed);
}
