namespace Skyrift.Engine;

/// <summary>
/// Where rooms are found: the lobby's list, random join and the room behind a name. One interface so a
/// cluster of servers can take it over; a room lives on one server only.
/// </summary>
public interface IRoomDirectory
{
    IEnumerable<Room> Rooms { get; }
    Room? Find(string name);
    /// <summary>An open, visible room with a free place, of that maximum (0: any); none when there is none.</summary>
    Room? FindRandom(int maxPlayers);
    bool Add(Room room);
    void Remove(Room room);
}

/// <summary>The rooms of this process, in the order they were made.</summary>
public sealed class LocalRoomDirectory : IRoomDirectory
{
    readonly List<Room> rooms = new();
    readonly Dictionary<string, Room> byName = new(StringComparer.Ordinal);

    public IEnumerable<Room> Rooms => rooms;

    public Room? Find(string name) => byName.GetValueOrDefault(name);

    public Room? FindRandom(int maxPlayers)
    {
        foreach (var room in rooms)
            if (room.Open && room.Visible && !room.Full && (maxPlayers <= 0 || room.MaxPlayers == maxPlayers)) return room;
        return null;
    }

    public bool Add(Room room)
    {
        if (!byName.TryAdd(room.Name, room)) return false;
        rooms.Add(room);
        return true;
    }

    public void Remove(Room room)
    {
        if (byName.Remove(room.Name)) rooms.Remove(room);
    }
}
