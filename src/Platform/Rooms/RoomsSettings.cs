namespace Skyrift.Engine;

/// <summary>
/// What a client and the server must agree on to talk: the application and its version. A client with other
/// values is turned away, so two builds never share a room.
/// </summary>
public sealed record RoomsSettings(string AppId = "skyrift", string Version = "1")
{
    public static RoomsSettings Packaged { get; } = new();
}

/// <summary>The server's own settings: the agreed application and the templates that may be created over the network.</summary>
public sealed class RoomsServerOptions
{
    public RoomsSettings Settings { get; init; } = RoomsSettings.Packaged;
    /// <summary>Template ids a member may create; anything else is refused.</summary>
    public IReadOnlySet<string> NetworkedTemplates { get; init; } = new HashSet<string>();
    public IRoomDirectory Directory { get; init; } = new LocalRoomDirectory();
}
