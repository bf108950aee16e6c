namespace Skyrift.Engine;

/// <summary>
/// An in-process network for tests and benchmarks: a server end and any number of client ends, with a
/// scripted one-way latency and a loss share for the sequenced channel, on a clock the caller advances.
/// Reliable traffic always arrives, in order, as over the real transport.
/// </summary>
public sealed partial class MemoryRoomsNetwork
{
    readonly RngState lossDraw;
    readonly List<Link> links = new();
    int nextPeer = 1;

    public MemoryRoomsNetwork(int seed = 1) => lossDraw = new RngState(seed);

    /// <summary>Seconds on the network's clock; the caller moves it with <see cref="Advance"/>.</summary>
    public double Now { get; private set; }
    /// <summary>One-way delay of newly sent messages, seconds.</summary>
    public double Latency { get; set; }
    /// <summary>Share (0..1) of sequenced messages dropped.</summary>
    public double Loss { get; set; }

    public void Advance(double seconds) => Now += Math.Max(0, seconds);

    public IRoomsServerTransport Server { get; private set; } = null!;

    public IRoomsServerTransport StartServer() => Server = new ServerEnd(this);

    /// <summary>A new client end; it connects once the latency has passed.</summary>
    public IRoomsClientTransport Connect()
    {
        var link = new Link(nextPeer++, Now + Latency);
        links.Add(link);
        return new ClientEnd(this, link);
    }

    bool Dropped(RoomsChannel channel) => channel == RoomsChannel.Sequenced && Loss > 0 && lossDraw.Next() / (double)uint.MaxValue < Loss;

    readonly record struct Packet(double Due, byte[] Data, RoomsChannel Channel);

    sealed class Link(int peer, double connectDue)
    {
        public int Peer { get; } = peer;
        public double ConnectDue { get; } = connectDue;
        public bool ServerKnows, ClientKnows, Closed, ServerToldClosed, ClientToldClosed;
        public string CloseCause = "";
        public readonly Queue<Packet> ToServer = new(), ToClient = new();
    }
}
