using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The class-level registry of every living unit of the scene: 256 slots kept packed (removal moves the last
/// unit into the freed slot), and the target queries. A slot whose object was destroyed reads as empty.
/// Split by concern: registration, counts and area damage here; searches and aiming in their own files.
/// </summary>
public static partial class HullManager
{
    public const int Capacity = 256;
    /// <summary>The squared-distance answer when nothing airborne is near.</summary>
    public const float NoneDistSqr = 400_000_000f;

    static readonly Logger log = Log.For("Flight");
    static Hull?[] inRange => State.inRange;
    static float[] inRangeDamage => State.inRangeDamage;

    /// <summary>The slots; created on the first registration.</summary>
    public static Hull?[]? data { get => State.data; set => State.data = value; }
    /// <summary>Number of registered units.</summary>
    public static int num { get => State.num; set => State.num = value; }

    static bool Exists(Hull? h) => h != null;

    public static void Add(Hull hull)
    {
        data ??= new Hull?[Capacity];
        if (num >= Capacity)
        {
            log.Error("Too many hulls?");
            return;
        }
        for (int i = 0; i < Capacity; i++)
        {
            if (data[i] is not null) continue;
            data[i] = hull;
            num++;
            return;
        }
    }

    public static void Remove(Hull hull)
    {
        if (data == null) return;
        for (int i = 0; i < num; i++)
        {
            if (!ReferenceEquals(data[i], hull)) continue;
            num--;
            data[i] = data[num];
            data[num] = null;
            return;
        }
    }

    /// <summary>Living units of the enemy party, over all slots.</summary>
    public static int CountEnemy()
    {
        if (data == null) return 0;
        int n = 0;
        foreach (var h in data)
            if (Exists(h) && h!.party == eParty.enemy && h.HP > 0) n++;
        return n;
    }

    /// <summary>Enemy-party units without the objective flag, alive or not, over all slots.</summary>
    public static int CountNonObjectiveEnemy()
    {
        if (data == null) return 0;
        int n = 0;
        foreach (var h in data)
            if (Exists(h) && h!.party == eParty.enemy && !h.isObjective) n++;
        return n;
    }

    /// <summary>Balloons of another party than mine, over every registered slot.</summary>
    public static int GetEnemyBaloonsCount(Hull? myHull)
    {
        if (data == null || myHull == null) return 0;
        int n = 0;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (Exists(h) && h!.party != myHull.party && h.type == eHull.baloon) n++;
        }
        return n;
    }

    /// <summary>
    /// Area damage: every existing unit in range but the directly struck one takes (1 − q³) × damage, with q the
    /// squared distance over the squared range. Units in range are gathered first, so a unit that dies and
    /// leaves its slot during the walk cannot make another one escape the blast.
    /// </summary>
    public static void HitAllInRange(Vector3 position, float damage, float range, Hull? direct)
    {
        if (data == null || num == 0) return;
        float rangeSqr = range * range;
        int count = 0;
        for (int i = 0; i < num; i++)
        {
            var h = data[i];
            if (!Exists(h) || ReferenceEquals(h, direct)) continue;
            float distSqr = Vector3.DistanceSquared(position, h!.Transform.Position);
            if (distSqr >= rangeSqr) continue;
            float q = distSqr / rangeSqr;
            inRange[count] = h;
            inRangeDamage[count] = (1f - q * q * q) * damage;
            count++;
        }
        for (int i = 0; i < count; i++)
        {
            var h = inRange[i];
            inRange[i] = null;
            if (Exists(h)) h!.WeaponHit(inRangeDamage[i]);
        }
    }
}
