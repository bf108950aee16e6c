namespace Skyrift.Engine;

/// <summary>
/// The engine's link to the rooms service: its client (and, when this game hosts, the server), stepped at
/// the start of every frame so the service's events land in step order. It builds and removes the room's
/// networked objects, hands calls to their handlers and streams owned views at the serialization rate.
/// Registered on the engine's services; <see cref="Network"/> is its facade.
/// </summary>
public sealed partial class NetworkSession : IRoomsListener, IDisposable
{
    static readonly Logger log = Log.For("Rooms");
    readonly Runtime engine;
    readonly List<NetworkCallbacksComponent> callbacks = new();
    readonly NetStream stream = new();
    double lastSerialize = double.NegativeInfinity;
    string? loadingScene;

    public NetworkSession(Runtime engine, Func<IRoomsClientTransport> connector, RoomsHost? host = null)
    {
        this.engine = engine;
        Connector = connector;
        Host = host;
        Client = new RoomsClient(this);
        engine.Scenes.SceneLoaded += SceneLoaded;
    }

    /// <summary>Makes this engine's session and registers it.</summary>
    public static NetworkSession Attach(Runtime engine, Func<IRoomsClientTransport> connector, RoomsHost? host = null)
    {
        var session = new NetworkSession(engine, connector, host);
        engine.Services.Set(session);
        return session;
    }

    public RoomsClient Client { get; }
    public RoomsHost? Host { get; }
    public Func<IRoomsClientTransport> Connector { get; }
    public NetworkViews Views { get; } = new();
    /// <summary>The scene of a scene-list position, for the master's networked loads; the game fills it.</summary>
    public Func<int, string?> SceneAt { get; set; } = _ => null;
    /// <summary>Snapshots each owned view sends per second.</summary>
    public int SerializationRate { get; set; } = 10;
    /// <summary>Packets per second the service aims at; the client sends as it goes, so it is kept for callers.</summary>
    public int SendRate { get; set; } = 30;
    /// <summary>Whether the master's scene loads are followed; on by default.</summary>
    public bool AutomaticallySyncScene { get; set; } = true;

    /// <summary>Runs the host and the client for this frame and streams owned views when due.</summary>
    internal void Pump(double now)
    {
        Host?.Step(now);
        Client.Step(now);
        if (Client.InRoom && SerializationRate > 0 && now - lastSerialize >= 1.0 / SerializationRate)
        {
            lastSerialize = now;
            SerializeOwned();
        }
    }

    public void Connect()
    {
        if (Client.State == RoomsClientState.Disconnected) Client.Connect(Connector());
    }

    internal void AddCallbacks(NetworkCallbacksComponent c)
    {
        if (!callbacks.Contains(c)) callbacks.Add(c);
    }

    internal void RemoveCallbacks(NetworkCallbacksComponent c) => callbacks.Remove(c);

    void Each(Action<NetworkCallbacksComponent> call)
    {
        foreach (var c in callbacks.ToArray())
            if (c.IsActiveAndEnabled) engine.GuardCall(c, "network callback", () => call(c));
    }

    void SceneLoaded(string name)
    {
        if (name != loadingScene) return;
        loadingScene = null;
        Client.FinishSceneLoad();
    }

    public void Dispose()
    {
        engine.Scenes.SceneLoaded -= SceneLoaded;
        Client.Disconnect();
        Client.Dispose();
        Host?.Dispose();
    }
}
