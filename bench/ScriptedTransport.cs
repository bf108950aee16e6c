/*
 * Takes the place of the network: Connect and Queue only store work, and Poll hands it to the
 * server's event handler within the same call. New peers are announced first, then queued messages
 * go out in order, then Script runs once for each peer. A script writes into the shared Sink and
 * calls Deliver for each message.
 */
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// A server transport for measuring the server alone: queued set-up messages, then each poll every peer's
/// scripted traffic, written into one reused buffer; sends are only counted.
/// </summary>
internal sealed class ScriptedTransport : IRoomsServerTransport
{
    readonly List<int> peers = new();
    readonly List<int> connecting = new();
    readonly Queue<(int Peer, byte[] Data, RoomsChannel Channel)> queued = new();
    readonly Sink sink = new();

    public Action<int, Sink>? Script { get; set; }
    public long Relayed { get; set; }

    public void Connect(int peer) => connecting.Add(peer);

    /// <summary>
    /// Copies the bytes, because callers start the next message in the same writer before Poll
    /// delivers this one.
    /// </summary>
    public void Queue(int peer, ReadOnlySpan<byte> data, RoomsChannel channel) => queued.Enqueue((peer, data.ToArray(), channel));

    public void Poll(double now, IRoomsServerEvents events)
    {
        foreach (int peer in connecting)
        {
            peers.Add(peer);
            events.PeerConnected(peer);
        }
        connecting.Clear();
        while (queued.TryDequeue(out var m)) events.PeerData(m.Peer, m.Data, m.Channel);
        if (Script == null) return;
        sink.Events = events;
        foreach (int peer in peers)
        {
            // One sink serves all peers, so a script must deliver before it returns.
            sink.Peer = peer;
            Script(peer, sink);
        }
    }

    public void Send(int peer, ReadOnlySpan<byte> data, RoomsChannel channel) => Relayed++;
    public void Disconnect(int peer) { }
    public void Dispose() { }

    internal sealed class Sink
    {
        public WireWriter Writer { get; } = new();
        public IRoomsServerEvents Events { get; set; } = null!;
        public int Peer { get; set; }
        public void Deliver(RoomsChannel channel) => Events.PeerData(Peer, Writer.Written, channel);
    }
}
