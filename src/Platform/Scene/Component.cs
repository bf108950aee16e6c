using System.Collections;

namespace Skyrift.Engine;

/// <summary>
/// Base of every behaviour on a scene object.
/// How to write one: keep <see cref="Awake"/> cheap (no lookups of siblings or services); look those up
/// in <see cref="Start"/>; do per-frame work in <see cref="Update"/> and camera-following work in
/// <see cref="LateUpdate"/>; waiting work goes into routines started with <see cref="StartRoutine"/>.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    /// <summary>Waiting in the engine's start queue; spares the queue a search per enabled component.</summary>
    internal bool StartQueued { get; set; }
    internal bool Destroyed { get; set; }
    internal long CreationOrder { get; set; }
    /// <summary>The class's place in the per-frame phases (<see cref="ExecutionOrderAttribute"/>).</summary>
    internal int ExecutionOrder { get; private set; }
    /// <summary>The per-frame methods the class overrides (<see cref="PhaseCallsOf"/>).</summary>
    internal PhaseCalls PhaseWork { get; private set; }

    /// <summary>Whether the per-frame calls reach this component; switching calls OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.Engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && owner != null && !Destroyed && owner.ActiveInHierarchy;

    internal void Attach(GameObject go)
    {
        owner = go;
        ExecutionOrder = ExecutionOrderAttribute.Of(GetType());
        PhaseWork = PhaseCallsOf.Of(GetType());
        if (this is Collider) go.Transform.ExpectCollider();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Joins (or leaves) the engine's live sets of what draws, as the component is switched on (or off).</summary>
    internal virtual void Register(Runtime engine, bool on) { }

    /// <summary>Fixed-step contact calls from trigger colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called on every component after the scene was loaded and all its objects were built.</summary>
    protected internal virtual void OnSceneLoaded(string sceneName) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs a routine owned by this component; it runs synchronously up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Engine.Routines.Start(this, routine);

    /// <summary>
    /// Runs a routine nobody needs a handle to (it stops with its object, or ends); its bookkeeping is reused
    /// afterwards, so a unit woken in flight starts its routines without garbage.
    /// </summary>
    public void RunRoutine(IEnumerator routine) => GameObject.Engine.Routines.Run(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Engine.Routines.StopAll(this);

    public void SendMessage(string name, object? argument = null, bool requireReceiver = false) =>
        GameObject.SendMessage(name, argument, requireReceiver);

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";

    /// <summary>A destroyed component compares equal to null, like a missing one.</summary>
    public static bool operator ==(Component? a, Component? b)
    {
        bool aNone = a is null || a.Destroyed;
        bool bNone = b is null || b.Destroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public static implicit operator bool(Component? c) => !(c == null);

    public override bool Equals(object? obj) => obj is Component c ? this == c : obj is null && Destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
