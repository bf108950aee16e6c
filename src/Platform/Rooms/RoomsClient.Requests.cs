using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class RoomsClient
{
    public void JoinLobby() => Op(RoomsOp.JoinLobby);

    public void CreateRoom(string name, bool isVisible = true, bool isOpen = true, int maxPlayers = RoomsLimits.DefaultMaxPlayers)
    {
        w.Begin(RoomsOp.CreateRoom);
        w.Text(name);
        w.Bool(isVisible);
        w.Bool(isOpen);
        w.Byte((byte)Math.Clamp(maxPlayers, 0, RoomsLimits.RoomPlayersCap));
        SendRequest();
    }

    public void JoinRoom(string name)
    {
        w.Begin(RoomsOp.JoinRoom);
        w.Text(name);
        SendRequest();
    }

    /// <summary>Joins any open, listed room of that maximum (0: any size).</summary>
    public void JoinRandomRoom(int maxPlayers = 0)
    {
        w.Begin(RoomsOp.JoinRandom);
        w.Byte((byte)Math.Clamp(maxPlayers, 0, RoomsLimits.RoomPlayersCap));
        SendRequest();
    }

    public void LeaveRoom() => Op(RoomsOp.LeaveRoom);

    public void SetProperty(string key, object value)
    {
        w.Begin(RoomsOp.SetProperty);
        w.Int(LocalActor);
        w.Text(key);
        NetValues.Write(w, value);
        Send(RoomsChannel.Reliable);
    }

    /// <summary>The master opens or closes the room and lists it or not; a maximum above 0 replaces the room's (never below its members).</summary>
    public void SetRoomOptions(bool isOpen, bool isVisible, int maxPlayers = 0)
    {
        w.Begin(RoomsOp.SetRoomOptions);
        w.Bool(isOpen);
        w.Bool(isVisible);
        w.Byte((byte)Math.Clamp(maxPlayers, 0, RoomsLimits.RoomPlayersCap));
        Send(RoomsChannel.Reliable);
    }

    public void SetMasterClient(int actor)
    {
        w.Begin(RoomsOp.SetMaster);
        w.Int(actor);
        Send(RoomsChannel.Reliable);
    }

    public void Call(int viewId, string name, RpcTarget target, params object?[] args)
    {
        w.Begin(RoomsOp.Call);
        w.Int(viewId);
        w.Byte((byte)target);
        w.Text(name);
        NetValues.WriteList(w, args);
        Send(RoomsChannel.Reliable);
    }

    /// <summary>
    /// Makes a networked object: it takes a free view id of its own block (the scene's for a scene object) and
    /// returns it, so the caller builds its copy now; the others build theirs when the server relays it.
    /// 0 when no id is free.
    /// </summary>
    public int Create(string template, Vector3 position, Quaternion rotation, bool sceneObject, params object?[] data)
    {
        int viewId = FreeViewId(sceneObject);
        if (viewId == 0) return 0;
        liveViews.Add(viewId);
        w.Begin(RoomsOp.Create);
        w.Int(viewId);
        w.Text(template);
        w.Vector(position);
        w.Rotation(rotation);
        w.Bool(sceneObject);
        NetValues.WriteList(w, data);
        Send(RoomsChannel.Reliable);
        return viewId;
    }

    int FreeViewId(bool sceneObject)
    {
        int first = sceneObject ? Engine.Room.FirstSceneObjectView : LocalActor * Engine.Room.PlayerViewBlock + 1;
        int count = sceneObject ? Engine.Room.PlayerViewBlock - Engine.Room.FirstSceneObjectView : Engine.Room.PlayerViewBlock - 1;
        for (int i = 0; i < count; i++)
        {
            int id = first + (nextViewOffset + i) % count;
            if (liveViews.Contains(id)) continue;
            nextViewOffset = (nextViewOffset + i + 1) % count;
            return id;
        }
        return 0;
    }

    public void Destroy(int viewId)
    {
        liveViews.Remove(viewId);
        w.Begin(RoomsOp.Destroy);
        w.Int(viewId);
        Send(RoomsChannel.Reliable);
    }

    /// <summary>One state snapshot of an owned view, stamped with the service's time.</summary>
    public void Stream(int viewId, ReadOnlySpan<float> values)
    {
        w.Begin(RoomsOp.Stream);
        w.Int(viewId);
        w.Double(Time);
        w.Byte((byte)values.Length);
        foreach (float v in values) w.Float(v);
        Send(RoomsChannel.Sequenced);
    }

    /// <summary>The master's load of a scene by its list position for the whole room.</summary>
    public void LoadScene(int index)
    {
        w.Begin(RoomsOp.LoadScene);
        w.Int(index);
        Send(RoomsChannel.Reliable);
    }

    void Op(RoomsOp op)
    {
        w.Begin(op);
        Send(RoomsChannel.Reliable);
    }

    void SendRequest()
    {
        if (State is RoomsClientState.ConnectedToMaster or RoomsClientState.InLobby) State = RoomsClientState.Joining;
        Send(RoomsChannel.Reliable);
    }
}
