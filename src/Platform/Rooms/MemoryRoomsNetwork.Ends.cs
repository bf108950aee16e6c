/*
 * Both ends of the in-process link, which share Link objects instead of sockets. Send puts a
 * packet in the other side's queue, and nothing is delivered until that side calls Poll, which
 * compares due times with the network's own clock rather than its now argument. Within a Poll,
 * connection comes first, then due data, then the close.
 */
namespace Skyrift.Engine;

public sealed partial class MemoryRoomsNetwork
{
    void Enqueue(Queue<Packet> queue, ReadOnlySpan<byte> data, RoomsChannel channel)
    {
        // The copy lets the caller reuse its buffer. The due time is fixed here, so a later change
        // of Latency leaves queued packets as they were.
        if (!Dropped(channel)) queue.Enqueue(new Packet(Now + Latency, data.ToArray(), channel));
    }

    /// <summary>Ends a link from either side; the other side hears of it after the latency.</summary>
    static void Close(Link link, string cause)
    {
        // The first close wins, so its cause is the one the client is told.
        if (link.Closed) return;
        link.Closed = true;
        link.CloseCause = cause;
    }

    sealed class ServerEnd(MemoryRoomsNetwork net) : IRoomsServerTransport
    {
        public void Poll(double now, IRoomsServerEvents events)
        {
            // Indexed because a handler may call Connect, which adds to this list and would break
            // a foreach.
            for (int i = 0; i < net.links.Count; i++)
            {
                var link = net.links[i];
                if (!link.ServerKnows && net.Now >= link.ConnectDue && !link.Closed)
                {
                    link.ServerKnows = true;
                    events.PeerConnected(link.Peer);
                }
                // Only the head is checked: a packet with an earlier due time still waits behind
                // it, which keeps the order.
                while (link.ServerKnows && link.ToServer.TryPeek(out var p) && p.Due <= net.Now)
                    events.PeerData(link.Peer, link.ToServer.Dequeue().Data, p.Channel);
                // Queued data is delivered before the disconnect, and a link closed before the
                // server learnt of it is never reported.
                if (link.Closed && link.ServerKnows && !link.ServerToldClosed && link.ToServer.Count == 0)
                {
                    link.ServerToldClosed = true;
                    events.PeerDisconnected(link.Peer);
                }
            }
        }

        public void Send(int peer, ReadOnlySpan<byte> data, RoomsChannel channel)
        {
            var link = Find(peer);
            if (link is { Closed: false }) net.Enqueue(link.ToClient, data, channel);
        }

        public void Disconnect(int peer)
        {
            if (Find(peer) is { } link)
            {
                Close(link, RoomsCause.Closed);
                // The side that ends the link gets no disconnect event for it.
                link.ServerToldClosed = true;
            }
        }

        Link? Find(int peer) => net.links.Find(l => l.Peer == peer);

        public void Dispose()
        {
            foreach (var link in net.links) Close(link, RoomsCause.Stopped);
        }
    }

    sealed class ClientEnd(MemoryRoomsNetwork net, Link link) : IRoomsClientTransport
    {
        /// <summary>The peer number the server knows this end by.</summary>
        public int Peer => link.Peer;

        public void Poll(double now, IRoomsClientEvents events)
        {
            // The answer takes a second trip: with Latency 0.1 and Connect at 0, the server can
            // learn at 0.1 and the client at 0.2.
            if (!link.ClientKnows && link.ServerKnows && net.Now >= link.ConnectDue + net.Latency)
            {
                link.ClientKnows = true;
                events.TransportConnected();
            }
            while (link.ClientKnows && link.ToClient.TryPeek(out var p) && p.Due <= net.Now)
                events.TransportData(link.ToClient.Dequeue().Data, p.Channel);
            // ClientKnows is not required, so an attempt closed before it connected still reports
            // its cause.
            if (link.Closed && !link.ClientToldClosed && link.ToClient.Count == 0)
            {
                link.ClientToldClosed = true;
                events.TransportDisconnected(link.CloseCause);
            }
        }

        public void Send(ReadOnlySpan<byte> data, RoomsChannel channel)
        {
            if (!link.Closed) net.Enqueue(link.ToServer, data, channel);
        }

        public void Disconnect()
        {
            Close(link, RoomsCause.ByClient);
            link.ClientToldClosed = true;
        }

        public void Dispose() => Disconnect();
    }
}
