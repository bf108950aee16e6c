namespace Skyrift.Engine;

/// <summary>
/// The colliders of one engine: registered while enabled and active, their world shapes cached by transform
/// version and refreshed before every query, the broad-phase grid and the trigger contacts of the fixed step.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    struct Entry
    {
        public Collider? Collider;
        public Transform Transform;
        public int TransformVersion;
        public bool Dirty;
        public Mesh? Mesh;
        public int MeshVersion;
        public Aabb Bounds;
    }

    readonly Runtime engine;
    readonly ColliderGrid grid = new();
    readonly Stack<int> freeSlots = new();
    readonly TriggerContacts contacts;
    readonly Action fixedStep;
    Entry[] entries = new Entry[64];
    int slotCount;

    PhysicsWorld(Runtime engine)
    {
        this.engine = engine;
        contacts = new TriggerContacts(this);
        fixedStep = contacts.Step;
        engine.FixedStep += fixedStep;
    }

    /// <summary>The world of an engine, made on first use and kept as one of its services.</summary>
    public static PhysicsWorld Of(Runtime engine)
    {
        var world = engine.Services.Get<PhysicsWorld>();
        if (world != null) return world;
        world = new PhysicsWorld(engine);
        engine.Services.Set(world);
        return world;
    }

    /// <summary>The world of the running engine, or none before any collider came into being.</summary>
    public static PhysicsWorld? Current => Runtime.Current?.Services.Get<PhysicsWorld>();

    public void Add(Collider c)
    {
        if (IsRegistered(c)) return;
        int slot = freeSlots.Count > 0 ? freeSlots.Pop() : slotCount++;
        if (slot >= entries.Length) Array.Resize(ref entries, entries.Length * 2);
        entries[slot] = new Entry { Collider = c, Transform = c.Transform, Dirty = true };
        c.world = this;
        c.slot = slot;
    }

    public void Remove(Collider c)
    {
        if (!IsRegistered(c)) return;
        grid.Remove(c.slot);
        entries[c.slot] = default;
        freeSlots.Push(c.slot);
        c.world = null;
        c.slot = -1;
    }

    public void MarkDirty(Collider c)
    {
        if (IsRegistered(c)) entries[c.slot].Dirty = true;
    }

    // A copied collider carries its original's slot until it registers itself; the slot must point back.
    bool IsRegistered(Collider c) =>
        ReferenceEquals(c.world, this) && (uint)c.slot < (uint)slotCount && ReferenceEquals(entries[c.slot].Collider, c);

    /// <summary>Brings every world shape up to date with its transform, shape values and mesh.</summary>
    public void Sync()
    {
        for (int slot = 0; slot < slotCount; slot++)
        {
            ref var e = ref entries[slot];
            if (e.Collider is null) continue;
            if (!e.Dirty && e.Transform.Version == e.TransformVersion && (e.Mesh is null || e.Mesh.Version == e.MeshVersion)) continue;
            e.Dirty = false;
            e.TransformVersion = e.Transform.Version;
            e.Mesh = e.Collider.WatchedMesh;
            e.MeshVersion = e.Mesh?.Version ?? 0;
            e.Bounds = e.Collider.UpdateWorldShape();
            grid.Place(slot, e.Bounds);
        }
    }

    public void Dispose() => engine.FixedStep -= fixedStep;
}
