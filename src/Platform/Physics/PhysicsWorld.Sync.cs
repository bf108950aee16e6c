namespace Skyrift.Engine;

internal sealed partial class PhysicsWorld
{
    // The slots whose world shape is out of date, each listed once: added colliders, changed shape values and
    // poses (the transform tells its tracked colliders, also when a parent moves). A slot freed while listed
    // stays listed, so a collider that comes and goes between queries never lists its slot twice.
    int[] dirty = new int[64];
    bool[] queued = new bool[64];
    int dirtyCount;
    // The slots of mesh colliders, whose mesh can change without telling them: few (terrain, roads, towns).
    readonly List<int> meshSlots = new();

    /// <summary>Brings the world shapes that changed up to date with their transform, shape values and mesh.</summary>
    public void Sync()
    {
        QueueChangedMeshes();
        if (dirtyCount == 0) return;
        // In slot order, as a walk over every collider would, so the grid lists colliders in the same order.
        if (dirtyCount > 1) Array.Sort(dirty, 0, dirtyCount);
        for (int i = 0; i < dirtyCount; i++)
        {
            int slot = dirty[i];
            queued[slot] = false;
            if (entries[slot].Collider != null) Refresh(slot);
        }
        dirtyCount = 0;
    }

    void Queue(int slot)
    {
        if (queued[slot]) return;
        queued[slot] = true;
        if (dirtyCount == dirty.Length) Array.Resize(ref dirty, dirtyCount * 2);
        dirty[dirtyCount++] = slot;
    }

    void Refresh(int slot)
    {
        ref var e = ref entries[slot];
        var mesh = e.Collider!.WatchedMesh;
        if (!ReferenceEquals(mesh, e.Mesh))
        {
            ForgetMesh(slot);
            if (mesh != null) meshSlots.Add(slot);
            e.Mesh = mesh;
        }
        e.MeshVersion = mesh?.Version ?? 0;
        e.Bounds = e.Collider.UpdateWorldShape();
        grid.Place(slot, e.Bounds);
    }

    void QueueChangedMeshes()
    {
        foreach (int slot in meshSlots)
        {
            ref readonly var e = ref entries[slot];
            if (e.Mesh!.Version != e.MeshVersion) Queue(slot);
        }
    }

    void ForgetMesh(int slot)
    {
        if (entries[slot].Mesh != null) meshSlots.Remove(slot);
    }
}
