/*
 * Connects a game client to a rooms server and turns LiteNetLib callbacks into IRoomsClientEvents.
 * The constructor starts the connection, but nothing proceeds until Poll is called repeatedly,
 * since manual mode leaves both event delivery and the protocol's timers to the caller. Poll lends
 * its sink to the callbacks through the events field and takes it back at the end.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Skyrift.Engine;

/// <summary>A client's UDP end over LiteNetLib in manual mode, polled from the game's step.</summary>
public sealed class UdpRoomsClient : IRoomsClientTransport, INetEventListener
{
    static readonly Logger log = Log.For("Rooms");

    readonly NetManager manager;
    NetPeer? server;
    /// <summary>
    /// Set only while Poll runs; a callback at another time finds null and reports to nobody.
    /// </summary>
    IRoomsClientEvents? events;
    double lastPoll = double.NaN;
    /// <summary>
    /// A failure in the constructor has no sink to go to yet, so its cause waits here for the first
    /// Poll.
    /// </summary>
    string? pendingCause;

    public UdpRoomsClient(string host, int port, RoomsSettings settings)
    {
        manager = new NetManager(this) { AutoRecycle = true, DisconnectTimeout = 10_000 };
        manager.StartInManualMode(0);
        server = manager.Connect(host, port, ConnectionKey(settings));
        if (server == null) pendingCause = RoomsCause.Unreachable;
    }

    /// <summary>The key a server takes connections with: a client of another build is turned away at the door.</summary>
    internal static string ConnectionKey(RoomsSettings settings) => settings.AppId + "/" + settings.Version;

    /// <summary>Parses "HOST:PORT"; false with no values when it does not hold.</summary>
    public static bool TryParseAddress(string text, out string host, out int port)
    {
        host = "";
        port = 0;
        // The last colon splits off the port, so "[::1]:5055" gives host "::1" and port 5055.
        int colon = text.LastIndexOf(':');
        // A colon at 0 or none at all means no host; NumberStyles.None turns down signs and spaces
        // in the port.
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535) return false;
        host = text[..colon].Trim('[', ']');
        return host.Length > 0;
    }

    public void Poll(double now, IRoomsClientEvents sink)
    {
        events = sink;
        if (pendingCause != null)
        {
            string cause = pendingCause;
            // Cleared before the call so the cause is reported once.
            pendingCause = null;
            sink.TransportDisconnected(cause);
        }
        manager.PollEvents();
        // The first poll counts as 0 ms, 10.00 to 10.05 as 50; a clock running backwards gives 0
        // and a 3 second stall only 1000.
        float elapsedMs = double.IsNaN(lastPoll) ? 0 : (float)Math.Clamp((now - lastPoll) * 1000, 0, 1000);
        lastPoll = now;
        manager.ManualUpdate(elapsedMs);
        events = null;
    }

    public void Send(ReadOnlySpan<byte> data, RoomsChannel channel) =>
        server?.Send(data, channel == RoomsChannel.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);

    public void Disconnect()
    {
        if (server != null) manager.DisconnectPeer(server);
        // With server null, later sends and a second Disconnect do nothing.
        server = null;
    }

    void INetEventListener.OnPeerConnected(NetPeer peer) => events?.TransportConnected();

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        server = null;
        log.Info($"Rooms connection ended: {info.Reason}.");
        events?.TransportDisconnected(RoomsCause.Of(info.Reason));
    }

    /// <summary>
    /// AutoRecycle takes the reader back after this callback, so a sink must read or copy the span
    /// before returning.
    /// </summary>
    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
        events?.TransportData(reader.GetRemainingBytesSpan(), method == DeliveryMethod.Sequenced ? RoomsChannel.Sequenced : RoomsChannel.Reliable);

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) => log.Warn($"Network error {socketError} with {endPoint}.");
    /// <summary>
    /// A client end only dials out, so incoming connection requests are turned down.
    /// </summary>
    void INetEventListener.OnConnectionRequest(ConnectionRequest request) => request.Reject();
    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    public void Dispose() => manager.Stop();
}
