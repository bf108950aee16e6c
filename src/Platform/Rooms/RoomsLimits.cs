namespace Skyrift.Engine;

/// <summary>The caps the rooms server holds every peer to; outside input is never trusted to be small.</summary>
public static class RoomsLimits
{
    /// <summary>Largest message a peer may send; fits one datagram.</summary>
    public const int MessageBytes = 1024;
    public const int TextBytes = 256;
    public const int NicknameChars = 24;
    public const int RoomNameChars = 32;
    public const int PropertyKeyChars = 32;
    public const int PropertiesPerPlayer = 16;
    public const int ArgumentCount = 16;
    public const int StreamValues = 32;
    public const int RoomPlayersCap = 16;
    public const int DefaultMaxPlayers = 10;
    public const int ObjectsPerPlayer = 256;
    public const int HighestSceneIndex = 63;
    /// <summary>Room messages (calls, creations, properties) a member may send each second.</summary>
    public const int RoomMessagesPerSecond = 120;
    /// <summary>Stream snapshots a member may send each second, over all its objects.</summary>
    public const int StreamsPerSecond = 120;
}
