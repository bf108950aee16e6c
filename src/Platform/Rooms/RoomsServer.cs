namespace Skyrift.Engine;

/// <summary>
/// The rooms server loop: polled from its host's step on the host's clock, it turns each peer message into
/// room changes and relays, in one order for the whole room. Every message is checked against its sender:
/// the server stamps who sent it, and what a member may do to a room, a view or a property is decided here.
/// </summary>
public sealed partial class RoomsServer : IRoomsServerEvents, IDisposable
{
    static readonly Logger log = Log.For("Rooms");

    readonly IRoomsServerTransport transport;
    readonly RoomsServerOptions options;
    readonly Dictionary<int, RoomsPeer> peers = new();
    readonly WireWriter w = new();
    int roomCounter;

    public RoomsServer(IRoomsServerTransport transport, RoomsServerOptions? options = null)
    {
        this.transport = transport;
        this.options = options ?? new RoomsServerOptions();
    }

    /// <summary>Seconds on the server's clock, as of the last <see cref="Step"/>.</summary>
    public double Now { get; private set; }
    public IRoomDirectory Directory => options.Directory;
    public int PeerCount => peers.Count;

    /// <summary>Sets the clock and handles every event the transport has for it.</summary>
    public void Step(double now)
    {
        Now = now;
        transport.Poll(now, this);
    }

    void IRoomsServerEvents.PeerConnected(int peer) => peers[peer] = new RoomsPeer(peer);

    void IRoomsServerEvents.PeerDisconnected(int peer)
    {
        if (!peers.Remove(peer, out var p)) return;
        if (p.Room != null) Leave(p);
    }

    void IRoomsServerEvents.PeerData(int peer, ReadOnlySpan<byte> data, RoomsChannel channel)
    {
        if (!peers.TryGetValue(peer, out var p)) return;
        if (data.Length == 0 || data.Length > RoomsLimits.MessageBytes)
        {
            Refuse(p, 0, $"a message of {data.Length} bytes");
            return;
        }
        if (!p.Allow(Now, channel))
        {
            if (p.FirstOverRate()) log.Warn($"Peer {peer} sends too fast; its messages are dropped for this second.");
            // A dropped creation is told, so its creator does not keep a copy nobody else has.
            if ((RoomsOp)data[0] == RoomsOp.Create && data.Length >= 5) Tell(p, RoomsOp.Create, "too many messages", new WireReader(data[1..]).Int());
            return;
        }
        var op = (RoomsOp)data[0];
        var r = new WireReader(data[1..]);
        try
        {
            if (!p.Welcomed && op != RoomsOp.Hello) Refuse(p, op, "not greeted yet");
            else Handle(p, op, ref r, data);
        }
        catch (WireFormatException e)
        {
            Refuse(p, op, e.Message);
        }
    }

    void Handle(RoomsPeer p, RoomsOp op, ref WireReader r, ReadOnlySpan<byte> whole)
    {
        switch (op)
        {
            case RoomsOp.Hello: Hello(p, ref r); break;
            case RoomsOp.Ping: Pong(p, r.Double()); break;
            case RoomsOp.JoinLobby: JoinLobby(p); break;
            case RoomsOp.LeaveLobby: p.InLobby = false; break;
            case RoomsOp.SetNickname: SetNickname(p, r.Text()); break;
            case RoomsOp.CreateRoom: CreateRoom(p, r.Text(), r.Bool(), r.Bool(), r.Byte()); break;
            case RoomsOp.JoinRoom: JoinRoom(p, r.Text()); break;
            case RoomsOp.JoinRandom: JoinRandom(p, r.Byte()); break;
            case RoomsOp.LeaveRoom: if (p.Room != null) Leave(p); break;
            default:
                if (p.Room is { } room && p.Member is { } member) HandleInRoom(room, member, op, ref r, whole);
                else Refuse(p, op, "not in a room");
                break;
        }
    }

    /// <summary>Drops a peer message with one bounded log line and tells the peer why (a creation's view id too).</summary>
    void Refuse(RoomsPeer p, RoomsOp op, string reason, int viewId = 0)
    {
        string who = p.Member != null ? $"actor {p.Member.Actor}" : $"peer {p.Id}";
        log.Warn($"Refused {op} from {who}: {LogText.Quote(reason, 120)}");
        Tell(p, op, reason, viewId);
    }

    void Tell(RoomsPeer p, RoomsOp op, string reason, int viewId)
    {
        w.Begin(RoomsOp.Refused);
        w.Byte((byte)op);
        w.Text(reason);
        if (viewId != 0) w.Int(viewId);
        Send(p, RoomsChannel.Reliable);
    }

    void Send(RoomsPeer p, RoomsChannel channel) => transport.Send(p.Id, w.Written, channel);

    void SendRoom(Room room, RoomsChannel channel, RoomMember? except = null)
    {
        foreach (var m in room.Members)
            if (m != except) transport.Send(m.Peer.Id, w.Written, channel);
    }

    public void Dispose() => transport.Dispose();
}
