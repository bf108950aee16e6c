namespace Skyrift.Engine;

public sealed partial class Runtime
{
    // Room made with the engine for a busy frame's destroys (a battery, its guns and the radar marks of a
    // column): lists first grown in flight made their arrays then.
    const int DestroyRoom = 64;
    // Destroys asked for during the frame, carried out after it; the pair swaps, so taking a batch copies nothing.
    List<GameObject> destroyQueue = new(DestroyRoom), destroyBatch = new(DestroyRoom);
    List<Component> componentDestroyQueue = new(DestroyRoom), componentDestroyBatch = new(DestroyRoom);
    // What each object being destroyed had when its destroy began, stacked: a nested destroy adds its own above
    // and takes them off again, so a kill in flight copies no child or component list.
    readonly List<GameObject> destroyingChildren = new(4 * DestroyRoom);
    readonly List<Component> destroyingComponents = new(4 * DestroyRoom);

    internal void RequestDestroy(GameObject go)
    {
        if (go.DestroyRequested) return;
        go.DestroyRequested = true;
        destroyQueue.Add(go);
    }

    internal void RequestDestroy(Component c) => componentDestroyQueue.Add(c);

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        int first = destroyingChildren.Count, end = first;
        try
        {
            var children = go.Transform.Children;
            for (int i = 0; i < children.Count; i++) destroyingChildren.Add(children[i].GameObject);
            end = destroyingChildren.Count;
            for (int i = first; i < end; i++) DestroyNow(destroyingChildren[i]);
        }
        finally { destroyingChildren.RemoveRange(first, destroyingChildren.Count - first); }
        first = destroyingComponents.Count;
        try
        {
            var components = go.Components;
            for (int i = 0; i < components.Count; i++) destroyingComponents.Add(components[i]);
            end = destroyingComponents.Count;
            for (int i = first; i < end; i++) DestroyComponent(destroyingComponents[i]);
        }
        finally { destroyingComponents.RemoveRange(first, destroyingComponents.Count - first); }
        go.IsDestroyed = true;
        HierarchyVersion++;
        go.Transform.DetachFromParentSilently();
        compactNeeded = true;
    }

    void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        TryDisable(c);
        Routines.StopAll(c);
        if (c.Awoken) Guard(c, "OnDestroy", static c => c.OnDestroy());
        c.Destroyed = true;
        compactNeeded = true;
    }

    bool destroyingBatches;

    void RunDeferredDestroys()
    {
        // A destroy that loads a scene comes back in here; that inner pass takes copies, the pair being in use.
        bool nested = destroyingBatches;
        destroyingBatches = true;
        try
        {
            while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
            {
                var comps = Take(ref componentDestroyQueue, ref componentDestroyBatch, nested);
                foreach (var c in comps)
                {
                    DestroyComponent(c);
                    if (!c.GameObject.IsDestroyed) c.GameObject.RemoveComponentEntry(c);
                }
                comps.Clear();
                var gos = Take(ref destroyQueue, ref destroyBatch, nested);
                foreach (var go in gos) DestroyNow(go);
                gos.Clear();
            }
        }
        finally { destroyingBatches = nested; }
        if (!compactNeeded) return;
        compactNeeded = false;
        objects.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(c => c.Destroyed);
        behavioursVersion++;
    }

    // The queue's entries as a batch to work through, leaving the queue empty for the destroys it asks for.
    static List<T> Take<T>(ref List<T> queue, ref List<T> spare, bool copy)
    {
        if (copy)
        {
            var taken = new List<T>(queue);
            queue.Clear();
            return taken;
        }
        spare.Clear();
        (queue, spare) = (spare, queue);
        return spare;
    }
}
