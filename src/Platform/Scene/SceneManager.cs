namespace Skyrift.Engine;

/// <summary>A scene's content is built in code by a registered builder, which may load templates.</summary>
public delegate void SceneBuilder(Runtime engine);

/// <summary>An asynchronous scene load; done in the frame after it was requested.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Scenes by name (case-insensitive). A load requested during a frame happens at the end of that frame:
/// objects not kept across loads are destroyed, the builder runs, and <see cref="SceneLoaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    static readonly Logger log = Log.For("Engine");
    readonly Runtime engine;
    readonly Dictionary<string, (string Name, SceneBuilder Build)> builders = new(StringComparer.OrdinalIgnoreCase);
    SceneLoadOperation? pending;
    int pendingFrame;

    internal SceneManager(Runtime engine) => this.engine = engine;

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public IEnumerable<string> Names => builders.Values.Select(b => b.Name);

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, SceneBuilder builder) => builders[name] = (name, builder);

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Requests a load at the end of this frame. An unknown name is logged and ignored.</summary>
    public SceneLoadOperation? Load(string name) => Request(name, 0);

    /// <summary>Requests a load that completes in the next frame, with progress in between.</summary>
    public SceneLoadOperation? LoadAsync(string name) => Request(name, 1);

    SceneLoadOperation? Request(string name, int delayFrames)
    {
        if (!builders.ContainsKey(name))
        {
            log.Error($"Scene '{name}' does not exist. Known scenes: {string.Join(", ", Names.Order())}.");
            return null;
        }
        log.Info($"Load of scene '{name}' requested at frame {engine.Time.FrameCount}.");
        pending = new SceneLoadOperation(name);
        pendingFrame = engine.Time.FrameCount + delayFrames;
        return pending;
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        if (engine.Time.FrameCount < pendingFrame)
        {
            pending.Progress = 0.5f;
            return;
        }
        var op = pending;
        pending = null;
        LoadNow(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }

    /// <summary>Builds a scene at once; the host uses this for the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var entry))
        {
            log.Error($"Scene '{name}' does not exist. Known scenes: {string.Join(", ", Names.Order())}.");
            return;
        }
        engine.DestroySceneObjects();
        ActiveSceneName = entry.Name;
        LoadCount++;
        using (engine.BeginBuild()) entry.Build(engine);
        log.Info($"Scene '{entry.Name}' loaded at frame {engine.Time.FrameCount}.");
        foreach (var go in engine.Objects.ToArray())
            foreach (var c in go.Components.ToArray())
                if (!c.Destroyed && go.ActiveInHierarchy) engine.GuardCall(c, "OnSceneLoaded", () => c.OnSceneLoaded(entry.Name));
        SceneLoaded?.Invoke(entry.Name);
    }
}
