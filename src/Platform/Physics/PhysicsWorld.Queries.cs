/*
 * Answers ray, swept-sphere and overlap queries by walking the broad-phase grid with a struct
 * visitor, which tests each accepted collider's cached bounds before its exact shape. Every query
 * calls Sync first, because the bounds and world shapes read here are refreshed only there. The
 * nearest cast keeps its result in the visitor, while the other two insert into buffers owned by
 * the world. Those buffers are reused, so a returned span is overwritten by the next query of its
 * kind.
 */
using System.Numerics;

namespace Skyrift.Engine;

internal sealed partial class PhysicsWorld
{
    RaycastHit[] hitBuffer = new RaycastHit[16];
    int hitCount;
    Collider[] overlapBuffer = new Collider[16];
    int overlapCount;

    /// <summary>The nearest hit of a ray or swept sphere; on equal distances the first collider found stays.</summary>
    public bool CastNearest(in CastRay ray, float maxDistance, int layerMask, bool triggers, out RaycastHit hit)
    {
        Sync();
        var visitor = new NearestCast(entries, ray, maxDistance, layerMask, triggers);
        grid.WalkRay(ray.Origin, ray.Direction, ray.Radius, maxDistance, ref visitor);
        hit = visitor.Result;
        return visitor.Found;
    }

    /// <summary>The nearest hit on every collider the cast meets, nearest first; valid until the next query.</summary>
    public ReadOnlySpan<RaycastHit> CastAll(scoped in CastRay ray, float maxDistance, int layerMask, bool triggers)
    {
        Sync();
        hitCount = 0;
        var visitor = new AllCast(this, ray, maxDistance, layerMask, triggers);
        grid.WalkRay(ray.Origin, ray.Direction, ray.Radius, maxDistance, ref visitor);
        return hitBuffer.AsSpan(0, hitCount);
    }

    /// <summary>The colliders touching a shape, in creation order; valid until the next query.</summary>
    public ReadOnlySpan<Collider> Overlap(scoped in ConvexShape shape, int layerMask, bool triggers)
    {
        Sync();
        overlapCount = 0;
        var visitor = new OverlapFinder(this, shape, layerMask, triggers);
        grid.WalkBox(shape.Bounds, ref visitor);
        return overlapBuffer.AsSpan(0, overlapCount);
    }

    /// <summary>
    /// The trigger flag and layer are read from the collider at query time, not from its entry, so
    /// changing either needs no refresh by Sync.
    /// </summary>
    static bool Accepts(Collider c, int layerMask, bool triggers) => (triggers || !c.isTrigger) && Layers.InMask(c.GameObject.Layer, layerMask);

    void AddHit(in RaycastHit hit)
    {
        if (hitCount == hitBuffer.Length) Array.Resize(ref hitBuffer, hitCount * 2);
        int i = hitCount++;
        // Insertion from the back: with 2 and 5 stored, a hit at 3 moves 5 up and lands at index
        // 1. The strict comparison leaves equal distances in the order the walk found them.
        for (; i > 0 && hitBuffer[i - 1].distance > hit.distance; i--) hitBuffer[i] = hitBuffer[i - 1];
        hitBuffer[i] = hit;
    }

    void AddOverlap(Collider c)
    {
        if (overlapCount == overlapBuffer.Length) Array.Resize(ref overlapBuffer, overlapCount * 2);
        int i = overlapCount++;
        // Freed slots are reused, so neither slot nor walk order tells age; the sort gives callers
        // a stable order.
        for (; i > 0 && overlapBuffer[i - 1].CreationOrder > c.CreationOrder; i--) overlapBuffer[i] = overlapBuffer[i - 1];
        overlapBuffer[i] = c;
    }

    struct NearestCast(Entry[] entries, CastRay ray, float maxDistance, int layerMask, bool triggers) : ISlotVisitor
    {
        readonly Vector3 inverse = Aabb.SafeInverse(ray.Direction);
        float best = maxDistance;
        public bool Found;
        public RaycastHit Result;

        public readonly float Limit => best;

        public void Visit(int slot)
        {
            ref readonly var e = ref entries[slot];
            var c = e.Collider!;
            if (!Accepts(c, layerMask, triggers)) return;
            // A sphere can reach the box only if its centre's path meets the box grown by the
            // radius, so this cheap test spares the exact cast.
            if (!e.Bounds.Inflate(ray.Radius).Clip(ray.Origin, inverse, best, out _, out _)) return;
            // Until something is found, a hit at exactly maxDistance counts; afterwards only a
            // strictly nearer one does. With a limit of 10, a first hit at 10 is kept and a second
            // at 10 is dropped.
            if (!c.Cast(ray, best, out var h) || (Found && h.Distance >= best)) return;
            best = h.Distance;
            Found = true;
            Result = new RaycastHit(c, h.Point, h.Normal, h.Distance);
        }
    }

    struct AllCast(PhysicsWorld world, CastRay ray, float maxDistance, int layerMask, bool triggers) : ISlotVisitor
    {
        readonly Vector3 inverse = Aabb.SafeInverse(ray.Direction);

        /// <summary>
        /// Stays at the full distance, since colliders behind a near hit must be reported too.
        /// </summary>
        public readonly float Limit => maxDistance;

        public readonly void Visit(int slot)
        {
            ref readonly var e = ref world.entries[slot];
            var c = e.Collider!;
            if (!Accepts(c, layerMask, triggers)) return;
            if (!e.Bounds.Inflate(ray.Radius).Clip(ray.Origin, inverse, maxDistance, out _, out _)) return;
            if (c.Cast(ray, maxDistance, out var h)) world.AddHit(new RaycastHit(c, h.Point, h.Normal, h.Distance));
        }
    }

    struct OverlapFinder(PhysicsWorld world, ConvexShape shape, int layerMask, bool triggers) : ISlotVisitor
    {
        public readonly float Limit => float.PositiveInfinity;

        public readonly void Visit(int slot)
        {
            ref readonly var e = ref world.entries[slot];
            var c = e.Collider!;
            if (Accepts(c, layerMask, triggers) && e.Bounds.Overlaps(shape.Bounds) && c.Overlaps(shape)) world.AddOverlap(c);
        }
    }
}
