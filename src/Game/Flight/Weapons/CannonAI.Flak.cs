using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class CannonAI
{
    const float FlakMinHeight = 250f, FlakRange = 1250f, FlakLead = 200f, FlakSpread = 90f, FlakFuse = 0.4f;

    float nextFlakCheck;
    internal bool burstPending;
    float burstCheckAt;
    internal Vector3 burstAt;
    Hull? burstTarget;

    /// <summary>
    /// A burst 200 units ahead of a high airborne target within 1,250 units, at most one new burst per 0.1 s in
    /// the whole scene and one per 1 to 3 s per battery. 0.4 s later the aircraft takes flakAdd + 1 when it
    /// flew within <see cref="flakHitDist"/> of the burst. The burst counts even when no effect could be shown.
    /// </summary>
    void FlakStep(float now)
    {
        if (burstPending)
        {
            if (now < burstCheckAt) return;
            burstPending = false;
            if (burstTarget != null && Vector3.Distance(burstAt, burstTarget.Transform.Position) < flakHitDist)
                burstTarget.HitNoArmor(burstTarget.flakAdd + 1);
            burstTarget = null;
            nextFlakCheck = now + Rng.Range(1f, 3f);
            return;
        }
        if (now < nextFlakCheck) return;
        if (!TryBurst(now)) nextFlakCheck = now + Rng.Range(1f, 3f);
    }

    bool TryBurst(float now)
    {
        if (now <= lastFlakTime || targetFlak == null || !targetFlak.IsAlive()) return false;
        var plane = targetFlak.Transform;
        var from = turret!.Position;
        if (plane.Position.Y <= FlakMinHeight || Vector3.Distance(plane.Position, from) >= FlakRange) return false;
        lastFlakTime = now + 0.1f;
        burstAt = plane.Position + FlakLead * plane.Forward + FlakSpread * Rng.InsideUnitSphere();
        var puff = WeaponFx.Show(eFX.flakExplosion, burstAt);
        if (puff != null && Vector3.DistanceSquared(from, burstAt) > 1f) puff.Rotation = EulerMath.LookRotation(from - burstAt, Vector3.UnitY);
        burstTarget = targetFlak;
        burstCheckAt = now + FlakFuse;
        burstPending = true;
        return true;
    }
}
