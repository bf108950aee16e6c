namespace Skyrift.Flight;

public sealed partial class MissileManager
{
    /// <summary>Projectiles made so far, by kind: in the table and on the shelf.</summary>
    readonly int[] made = new int[(int)eMissile.num];

    /// <summary>Projectiles of the kind made so far.</summary>
    internal int Made(eMissile kind) => made[(int)kind];

    /// <summary>Projectiles of every kind made so far.</summary>
    internal int MadeInAll => made.Sum();

    /// <summary>
    /// A gun of that kind comes into being (positive shots a second) or goes (negative). The pool keeps enough
    /// projectiles of the kind for all its guns firing at once, made when the pool loads or, once it has, at once,
    /// so that a battle under way makes none.
    /// </summary>
    public static void AddFireRate(eMissile kind, float shotsPerSecond)
    {
        if (kind < 0 || kind >= eMissile.num) return;
        var rates = State.fireRates;
        rates[(int)kind] = MathF.Max(0f, rates[(int)kind] + shotsPerSecond);
        if (shotsPerSecond > 0f && instance && instance!.templates != null) instance.Prepare(kind);
    }

    /// <summary>
    /// A bay loads (a positive count of projectiles) or unloads (negative): the pool keeps the whole load made,
    /// so the first release of a kind makes nothing.
    /// </summary>
    public static void AddHeld(eMissile kind, int count)
    {
        if (kind < 0 || kind >= eMissile.num) return;
        var held = State.held;
        held[(int)kind] = Math.Max(0, held[(int)kind] + count);
        if (count > 0 && instance && instance!.templates != null) instance.Prepare(kind);
    }

    /// <summary>
    /// Projectiles of the kind its guns keep in the air at most (every shot lives range / speed seconds), and
    /// its bays' loads.
    /// </summary>
    internal int Wanted(eMissile kind)
    {
        float rate = State.fireRates[(int)kind];
        var template = templates?[(int)kind];
        if (template == null) return 0;
        float lifetime = template.range / MathF.Max(template.speed, 0.001f);
        float fromGuns = rate > 0f ? MathF.Ceiling(rate * lifetime) + 1f : 0f;
        return (int)Math.Min(arraySize, fromGuns + State.held[(int)kind]);
    }

    void PrepareAll()
    {
        for (var kind = (eMissile)0; kind < eMissile.num; kind++) Prepare(kind);
    }

    // Waiting hidden on the kind's shelf, the new ones fill empty slots and take-overs before anything is made.
    void Prepare(eMissile kind)
    {
        var waiting = shelf[(int)kind];
        for (int want = Wanted(kind); made[(int)kind] < want;)
        {
            var m = Create(kind);
            if (m == null) return;
            waiting.Add(m);
        }
    }

    /// <summary>A projectile of the kind off its shelf, else a new one.</summary>
    Missile? Unshelve(eMissile kind)
    {
        var waiting = shelf[(int)kind];
        // A networked copy the room refused was removed; it is no longer the pool's.
        while (waiting.Count > 0 && waiting[^1].GameObject.IsDestroyed) waiting.RemoveAt(waiting.Count - 1);
        if (waiting.Count == 0) return Create(kind);
        var m = waiting[^1];
        waiting.RemoveAt(waiting.Count - 1);
        return m;
    }
}
