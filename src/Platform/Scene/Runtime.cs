namespace Skyrift.Engine;

/// <summary>
/// The running game world: every scene object, the clocks, routines, scenes and services, and the frame order.
/// The engine that a thread of work belongs to is <see cref="Current"/>; the static facades read and write
/// through it, so two engines in one process (tests side by side) never see each other's state.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    static readonly Logger log = Log.For("Engine");

    readonly List<GameObject> objects = new();
    readonly List<Component> behaviours = new();
    readonly List<Component> startQueue = new();
    long creationCounter;
    int buildDepth;
    readonly List<Component> pendingAwake = new();
    bool compactNeeded;

    public Runtime(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Current = this;
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Messages = new MessageDispatcher();
        Services = new ServiceRegistry();
        Tweens = new TweenRunner(this);
        DataFiles = new DataFiles(Options.DataDirectory);
        Input.UseProfile(Options.Profile);
        Random = new RngState(Options.Seed);
    }

    static readonly AsyncLocal<Runtime?> current = new();

    /// <summary>
    /// The engine of this flow of work: set by the newest engine made on it, flowing into tasks and awaits
    /// started from it. A host or test kit that drives an engine from elsewhere sets it before stepping.
    /// </summary>
    public static Runtime? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>
    /// The running engine's context object of type T (a subsystem's state behind its static names), made
    /// on first use. A new engine starts from fresh ones, which is the only reset there is.
    /// </summary>
    public static T Context<T>() where T : class, new() =>
        (current.Value ?? throw new InvalidOperationException($"No engine is running; {typeof(T).DeclaringType?.Name ?? typeof(T).Name} keeps its state in one.")).Services.GetOrAdd<T>();

    public EngineOptions Options { get; }
    /// <summary>The generator behind <see cref="Rng"/>.</summary>
    internal RngState Random { get; }
    public GameTime Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public MessageDispatcher Messages { get; }

    /// <summary>Grows whenever an object is switched, moved to another parent or destroyed; objects keep their hierarchy state until it does.</summary>
    internal int HierarchyVersion;
    /// <summary>Backend services (renderer, audio, input, device) looked up by type.</summary>
    public ServiceRegistry Services { get; }
    public InputState Input { get; } = new();
    /// <summary>Sound sources and the listener; playback advances right after the clocks.</summary>
    public AudioSystem Audio { get; } = new();
    /// <summary>The renderers, cameras and lights that are switched on; what the frame draws from.</summary>
    public RenderRegistry Rendering { get; } = new();
    /// <summary>Builds each camera's draw list and hands it to the backend; keeps the frame's statistics.</summary>
    public FrameDrawer Drawing { get; } = new();
    /// <summary>Value tweens, advanced right after the routines.</summary>
    public TweenRunner Tweens { get; }
    /// <summary>Files under the player's data folder.</summary>
    public DataFiles DataFiles { get; }
    /// <summary>The frame phase being run; useful in logs and tests.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.Idle;
    public IReadOnlyList<GameObject> Objects => objects;

    // Replaced whole on every change, so writing a line copies nothing.
    ILogSink[] logSinks = Array.Empty<ILogSink>();
    readonly object logGate = new();

    /// <summary>Adds a sink that hears only the lines written under this engine.</summary>
    public void AddLogSink(ILogSink sink)
    {
        lock (logGate) logSinks = [.. logSinks, sink];
    }

    public void RemoveLogSink(ILogSink sink)
    {
        lock (logGate) logSinks = logSinks.Where(s => s != sink).ToArray();
    }

    internal bool LogSinksWant(LogLevel level)
    {
        foreach (var sink in Volatile.Read(ref logSinks))
            if (level >= sink.MinimumLevel) return true;
        return false;
    }

    internal void WriteToLogSinks(LogLevel level, string channel, string text)
    {
        foreach (var sink in Volatile.Read(ref logSinks))
            if (level >= sink.MinimumLevel) sink.Write(level, channel, text);
    }

    /// <summary>Raised after each frame's deferred work, with the frame count.</summary>
    public event Action<int>? FrameEnded;

    internal void Register(GameObject go)
    {
        go.SceneName = Scenes.ActiveSceneName;
        objects.Add(go);
    }

    /// <summary>Objects built inside a batch all come into being before any of them is awoken.</summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    sealed class BuildScope(Runtime engine) : IDisposable
    {
        bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            engine.EndBuild();
        }
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        var pending = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in pending) TryAwake(c);
    }

    internal void OnComponentAdded(Component c)
    {
        c.CreationOrder = ++creationCounter;
        behaviours.Add(c);
        behavioursVersion++;
        if (buildDepth > 0) pendingAwake.Add(c);
        else TryAwake(c);
    }

    void TryAwake(Component c)
    {
        if (c.Destroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) return;
        c.Awoken = true;
        Guard(c, "Awake", static c => c.Awake());
        TryEnable(c);
    }

    void TryEnable(Component c)
    {
        if (c.Destroyed || !c.Awoken || c.EnableCalled || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
        c.EnableCalled = true;
        c.Register(this, true);
        Guard(c, "OnEnable", static c => c.OnEnable());
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        startQueue.Add(c);
    }

    void TryDisable(Component c)
    {
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        c.Register(this, false);
        Guard(c, "OnDisable", static c => c.OnDisable());
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.Enabled) TryEnable(c);
        else TryDisable(c);
    }

    internal void OnActivationChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive) return;
        Walk(go, now, isRoot: true);
    }

    void Walk(GameObject go, bool nowActive, bool isRoot)
    {
        // Children whose own flag is off stay inactive either way; going inactive still reaches them, since one
        // may have been switched off during this very walk (by an OnDisable above it) while still enabled.
        if (!isRoot && !go.ActiveSelf && nowActive) return;
        // Index loops: pooled effects switch objects on and off every frame, so this must make no garbage.
        var components = go.Components;
        for (int i = 0, n = components.Count; i < n && i < components.Count; i++)
        {
            var c = components[i];
            if (nowActive)
            {
                if (!c.Awoken) TryAwake(c);
                else TryEnable(c);
            }
            else
            {
                TryDisable(c);
                Routines.StopAll(c);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0, n = children.Count; i < n && i < children.Count; i++) Walk(children[i].GameObject, nowActive, isRoot: false);
    }

    /// <summary>Destroys every object not kept across loads; used by scene loads.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && !go.Persistent && go.Transform.Parent == null) DestroyNow(go);
        destroyQueue.RemoveAll(g => g.IsDestroyed);
        RunDeferredDestroys();
    }

    void Guard(Component c, string what, Action call)
    {
        try { call(); }
        catch (Exception ex) when (!Options.RethrowExceptions)
        {
            log.Error($"{what} of {c} failed in scene '{Scenes.ActiveSceneName}' at frame {Time.FrameCount}: {ex}");
        }
    }

    // Pooled objects are switched on and off all the time: a cached static call makes no delegate per switch.
    void Guard(Component c, string what, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) when (!Options.RethrowExceptions)
        {
            log.Error($"{what} of {c} failed in scene '{Scenes.ActiveSceneName}' at frame {Time.FrameCount}: {ex}");
        }
    }

    internal void GuardCall(Component c, string what, Action call) => Guard(c, what, call);

    // A contact reaches every component of both sides at every crash of a wreck or part: a direct call, no delegate.
    internal void GuardTrigger(Component c, Collider other, bool enter)
    {
        try
        {
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
        catch (Exception ex) when (!Options.RethrowExceptions)
        {
            log.Error($"{(enter ? "OnTriggerEnter" : "OnTriggerExit")} of {c} failed in scene '{Scenes.ActiveSceneName}' at frame {Time.FrameCount}: {ex}");
        }
    }

    public void Dispose()
    {
        // The last calls of this engine's components reach its own state, whichever engine is current.
        var previous = Current;
        Current = this;
        try
        {
            foreach (var go in objects.ToArray())
                if (!go.IsDestroyed && go.Transform.Parent == null) DestroyNow(go);
            RunDeferredDestroys();
            Services.DisposeAll();
        }
        finally
        {
            Current = previous == this ? null : previous;
        }
    }
}
