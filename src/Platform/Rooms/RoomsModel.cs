using System.Numerics;

namespace Skyrift.Engine;

/// <summary>A member of the room as a client sees it.</summary>
public sealed class RoomPlayer(int actor, string nickname)
{
    public int ActorNumber { get; } = actor;
    public string NickName { get; internal set; } = nickname;
    public bool IsLocal { get; internal set; }
    public Dictionary<string, object> CustomProperties { get; } = new();
}

/// <summary>A lobby list entry; <see cref="RemovedFromList"/> says the room is gone or no longer listed.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, bool RemovedFromList);

/// <summary>The room a client is in.</summary>
public sealed class RoomState(string name, int maxPlayers)
{
    public string Name { get; } = name;
    public int MaxPlayers { get; internal set; } = maxPlayers;
    public bool IsOpen { get; internal set; }
    public bool IsVisible { get; internal set; }
    public int MasterActor { get; internal set; }
    public int SceneIndex { get; internal set; } = -1;
    /// <summary>Members by actor number, in ascending order.</summary>
    public SortedDictionary<int, RoomPlayer> Players { get; } = new();
    public int PlayerCount => Players.Count;
}

/// <summary>A networked object's creation as every client receives it.</summary>
public sealed record NetObjectInfo(int ViewId, int Owner, string Template, Vector3 Position, Quaternion Rotation, object[] Data)
{
    public bool IsSceneObject => Owner == 0;
}

/// <summary>Where a client stands with the service.</summary>
public enum RoomsClientState { Disconnected, Connecting, ConnectedToMaster, InLobby, Joining, InRoom }

/// <summary>
/// What a rooms client tells its owner, on the owner's step and in the server's order. Every member has a
/// do-nothing default so a listener takes only what it needs.
/// </summary>
public interface IRoomsListener
{
    void OnConnectedToMaster() { }
    void OnDisconnected(string cause) { }
    void OnJoinedLobby() { }
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    void OnCreatedRoom() { }
    void OnJoinedRoom() { }
    void OnCreateRoomFailed(string message) { }
    void OnJoinRoomFailed(string message) { }
    void OnJoinRandomFailed(string message) { }
    void OnLeftRoom() { }
    void OnPlayerEnteredRoom(RoomPlayer player) { }
    void OnPlayerLeftRoom(RoomPlayer player) { }
    void OnMasterClientSwitched(RoomPlayer master) { }
    void OnPlayerPropertiesUpdate(RoomPlayer player, string key) { }
    void OnRoomOptionsChanged() { }
    void OnCreated(NetObjectInfo created) { }
    void OnDestroyed(int viewId) { }
    void OnCall(int sender, int viewId, string name, object[] args) { }
    void OnStream(int sender, int viewId, double sendTime, ReadOnlySpan<float> values) { }
    /// <summary>The master loaded a scene; traffic is held until the client calls <see cref="RoomsClient.FinishSceneLoad"/>.</summary>
    void OnSceneLoad(int index) { }
    void OnRefused(RoomsOp op, string reason) { }
    /// <summary>The server refused this client's creation of that view; the creator's own copy has no others.</summary>
    void OnCreationRefused(int viewId, string reason) { }
}
