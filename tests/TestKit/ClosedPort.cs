using System.Net;
using System.Net.Sockets;

namespace Skyrift.TestKit;

/// <summary>
/// A port on 127.0.0.1 that refuses connections for as long as this lives: it is bound but never listens, so
/// no test running beside it can start a server there.
/// </summary>
public sealed class ClosedPort : IDisposable
{
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort() : this(0) { }

    /// <summary>Holds the first free port of the given ones (any free port when none is free).</summary>
    public ClosedPort(params int[] preferred)
    {
        foreach (int port in preferred.Append(0))
        {
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                break;
            }
            catch (SocketException) when (port != 0) { }
        }
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public void Dispose() => socket.Dispose();
}
