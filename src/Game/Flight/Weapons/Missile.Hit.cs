using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class Missile
{
    /// <summary>
    /// Handles a hit on a collider (none: it went below the ground or the sea). A torpedo strikes only units of
    /// another party and otherwise runs on; an explosive strikes the unit and everything in range, friends
    /// included; a direct hit passes through its own side and strikes others <see cref="bullets"/> times.
    /// </summary>
    public void Hit(Collider? collider)
    {
        var unit = collider != null ? collider.GameObject.GetComponent<Hull>() : null;
        if (torpedo)
        {
            if (unit == null || unit.party == party) return;
            unit.WeaponHit(damage);
            Bum(null, unit);
            Hide();
            return;
        }
        if (hitRange > 0f)
        {
            unit?.WeaponHit(damage);
            HullManager.HitAllInRange(Transform.Position, damage, hitRange, unit);
            Bum(null, null);
            Hide();
            return;
        }
        if (unit == null)
        {
            Bum(null, null);
            Hide();
            return;
        }
        if (unit.party == party) return;
        Bum(unit.type == eHull.plane ? unit.Transform : null, unit);
        Strike(unit);
        Hide();
    }

    void Strike(Hull unit)
    {
        for (int i = 0; i < bullets; i++) unit.WeaponHit(damage);
    }

    /// <summary>
    /// Shows the burst: on a unit its <see cref="expl"/> (on a plane the flash sits on the hull, a little behind
    /// the point of impact, and travels with <paramref name="follow"/>); otherwise the air, water or ground burst.
    /// </summary>
    public void Bum(Transform? follow, Hull? unit)
    {
        var position = Transform.Position;
        if (unit != null && expl != eFX.none)
        {
            var flash = WeaponFx.Show(expl, position);
            var plane = unit.GetComponent<PlaneBody>();
            if (plane == null || flash == null) return;
            float r1 = Rng.Range(-2f, 2f);
            float r2 = Rng.Range(-2f, 2f);
            flash.Position = plane.Transform.Position - 2.5f * Transform.Forward + r1 * Transform.Right + r2 * Transform.Up;
            flash.Rotation = plane.Transform.Rotation;
            if (follow != null) WeaponFx.Follow(flash, follow);
            return;
        }
        if (GameObject.Layer == Layers.Hull && expl >= eFX.planeExplosion) WeaponFx.Show(expl, position);
        else if (position.Y < 5f && explWater != eFX.none) WeaponFx.Show(explWater, position);
        else if (explGround != eFX.none) WeaponFx.Show(explGround, position);
    }
}
