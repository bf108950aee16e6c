namespace Skyrift.Engine;

/// <summary>
/// One player's connection to a rooms server, driven from its owner's step: it polls the transport, keeps the
/// room as the server tells it, and hands every event to its listener in the server's order. While a scene
/// the master asked for loads, room traffic waits, so nothing lands in a half-built scene.
/// </summary>
public sealed partial class RoomsClient : IRoomsClientEvents, IDisposable
{
    static readonly Logger log = Log.For("Rooms");
    const double PingInterval = 1;

    readonly WireWriter w = new();
    readonly Queue<(byte[] Data, RoomsChannel Channel)> held = new();
    readonly HashSet<int> liveViews = new();
    int nextViewOffset;
    IRoomsClientTransport? transport;
    double now, lastPing = double.NegativeInfinity, serverTimeAt, serverTimeBase;
    string nickname = "";
    bool holding;

    public RoomsClient(IRoomsListener listener, RoomsSettings? settings = null)
    {
        Listener = listener;
        Settings = settings ?? RoomsSettings.Packaged;
    }

    public IRoomsListener Listener { get; set; }
    public RoomsSettings Settings { get; }
    public RoomsClientState State { get; private set; }
    public RoomState? Room { get; private set; }
    public int LocalActor { get; private set; }
    public RoomPlayer? LocalPlayer => Room != null && Room.Players.TryGetValue(LocalActor, out var p) ? p : null;
    public bool IsMasterClient => Room != null && Room.MasterActor == LocalActor;
    public bool InRoom => State == RoomsClientState.InRoom;
    public string NickName
    {
        get => nickname;
        set
        {
            nickname = RoomsText.Nickname(value);
            if (State != RoomsClientState.Disconnected && State != RoomsClientState.Connecting) SendText(RoomsOp.SetNickname, nickname);
        }
    }

    /// <summary>The service's clock in seconds: the server's time, moved on by this client's own clock since it last heard it.</summary>
    public double Time => serverTimeBase + (now - serverTimeAt);
    /// <summary>Whether room traffic waits for a scene load to finish.</summary>
    public bool HoldingForLoad => holding;

    public void Connect(IRoomsClientTransport link)
    {
        transport?.Dispose();
        transport = link;
        State = RoomsClientState.Connecting;
    }

    /// <summary>Sets the client's clock, runs the transport and hands out what arrived.</summary>
    public void Step(double clockNow)
    {
        now = clockNow;
        transport?.Poll(now, this);
        if (State >= RoomsClientState.ConnectedToMaster && now - lastPing >= PingInterval)
        {
            lastPing = now;
            w.Begin(RoomsOp.Ping);
            w.Double(now);
            Send(RoomsChannel.Reliable);
        }
    }

    /// <summary>Called once the scene the master asked for is loaded; the held traffic is handed out now, in order.</summary>
    public void FinishSceneLoad()
    {
        holding = false;
        while (!holding && held.TryDequeue(out var m)) Dispatch(m.Data, m.Channel);
    }

    void IRoomsClientEvents.TransportConnected()
    {
        w.Begin(RoomsOp.Hello);
        w.Text(Settings.AppId);
        w.Text(Settings.Version);
        w.Text(nickname);
        Send(RoomsChannel.Reliable);
    }

    void IRoomsClientEvents.TransportDisconnected(string cause)
    {
        bool wasUp = State != RoomsClientState.Disconnected;
        Clear();
        State = RoomsClientState.Disconnected;
        if (wasUp) Listener.OnDisconnected(cause);
    }

    void IRoomsClientEvents.TransportData(ReadOnlySpan<byte> data, RoomsChannel channel)
    {
        if (holding) held.Enqueue((data.ToArray(), channel));
        else Dispatch(data, channel);
    }

    public void Disconnect()
    {
        transport?.Disconnect();
        ((IRoomsClientEvents)this).TransportDisconnected(RoomsCause.ByClient);
    }

    void Clear()
    {
        Room = null;
        LocalActor = 0;
        holding = false;
        held.Clear();
        liveViews.Clear();
    }

    void Send(RoomsChannel channel) => transport?.Send(w.Written, channel);

    void SendText(RoomsOp op, string text)
    {
        w.Begin(op);
        w.Text(text);
        Send(RoomsChannel.Reliable);
    }

    public void Dispose() => transport?.Dispose();
}
