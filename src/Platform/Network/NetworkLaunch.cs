using System.Net;

namespace Skyrift.Engine;

/// <summary>The game's rooms switches turned into its session: a server of its own, a server elsewhere, or none.</summary>
public static class NetworkLaunch
{
    static readonly Logger log = Log.For("Rooms");

    /// <summary>The session (registered on the engine), or null for an offline run or a port that cannot be opened.</summary>
    public static NetworkSession? Attach(Runtime engine, bool hostRooms, int roomsPort, string? portFile, string? address)
    {
        RoomsHost? host = null;
        if (hostRooms)
        {
            try
            {
                host = new RoomsHost(roomsPort, portFile, IPAddress.Loopback);
            }
            catch (System.Net.Sockets.SocketException e)
            {
                log.Error($"Cannot host rooms on UDP port {roomsPort}: {e.Message}");
                return null;
            }
        }
        string hostName = "127.0.0.1";
        int port = host?.Port ?? 0;
        if (address != null && !UdpRoomsClient.TryParseAddress(address, out hostName, out port)) return null;
        if (host == null && address == null) return null;
        var settings = RoomsSettings.Packaged;
        return NetworkSession.Attach(engine, () => new UdpRoomsClient(hostName, port, settings), host);
    }
}
