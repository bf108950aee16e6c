/*
 * Ties a scene object to its engine and holds the components that give it behaviour. Construction
 * builds the transform and registers the object; AddComponent then attaches a component, lists it
 * and reports it to the engine. Activity combines the object's own flag with its parents', cached
 * against the engine's HierarchyVersion, so a change to the hierarchy must raise that number
 * before anyone reads the new state. Lookups walk the component list and the transform tree,
 * passing over components marked destroyed.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and an ordered list of components.
/// A destroyed object compares equal to null.
/// </summary>
public sealed partial class GameObject
{
    /// <summary>
    /// Kept in the order added, which decides the component a lookup returns when several match.
    /// </summary>
    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    public GameObject(string name = "GameObject") : this(Runtime.Current ?? throw new InvalidOperationException("No engine is running."), name) { }

    /// <summary>
    /// The transform exists before Register runs, so the engine receives an object that already has
    /// one.
    /// </summary>
    internal GameObject(Runtime engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        engine.Register(this);
    }

    public Runtime Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }
    /// <summary>Kept across scene loads.</summary>
    public bool Persistent { get; internal set; }
    internal string SceneName { get; set; } = "";

    public int Layer
    {
        get => layer;
        // The range keeps 1 << layer a distinct bit in a mask: a shift by 32 wraps in C#, so layer
        // 32 would give 1, the bit of layer 0.
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0 to 31.");
    }

    public bool ActiveSelf => activeSelf;

    // Asked for every component in every phase: the answer is kept until an object anywhere is switched,
    // moved to another parent or destroyed, so a settled scene does not walk up the parents each time.
    int activeVersion = -1;
    bool activeCached;

    public bool ActiveInHierarchy
    {
        get
        {
            int version = Engine.HierarchyVersion;
            if (activeVersion == version) return activeCached;
            // A root has no parent, so the missing answer counts as true and its own flag decides.
            // Otherwise the parent is asked the same way, filling its cache too: an enabled child
            // of a switched-off parent gets false.
            activeCached = !IsDestroyed && activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
            activeVersion = version;
            return activeCached;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        // Read before the flag changes, since the engine needs the old state to compare. This read
        // also caches the old answer, so the version must rise before OnActivationChanged or the
        // object would still report it.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        Engine.HierarchyVersion++;
        Engine.OnActivationChanged(this, was);
    }

    /// <summary>
    /// Does not raise HierarchyVersion; cached activity stays old unless that was done before this
    /// call.
    /// </summary>
    internal void OnHierarchyChanged(bool wasActiveInHierarchy) => Engine.OnActivationChanged(this, wasActiveInHierarchy);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Attach sets the owner and per-frame data, and the list entry follows, so by the time the
        // engine is told, the component knows its object and lookups find it.
        component.Attach(this);
        components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface as well as a component class, because the test is a plain type
        // check.
        foreach (var c in components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.Destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.Destroyed && c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch. Otherwise the object itself
        // comes first, then each child's branch in full before the next child.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        // T is only known to be a class, so this compares references and does not use Component's
        // operator; GetComponent has already passed over destroyed ones.
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // One list is handed down the recursion, so results come parent before children without a
        // list per object.
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (!c.Destroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, and does not check whether it or its parents are active.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    public static bool operator ==(GameObject? a, GameObject? b)
    {
        // The pattern "is null" avoids calling this operator again. Two different destroyed
        // objects therefore compare equal, as both count as null.
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(GameObject? a, GameObject? b) => !(a == b);

    public static implicit operator bool(GameObject? g) => !(g == null);

    public override bool Equals(object? obj) => obj is GameObject g ? this == g : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Creates an object with a transform at a pose, under an optional parent.</summary>
    public static GameObject Create(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = new GameObject(name);
        // The pose is written after the parent is set, so attaching cannot alter it afterwards.
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go;
    }
}
