namespace Skyrift.Engine;

/// <summary>What the server's transport reports while it is polled, in arrival order.</summary>
public interface IRoomsServerEvents
{
    void PeerConnected(int peer);
    void PeerData(int peer, ReadOnlySpan<byte> data, RoomsChannel channel);
    void PeerDisconnected(int peer);
}

/// <summary>The server end of a transport (UDP or in memory). Polling runs its update and hands out its events.</summary>
public interface IRoomsServerTransport : IDisposable
{
    /// <param name="now">the caller's clock in seconds; a real transport times its resends and timeouts by it.</param>
    void Poll(double now, IRoomsServerEvents events);
    void Send(int peer, ReadOnlySpan<byte> data, RoomsChannel channel);
    void Disconnect(int peer);
}

/// <summary>What a client's transport reports while it is polled.</summary>
public interface IRoomsClientEvents
{
    void TransportConnected();
    void TransportData(ReadOnlySpan<byte> data, RoomsChannel channel);
    void TransportDisconnected(string cause);
}

/// <summary>A client's end of a transport.</summary>
public interface IRoomsClientTransport : IDisposable
{
    void Poll(double now, IRoomsClientEvents events);
    void Send(ReadOnlySpan<byte> data, RoomsChannel channel);
    void Disconnect();
}
