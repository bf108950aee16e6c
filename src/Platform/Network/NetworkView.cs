namespace Skyrift.Engine;

/// <summary>
/// Makes an object networked: its view id, the actor who owns it (0 for the scene's own views, which the
/// master controls) and the data it was created with. A view placed in a scene carries a fixed
/// <see cref="viewId"/> below 500; the service gives created objects theirs.
/// </summary>
public sealed class NetworkView : Component
{
    /// <summary>The id of a view placed in the scene (1..499); 0 on templates created over the network.</summary>
    public int viewId;
    /// <summary>A created copy starts inactive and waits for its game code to show it (a pooled projectile until its shot is announced).</summary>
    public bool startsHidden;

    public int ViewId => viewId;
    /// <summary>The owning actor; 0 for the scene's views.</summary>
    public int OwnerActor { get; internal set; }
    public object[] InstantiationData { get; internal set; } = [];
    /// <summary>The packaged template a networked creation built it from; empty for a scene's own view.</summary>
    public string TemplateId { get; internal set; } = "";
    public bool IsSceneView => OwnerActor == 0;

    /// <summary>
    /// Whether this client controls the object: its owner, the master for the scene's views, and always
    /// outside a room for the scene's views (a game played offline owns its scene).
    /// </summary>
    public bool IsMine => Network.Session is { } s && s.Client.InRoom
        ? (OwnerActor == 0 ? s.Client.IsMasterClient : OwnerActor == s.Client.LocalActor)
        : OwnerActor == 0;

    public RoomPlayer? Owner => Network.Session?.Client.Room is { } room && room.Players.TryGetValue(IsSceneView ? room.MasterActor : OwnerActor, out var p) ? p : null;

    /// <summary>Whether the object lives in a room (created or placed there while the client is in one).</summary>
    public bool IsOnline => Network.Session is { } s && s.Client.InRoom && viewId != 0;

    internal void Assign(int id, int owner, object[] data, string template = "")
    {
        TemplateId = template;
        viewId = id;
        OwnerActor = owner;
        InstantiationData = data;
    }

    protected internal override void OnEnable() => Network.Session?.Views.Register(this);
    // A scene's view may be given its id in code after it was enabled.
    protected internal override void Start() => Network.Session?.Views.Register(this);
    protected internal override void OnDestroy() => Network.Session?.Views.Unregister(this);

    /// <summary>A networked call on this object, for everyone in the room or the others.</summary>
    public void RPC(string name, RpcTarget target, params object?[] args) => Network.Session?.Call(this, name, target, args);
}
