using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A stand-in for a pooled bomb: it strikes the unit it met and every unit in its blast radius.</summary>
internal sealed class StandInBomb : IMissile
{
    readonly IEffects effects;
    readonly float damage, range;
    Vector3 position;

    public StandInBomb(IEffects effects, float damage, float range)
    {
        this.effects = effects;
        this.damage = damage;
        this.range = range;
    }

    public void SetupBomb(eParty party, GameObject owner, bool dive, Vector3 position, Quaternion rotation, Vector3 velocity) =>
        this.position = position;

    public void Hit(Collider? collider)
    {
        var direct = collider != null ? Hull.Get(collider.Transform) : null;
        direct?.Hit(damage);
        HullManager.HitAllInRange(position, damage, range, direct);
        effects.Get(eFX.bomberExplosion, position, Vector3.Zero);
    }
}
