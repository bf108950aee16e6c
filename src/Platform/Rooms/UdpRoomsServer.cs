using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Skyrift.Engine;

/// <summary>
/// The rooms server's UDP end over LiteNetLib, started in manual mode: each poll runs its update and hands
/// out the arrived events on the caller's thread, so they land in the host's step order.
/// </summary>
public sealed class UdpRoomsServer : IRoomsServerTransport, INetEventListener
{
    static readonly Logger log = Log.For("Rooms");
    /// <summary>Most connections one server takes; further ones are turned away at the door.</summary>
    public const int MaxPeers = 4096;

    readonly NetManager manager;
    readonly string key;
    readonly Dictionary<int, NetPeer> peers = new();
    IRoomsServerEvents? events;
    double lastPoll = double.NaN;

    /// <param name="port">the UDP port; 0 takes any free one (see <see cref="Port"/>).</param>
    public UdpRoomsServer(int port, RoomsSettings settings, IPAddress? address = null)
    {
        key = UdpRoomsClient.ConnectionKey(settings);
        manager = new NetManager(this) { AutoRecycle = true, DisconnectTimeout = 10_000 };
        var at = address ?? IPAddress.Any;
        if (!manager.StartInManualMode(at, IPAddress.IPv6Any, port)) throw new SocketException((int)SocketError.AddressAlreadyInUse);
        log.Info($"Rooms listen on UDP port {manager.LocalPort}.");
    }

    public int Port => manager.LocalPort;

    public void Poll(double now, IRoomsServerEvents sink)
    {
        events = sink;
        manager.PollEvents();
        float elapsedMs = double.IsNaN(lastPoll) ? 0 : (float)Math.Clamp((now - lastPoll) * 1000, 0, 1000);
        lastPoll = now;
        manager.ManualUpdate(elapsedMs);
        events = null;
    }

    public void Send(int peer, ReadOnlySpan<byte> data, RoomsChannel channel)
    {
        if (peers.TryGetValue(peer, out var p)) p.Send(data, channel == RoomsChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
    }

    public void Disconnect(int peer)
    {
        if (peers.Remove(peer, out var p)) manager.DisconnectPeer(p);
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (manager.ConnectedPeersCount >= MaxPeers) request.Reject();
        else request.AcceptIfKey(key);
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        peers[peer.Id] = peer;
        events?.PeerConnected(peer.Id);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peers.Remove(peer.Id)) events?.PeerDisconnected(peer.Id);
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
        events?.PeerData(peer.Id, reader.GetRemainingBytesSpan(), method == DeliveryMethod.Sequenced ? RoomsChannel.Sequenced : RoomsChannel.Reliable);

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) => log.Warn($"Network error {socketError} with {endPoint}.");
    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    public void Dispose() => manager.Stop();
}
