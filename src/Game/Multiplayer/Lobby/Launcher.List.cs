using Skyrift.Engine;

namespace Skyrift.Multiplayer;

public sealed partial class Launcher
{
    // The lobby list as the service told it so far: the first list is whole, later ones name the rooms that changed.
    readonly Dictionary<string, RoomInfo> rooms = new(StringComparer.Ordinal);

    public void JoinRoom(RoomInfo info)
    {
        if (!Connected()) return;
        isRoomRandom = false;
        Network.JoinRoom(info.Name);
        Menus?.OpenMenu("loading");
    }

    public override void OnRoomListUpdate(IReadOnlyList<RoomInfo> changed)
    {
        foreach (var info in changed)
        {
            if (info.RemovedFromList) rooms.Remove(info.Name);
            else rooms[info.Name] = info;
        }
        Clear(roomListContent);
        ShowNoRooms();
        if (roomListContent == null || roomListItemPrefab == null) return;
        foreach (var info in rooms.Values)
        {
            var row = GameObject.Instantiate(roomListItemPrefab, roomListContent);
            row.SetActive(true);
            row.GetComponent<RoomListItem>()?.SetUp(info);
        }
    }

    // An empty list says so, and what to do instead.
    void ShowNoRooms() => noRoomsText?.GameObject.SetActive(rooms.Count == 0);

    static void Clear(Transform? content)
    {
        if (content == null) return;
        foreach (var child in content.Children.ToArray()) GameObject.Destroy(child.GameObject);
    }
}
