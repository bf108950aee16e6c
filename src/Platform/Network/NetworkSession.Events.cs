/*
 * Receives what the rooms client reports and passes it on to the game. Plain events fan out
 * through Each to the registered callback components that are active and enabled, while calls and
 * snapshots are looked up by view id and go to one object's components. SerializeOwned is the
 * sending side of OnStream: Pump runs it at the serialization rate, and both use the session's
 * single NetStream, so each use must start with BeginWrite or BeginRead.
 */
namespace Skyrift.Engine;

public sealed partial class NetworkSession
{
    void IRoomsListener.OnConnectedToMaster() => Each(c => c.OnConnectedToMaster());
    void IRoomsListener.OnDisconnected(string cause) => Each(c => c.OnDisconnected(cause));
    void IRoomsListener.OnJoinedLobby() => Each(c => c.OnJoinedLobby());
    void IRoomsListener.OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => Each(c => c.OnRoomListUpdate(rooms));
    void IRoomsListener.OnCreatedRoom() => Each(c => c.OnCreatedRoom());
    void IRoomsListener.OnJoinedRoom() => Each(c => c.OnJoinedRoom());
    void IRoomsListener.OnCreateRoomFailed(string message) => Each(c => c.OnCreateRoomFailed(message));
    void IRoomsListener.OnJoinRoomFailed(string message) => Each(c => c.OnJoinRoomFailed(message));
    void IRoomsListener.OnJoinRandomFailed(string message) => Each(c => c.OnJoinRandomFailed(message));
    void IRoomsListener.OnPlayerEnteredRoom(RoomPlayer player) => Each(c => c.OnPlayerEnteredRoom(player));
    void IRoomsListener.OnMasterClientSwitched(RoomPlayer master) => Each(c => c.OnMasterClientSwitched(master));
    void IRoomsListener.OnPlayerPropertiesUpdate(RoomPlayer player, string key) => Each(c => c.OnPlayerPropertiesUpdate(player, key));

    void IRoomsListener.OnPlayerLeftRoom(RoomPlayer player) => Each(c => c.OnPlayerLeftRoom(player));

    /// <summary>Leaving the room takes every networked object that was created in it off this client.</summary>
    void IRoomsListener.OnLeftRoom()
    {
        // Views go first, so a component's OnLeftRoom already finds the room's created objects
        // unregistered.
        RemoveCreatedViews();
        Each(c => c.OnLeftRoom());
    }

    void IRoomsListener.OnCall(int sender, int viewId, string name, object[] args)
    {
        if (Views.Find(viewId) is not { } view)
        {
            log.Debug($"A networked call {LogText.Quote(name, 60)} for view {viewId}, which is not here.");
            return;
        }
        // Set only around the handler, and cleared in the finally block so that a handler that
        // fails cannot leave its sender behind for later code to read.
        CurrentSender = sender;
        try
        {
            engine.GuardCall(view, "networked call " + name, () => NetworkCalls.Invoke(view.GameObject, name, args));
        }
        finally
        {
            CurrentSender = 0;
        }
    }

    /// <summary>The actor whose networked call is being handled (stamped by the server); 0 outside a handler.</summary>
    public int CurrentSender { get; private set; }

    void IRoomsListener.OnStream(int sender, int viewId, double sendTime, ReadOnlySpan<float> values)
    {
        // The controller of a view is the source of its state, so a snapshot for a view that is
        // ours is ignored.
        if (Views.Find(viewId) is not { } view || view.IsMine) return;
        stream.BeginRead(values);
        var info = new NetMessageInfo(sender, sendTime);
        // The components read one after another from the same buffer, each starting where the last
        // one stopped. The same components must therefore stream, in the same order and with the
        // same number of values, as on the sender: if the first wrote a Vector3, the second starts
        // at value 3.
        foreach (var c in view.GameObject.GetComponents<NetworkedComponent>())
            if (c.Streams && c.IsActiveAndEnabled) engine.GuardCall(c, "OnSerializeView", () => c.OnSerializeView(stream, info));
    }

    void IRoomsListener.OnSceneLoad(int index)
    {
        string? name = AutomaticallySyncScene ? SceneAt(index) : null;
        if (name == null || !engine.Scenes.Exists(name))
        {
            log.Warn($"The master loads scene {index}, which this game does not follow; traffic goes on.");
            // No scene will load here, so SceneLoaded will not report the end; the client is told
            // directly.
            Client.FinishSceneLoad();
            return;
        }
        // Stored before the load starts, because SceneLoaded finishes the networked load only for
        // a scene whose name matches this one.
        loadingScene = name;
        engine.Scenes.Load(name);
    }

    void IRoomsListener.OnRefused(RoomsOp op, string reason) => Each(c => c.OnRefused(op, reason));

    /// <summary>A creation the server refused exists only here; it goes, so no copy lives that the room does not know.</summary>
    void IRoomsListener.OnCreationRefused(int viewId, string reason)
    {
        if (Views.Find(viewId) is not { IsMine: true } view) return;
        log.Warn($"The server refused {LogText.Quote(view.GameObject.Name, 60)} (view {viewId}): {LogText.Quote(reason, 120)}; its copy here is removed.");
        DestroyHere(view);
    }

    void SerializeOwned()
    {
        // Loops over a copy, so a component may create or destroy views while it writes its state.
        foreach (var view in Views.All.ToArray())
        {
            if (!view.IsMine || !view.IsActiveAndEnabled) continue;
            stream.BeginWrite();
            var info = new NetMessageInfo(Client.LocalActor, Client.Time);
            bool any = false;
            foreach (var c in view.GameObject.GetComponents<NetworkedComponent>())
                if (c.Streams && c.IsActiveAndEnabled)
                {
                    any = true;
                    c.OnSerializeView(stream, info);
                }
            // A view with no streaming component sends nothing; one whose component wrote no
            // values still sends an empty snapshot.
            if (any) Client.Stream(view.ViewId, stream.Written);
        }
    }
}
