/*
 * Collects trigger contacts by walking the grid around each trigger's bounds and testing the
 * colliders found there. ContactFinder filters by object, layer and bounds before Touch runs the
 * exact test, then puts the pair, trigger first, into the caller's set, which is added to and not
 * cleared here.
 */
namespace Skyrift.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>Adds every touching pair of a trigger and another collider whose layers pass both contact masks.</summary>
    public void FindTriggerPairs(HashSet<ColliderPair> pairs)
    {
        // Without a trigger this returns before Sync, so changed colliders stay queued for the
        // next query.
        if (!AnyTrigger()) return;
        Sync();
        for (int slot = 0; slot < slotCount; slot++)
        {
            var c = entries[slot].Collider;
            if (c is null || !c.isTrigger) continue;
            var finder = new ContactFinder(this, slot, pairs);
            grid.WalkBox(entries[slot].Bounds, ref finder);
        }
    }

    bool AnyTrigger()
    {
        for (int slot = 0; slot < slotCount; slot++)
            if (entries[slot].Collider is { isTrigger: true }) return true;
        return false;
    }

    // A convex side is tested against the other side's shape; two meshes or height fields never touch.
    static bool Touch(Collider a, Collider b)
    {
        if (a.TryGetConvex(out var shape)) return b.Overlaps(shape);
        // Reached when a has no convex shape: a mesh trigger against a sphere is tested by handing
        // the sphere to the mesh.
        return b.TryGetConvex(out shape) && a.Overlaps(shape);
    }

    struct ContactFinder(PhysicsWorld world, int triggerSlot, HashSet<ColliderPair> pairs) : ISlotVisitor
    {
        public readonly float Limit => float.PositiveInfinity;

        public readonly void Visit(int slot)
        {
            if (slot == triggerSlot) return;
            ref readonly var mine = ref world.entries[triggerSlot];
            ref readonly var theirs = ref world.entries[slot];
            var trigger = mine.Collider!;
            var other = theirs.Collider!;
            if (ReferenceEquals(trigger.GameObject, other.GameObject)) return;
            if (!Layers.InMask(other.GameObject.Layer, trigger.contactLayerMask) || !Layers.InMask(trigger.GameObject.Layer, other.contactLayerMask)) return;
            // Two touching triggers get here twice, once from each side with the roles swapped.
            if (mine.Bounds.Overlaps(theirs.Bounds) && Touch(trigger, other)) pairs.Add(new ColliderPair(trigger, other));
        }
    }
}
