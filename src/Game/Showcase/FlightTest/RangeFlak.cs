using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The anti-aircraft gun of the test range until the gunners exist: bursts around the flown plane while it
/// is in reach, closer the nearer it flies; a burst close enough hits.
/// </summary>
public sealed class RangeFlak : Component
{
    public float reach = 900f, interval = 1.4f, damage = 14f, hitRadius = 25f;

    Hull? own;
    float next;

    protected override void Start() => own = GetComponent<Hull>();

    protected override void Update()
    {
        if (own == null || !own.IsAlive() || Time.time < next) return;
        next = Time.time + interval;
        var target = PlaneSteering.GetPlane();
        if (target == null || target.dead) return;
        var at = target.Transform.Position;
        float distance = Vector3.Distance(at, Transform.Position);
        if (distance > reach) return;
        float scatter = 35f + 70f * distance / reach;
        var burst = at + target.Transform.Forward * Rng.Range(40f, 90f)
            + new Vector3(Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter));
        FlightServices.Effects.Get(eFX.flakExplosion, burst, Vector3.Zero);
        if (Vector3.Distance(burst, at) < hitRadius) target.SendMessage("Hit", damage);
    }
}
