namespace Skyrift.Engine;

/// <summary>A connection the server knows: its nickname, where it is, and its message counts this second.</summary>
public sealed class RoomsPeer(int id)
{
    public int Id { get; } = id;
    public string Nickname { get; set; } = "";
    public bool Welcomed { get; set; }
    public bool InLobby { get; set; }
    public Room? Room { get; set; }
    public RoomMember? Member { get; set; }

    double windowStart;
    int roomMessages, streams;
    bool toldOverRate;

    /// <summary>Counts one message; false once the peer is over its cap for this second.</summary>
    public bool Allow(double now, RoomsChannel channel)
    {
        if (now - windowStart >= 1)
        {
            windowStart = now;
            roomMessages = streams = 0;
            toldOverRate = false;
        }
        return channel == RoomsChannel.Sequenced ? ++streams <= RoomsLimits.StreamsPerSecond : ++roomMessages <= RoomsLimits.RoomMessagesPerSecond;
    }

    /// <summary>True the first time in a second the peer goes over its cap, so the log gets one line.</summary>
    public bool FirstOverRate()
    {
        if (toldOverRate) return false;
        toldOverRate = true;
        return true;
    }
}
