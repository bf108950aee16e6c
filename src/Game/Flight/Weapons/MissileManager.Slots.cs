using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class MissileManager
{
    readonly int[] freePerKind = new int[(int)eMissile.num];
    /// <summary>
    /// Hidden projectiles out of the table, by kind: made ahead for the kind's guns, or taken out by another kind.
    /// A kind never has more than the table holds, so a shelf never grows in play.
    /// </summary>
    readonly List<Missile>[] shelf = Enumerable.Range(0, (int)eMissile.num).Select(_ => new List<Missile>(arraySize)).ToArray();
    bool refusalLogged;

    // The first free projectile of the kind in slot order, else one off the shelf (or a new one) in the first empty slot.
    Missile? Take(eMissile kind, Hull? unit)
    {
        data ??= new Missile?[arraySize];
        if (templates == null) LoadTemplates();
        int end = Math.Min(arraySize, missilesNum + 1);
        for (int i = 0; i < end; i++)
        {
            var m = data[i];
            if (m is null || m.GameObject.IsDestroyed)
            {
                var fresh = Unshelve(kind);
                if (fresh == null) return null;
                if (m is null) missilesNum++;
                data[i] = fresh;
                return HandOut(fresh, unit);
            }
            if (m.type == kind && m.Hidden()) return HandOut(m, unit);
        }
        return TakeOver(kind, unit);
    }

    // The table is full: the kind with the most free projectiles gives up its last free one. The one given up
    // waits hidden on the shelf for its kind, and the asking kind takes its own from the shelf, where its guns'
    // share was made ahead; only a kind fired faster than its guns said makes a new one.
    Missile? TakeOver(eMissile kind, Hull? unit)
    {
        Array.Clear(freePerKind);
        for (int i = 0; i < missilesNum; i++)
            if (data![i] is { } m && m.Hidden()) freePerKind[(int)m.type]++;
        int donor = -1;
        for (int k = 0; k < freePerKind.Length; k++)
            if (freePerKind[k] > 0 && (donor < 0 || freePerKind[k] > freePerKind[donor])) donor = k;
        if (donor < 0)
        {
            // A full table refuses shots until one lands; once said is enough for a scene.
            if (!refusalLogged) log.Error("Missile not found: " + (int)kind);
            refusalLogged = true;
            return null;
        }
        for (int i = missilesNum - 1; i >= 0; i--)
        {
            var m = data![i]!;
            if ((int)m.type != donor || !m.Hidden()) continue;
            var taken = Unshelve(kind);
            if (taken == null) return null;
            shelf[donor].Add(m);
            data[i] = taken;
            takenOver++;
            return HandOut(taken, unit);
        }
        return null;
    }

    static Missile HandOut(Missile m, Hull? unit)
    {
        m.shooter = unit;
        return m;
    }

    Missile? Create(eMissile kind)
    {
        var template = Template(kind);
        if (template == null)
        {
            log.Error($"Missile not found: {(int)kind} (no template \"{TemplateId(kind)}\")");
            return null;
        }
        Missile? missile;
        if (FlightServices.RunState.isMultiplayer)
        {
            var at = FlightServices.Multiplayer.MyPlayer?.Transform.Position ?? Vector3.Zero;
            missile = WeaponServices.Network.InstantiateNetworked(TemplateId(kind), at)?.GetComponent<Missile>();
            if (missile == null) return null;
        }
        else missile = GameObject.Instantiate(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Missile>()!;
        missile.type = kind;
        foreach (var trail in missile.GameObject.GetComponentsInChildren<TrailRenderer>(true)) trail.Prepare();
        missile.authoredDamage = template.authoredDamage;
        missile.GameObject.SetActive(false);
        made[(int)kind]++;
        return missile;
    }
}
