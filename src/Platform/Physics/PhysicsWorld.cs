namespace Skyrift.Engine;

/// <summary>
/// The colliders of one engine: registered while enabled and active, their world shapes cached and refreshed
/// before every query for the colliders that changed since the last one, the broad-phase grid and the trigger
/// contacts of the fixed step.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    struct Entry
    {
        public Collider? Collider;
        public Mesh? Mesh;
        public int MeshVersion;
        public Aabb Bounds;
    }

    readonly Runtime engine;
    readonly ColliderGrid grid = new();
    // Room for every slot: a busy frame's removals (a battery's parts, a column's trucks) never grow it in flight.
    readonly Stack<int> freeSlots = new(64);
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
        if (slot >= entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            Array.Resize(ref queued, entries.Length);
            freeSlots.EnsureCapacity(entries.Length);
        }
        entries[slot] = new Entry { Collider = c };
        c.world = this;
        c.slot = slot;
        c.Transform.Track(c);
        Queue(slot);
    }

    public void Remove(Collider c)
    {
        if (!IsRegistered(c)) return;
        grid.Remove(c.slot);
        ForgetMesh(c.slot);
        c.Transform.Untrack(c);
        entries[c.slot] = default;
        freeSlots.Push(c.slot);
        c.world = null;
        c.slot = -1;
    }

    /// <summary>Has the next query rebuild the collider's world shape (a shape value or its pose changed).</summary>
    public void MarkDirty(Collider c)
    {
        if (IsRegistered(c)) Queue(c.slot);
    }

    // A copied collider carries its original's slot until it registers itself; the slot must point back.
    bool IsRegistered(Collider c) =>
        ReferenceEquals(c.world, this) && (uint)c.slot < (uint)slotCount && ReferenceEquals(entries[c.slot].Collider, c);

    public void Dispose() => engine.FixedStep -= fixedStep;
}
