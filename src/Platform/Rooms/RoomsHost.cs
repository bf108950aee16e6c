using System.Globalization;
using System.Net;

namespace Skyrift.Engine;

/// <summary>
/// A rooms server on a UDP port, as the game (<c>--host-rooms</c>) and the server program (<c>--rooms</c>)
/// run it: the packaged settings and networked templates, the port told in a file for others to find.
/// Its owner steps it on its own clock.
/// </summary>
public sealed class RoomsHost : IDisposable
{
    static readonly Logger log = Log.For("Rooms");
    readonly UdpRoomsServer udp;

    public RoomsHost(int port, string? portFile = null, IPAddress? address = null, string? assetsRoot = null)
    {
        var settings = RoomsSettings.Packaged;
        udp = new UdpRoomsServer(port, settings, address);
        Server = new RoomsServer(udp, new RoomsServerOptions { Settings = settings, NetworkedTemplates = NetworkedTemplates.Load(assetsRoot ?? AssetIndex.LocateDefaultRoot()) });
        if (portFile != null) WritePortFile(portFile, udp.Port);
    }

    public RoomsServer Server { get; }
    public int Port => udp.Port;

    public void Step(double now) => Server.Step(now);

    // Written aside and moved in place, so a reader never sees half a number.
    static void WritePortFile(string path, int port)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            string aside = full + ".tmp";
            File.WriteAllText(aside, port.ToString(CultureInfo.InvariantCulture));
            File.Move(aside, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Cannot write the rooms port file {LogText.Quote(path)}: {e.Message}");
        }
    }

    public void Dispose() => Server.Dispose();
}
