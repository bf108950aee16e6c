/*
 * Turns the rooms callbacks into short text lines, appended to Events in the order they arrive.
 * Three collections keep what the lines leave out: RoomList is the room list merged from
 * successive updates, Objects holds created objects until they are destroyed, and Streams holds
 * the received values. Stream updates go to Streams alone and add no line to Events. Leaving a
 * room or disconnecting clears none of them, and there is no lock, so callbacks and reads must not
 * overlap.
 */
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>A rooms listener that writes each event as a short line, for tests to compare across clients.</summary>
public sealed class RecordingRoomsListener : IRoomsListener
{
    public List<string> Events { get; } = new();
    public List<RoomInfo> RoomList { get; } = new();
    public Dictionary<int, NetObjectInfo> Objects { get; } = new();
    public List<(int Sender, int ViewId, double SendTime, float[] Values)> Streams { get; } = new();
    /// <summary>Call lines only ("call sender view name args"), the order a room agrees on.</summary>
    public IEnumerable<string> Calls => Events.Where(e => e.StartsWith("call ", StringComparison.Ordinal));

    public void OnConnectedToMaster() => Events.Add("connected");
    public void OnDisconnected(string cause) => Events.Add("disconnected " + cause);
    public void OnJoinedLobby() => Events.Add("lobby");
    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms)
    {
        foreach (var room in rooms)
        {
            // Dropping the old entry first keeps one entry per name: "A" at 1/4 and then at 2/4
            // leaves just the 2/4 entry, now last in the list, but two lines in Events.
            RoomList.RemoveAll(r => r.Name == room.Name);
            if (!room.RemovedFromList) RoomList.Add(room);
            Events.Add($"list {room.Name} {room.PlayerCount}/{room.MaxPlayers}{(room.RemovedFromList ? " removed" : "")}");
        }
    }
    public void OnCreatedRoom() => Events.Add("created room");
    public void OnJoinedRoom() => Events.Add("joined");
    public void OnCreateRoomFailed(string message) => Events.Add("create failed");
    public void OnJoinRoomFailed(string message) => Events.Add("join failed");
    public void OnJoinRandomFailed(string message) => Events.Add("random failed");
    public void OnLeftRoom() => Events.Add("left");
    public void OnPlayerEnteredRoom(RoomPlayer player) => Events.Add("entered " + player.ActorNumber);
    public void OnPlayerLeftRoom(RoomPlayer player) => Events.Add("player left " + player.ActorNumber);
    public void OnMasterClientSwitched(RoomPlayer master) => Events.Add("master " + master.ActorNumber);
    /// <summary>
    /// The callback carries just the key; the value is what the player's properties hold at this
    /// moment.
    /// </summary>
    public void OnPlayerPropertiesUpdate(RoomPlayer player, string key) => Events.Add($"property {player.ActorNumber} {key}={player.CustomProperties[key]}");
    public void OnRoomOptionsChanged() => Events.Add("options");
    public void OnCreated(NetObjectInfo created)
    {
        // The indexer replaces an entry whose view id comes again, where Add would throw.
        Objects[created.ViewId] = created;
        Events.Add($"create {created.ViewId} {created.Template}");
    }
    public void OnDestroyed(int viewId)
    {
        Objects.Remove(viewId);
        Events.Add("destroy " + viewId);
    }
    /// <summary>
    /// The invariant culture keeps lines equal on any machine: sender 2, view 7, "Fire" with 1.5f
    /// and true gives "call 2 7 Fire 1.5,True". A null argument becomes empty text.
    /// </summary>
    public void OnCall(int sender, int viewId, string name, object[] args) =>
        Events.Add($"call {sender} {viewId} {name} {string.Join(",", args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)))}");
    /// <summary>
    /// A span cannot be kept in a list, so the values are copied out during the callback.
    /// </summary>
    public void OnStream(int sender, int viewId, double sendTime, ReadOnlySpan<float> values) => Streams.Add((sender, viewId, sendTime, values.ToArray()));
    public void OnSceneLoad(int index) => Events.Add("load " + index);
    public void OnRefused(RoomsOp op, string reason) => Events.Add("refused " + op);
}
