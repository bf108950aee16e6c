namespace Skyrift.Engine;

/// <summary>
/// A networked behaviour that also hears the service's events (connection, lobby, rooms, players, master)
/// while it is enabled. Override the ones it needs; each runs in the engine's step, in the server's order.
/// </summary>
public abstract class NetworkCallbacksComponent : NetworkedComponent, IRoomsListener
{
    protected internal override void OnEnable() => Network.Session?.AddCallbacks(this);
    protected internal override void OnDisable() => Network.Session?.RemoveCallbacks(this);

    public virtual void OnConnectedToMaster() { }
    public virtual void OnDisconnected(string cause) { }
    public virtual void OnJoinedLobby() { }
    public virtual void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    public virtual void OnCreatedRoom() { }
    public virtual void OnJoinedRoom() { }
    public virtual void OnCreateRoomFailed(string message) { }
    public virtual void OnJoinRoomFailed(string message) { }
    public virtual void OnJoinRandomFailed(string message) { }
    public virtual void OnLeftRoom() { }
    public virtual void OnPlayerEnteredRoom(RoomPlayer player) { }
    public virtual void OnPlayerLeftRoom(RoomPlayer player) { }
    public virtual void OnMasterClientSwitched(RoomPlayer master) { }
    public virtual void OnPlayerPropertiesUpdate(RoomPlayer player, string key) { }
    /// <summary>The server refused a request (a greeting of another version, a room message not allowed).</summary>
    public virtual void OnRefused(RoomsOp op, string reason) { }
}
