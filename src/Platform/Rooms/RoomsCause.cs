using LiteNetLib;

namespace Skyrift.Engine;

/// <summary>
/// Why a rooms connection ended, as one fixed word the game turns into the player's language.
/// </summary>
public static class RoomsCause
{
    /// <summary>No answer from the address: no server there, or no way to it.</summary>
    public const string Unreachable = "unreachable";
    /// <summary>The server went silent after the connection stood.</summary>
    public const string TimedOut = "timeout";
    /// <summary>The server ended this connection.</summary>
    public const string Closed = "closed";
    /// <summary>The server shut down.</summary>
    public const string Stopped = "stopped";
    /// <summary>This game ended the connection itself.</summary>
    public const string ByClient = "client";
    /// <summary>Anything else.</summary>
    public const string Other = "other";

    public static string Of(DisconnectReason reason) => reason switch
    {
        DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable
            or DisconnectReason.UnknownHost => Unreachable,
        DisconnectReason.Timeout => TimedOut,
        DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected => Closed,
        DisconnectReason.DisconnectPeerCalled => ByClient,
        _ => Other,
    };
}
