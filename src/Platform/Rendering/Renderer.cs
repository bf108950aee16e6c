namespace Skyrift.Engine;

/// <summary>
/// Base of everything that draws: its materials (one per sub-mesh), the mesh it draws and that mesh's world box.
/// <see cref="sharedMaterial"/> may be shared by many objects; reading <see cref="material"/> makes this renderer
/// its own copy once (a copied object's renderer makes its own copy again). Switching a renderer off hides it;
/// its bounds stay readable.
/// </summary>
public abstract partial class Renderer : Component
{
    Material?[] slots = { null };

    /// <summary>Drawn among renderers of the same queue and distance in rising order.</summary>
    public int sortingOrder;

    public Material? sharedMaterial
    {
        get => slots.Length > 0 ? slots[0] : null;
        set
        {
            if (slots.Length == 0) slots = new Material?[1];
            slots[0] = value;
        }
    }

    /// <summary>This renderer's own copy of its first material (made on first use).</summary>
    public Material material
    {
        get
        {
            var shared = sharedMaterial;
            if (shared != null && ReferenceEquals(shared.InstanceOwner, this)) return shared;
            var copy = shared != null ? TakeOwnCopy(shared) : DefaultMaterial();
            copy.name = (shared ?? copy).CopyName;
            copy.InstanceOwner = this;
            sharedMaterial = copy;
            return copy;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The materials by sub-mesh (a copy of the list: assign it back to change it).</summary>
    public Material?[] sharedMaterials
    {
        get => (Material?[])slots.Clone();
        set => slots = value == null ? new Material?[] { null } : (Material?[])value.Clone();
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] materials
    {
        get
        {
            var list = new Material[slots.Length];
            for (int i = 0; i < list.Length; i++)
            {
                var shared = slots[i];
                if (shared == null || !ReferenceEquals(shared.InstanceOwner, this))
                {
                    shared = shared != null ? new Material(shared) { Origin = shared.Origin ?? shared } : DefaultMaterial();
                    shared.InstanceOwner = this;
                    slots[i] = shared;
                }
                list[i] = shared;
            }
            return list;
        }
        set => sharedMaterials = value;
    }

    Material? defaultMaterial;

    /// <summary>How many materials the renderer draws with (one at least: its default).</summary>
    internal int MaterialSlots => Math.Max(1, slots.Length);

    /// <summary>The material a sub-mesh is drawn with: its slot's, else this kind of renderer's default.</summary>
    internal Material DrawMaterial(int index) => (index < slots.Length ? slots[index] : null) ?? (defaultMaterial ??= DefaultMaterial());

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds bounds
    {
        get
        {
            var mesh = RenderMesh;
            if (mesh == null) return new Bounds(Transform.Position, Transform.Position);
            return WorldBounds(mesh);
        }
    }

    [NotCopied] Bounds worldBox;
    [NotCopied] int boxMesh = -1, boxMeshVersion = -1, boxTransformVersion = -1;

    /// <summary>The mesh's box in the world, kept until the mesh or the pose changes.</summary>
    internal Bounds WorldBounds(Mesh mesh)
    {
        if (InWorldSpace) return mesh.Bounds;
        var t = Transform;
        if (boxMesh != mesh.Id || boxMeshVersion != mesh.Version || boxTransformVersion != t.Version)
        {
            worldBox = mesh.Bounds.Transformed(t.LocalToWorld);
            (boxMesh, boxMeshVersion, boxTransformVersion) = (mesh.Id, mesh.Version, t.Version);
        }
        return worldBox;
    }

    /// <summary>Where this renderer sits in the engine's live set; -1 while it is not drawn.</summary>
    [NotCopied] internal int RegistryIndex = -1;

    /// <summary>Listed among the renderers that joined the registry since the last frame.</summary>
    [NotCopied] internal bool JoinedThisFrame;

    internal override void Register(Runtime engine, bool on)
    {
        if (on) engine.Rendering.Join(this);
        else engine.Rendering.Leave(this);
    }

    /// <summary>
    /// Whether this renderer may be drawn together with others of the same mesh and material in one call.
    /// Switch it off for a renderer whose look the shared draw would lose (a shader reading values per object
    /// that are not colour, damage or texture offset).
    /// </summary>
    public bool allowInstancing = true;

    /// <summary>Whether the camera draws this renderer now: enabled on an active object with something to draw.</summary>
    internal bool IsVisible => IsActiveAndEnabled && RenderMesh != null;

    /// <summary>The mesh this renderer draws, or null.</summary>
    internal abstract Mesh? RenderMesh { get; }

    /// <summary>True when the mesh's vertices are already in world space (world-space particles, trails).</summary>
    internal virtual bool InWorldSpace => false;

    protected virtual Material DefaultMaterial() => new("Lit");
}
