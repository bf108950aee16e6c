/*
 * Turns each server message into client state and listener calls. Dispatch takes the first byte as
 * the op; Receive settles connection, lobby and join messages itself and hands other ops to
 * ReceiveInRoom while a room is set. Fields come off one forward-moving reader, so the order of
 * the reads is the wire format and must match what the server writes. Room and State change before
 * the listener is told, so a callback that looks at the client sees the new situation.
 */
namespace Skyrift.Engine;

public sealed partial class RoomsClient
{
    void Dispatch(ReadOnlySpan<byte> data, RoomsChannel channel)
    {
        if (data.Length == 0) return;
        var op = (RoomsOp)data[0];
        var r = new WireReader(data[1..]);
        // Only a format error is caught, so one malformed message is dropped and the next still
        // gets its turn. An exception of another type, such as one thrown by a listener, goes on
        // to the caller.
        try
        {
            Receive(op, ref r);
        }
        catch (WireFormatException e)
        {
            log.Warn($"Dropped a {op} message from the server: {e.Message}");
        }
    }

    void Receive(RoomsOp op, ref WireReader r)
    {
        switch (op)
        {
            case RoomsOp.Welcome:
                serverTimeBase = r.Double();
                serverTimeAt = now;
                nickname = r.Text();
                State = RoomsClientState.ConnectedToMaster;
                Listener.OnConnectedToMaster();
                break;
            case RoomsOp.Pong:
                double sent = r.Double(), server = r.Double();
                // Half the round trip stands for the answer's way back: sent at 10.0, heard at
                // 10.2 with server time 50.0 gives 50.1.
                serverTimeBase = server + Math.Max(0, now - sent) / 2;
                serverTimeAt = now;
                break;
            case RoomsOp.RoomList: RoomList(ref r); break;
            case RoomsOp.Joined: Joined(ref r); break;
            case RoomsOp.JoinFailed: JoinFailed((RoomsOp)r.Byte(), r.Text()); break;
            case RoomsOp.LeftRoom:
                Clear();
                State = RoomsClientState.ConnectedToMaster;
                Listener.OnLeftRoom();
                break;
            case RoomsOp.Refused:
                var what = (RoomsOp)r.Byte();
                string reason = r.Text();
                log.Warn($"The server refused {what}: {LogText.Quote(reason, 120)}");
                Listener.OnRefused(what, reason);
                // The view id follows only a refused Create; with fewer than four bytes left there
                // is none to read.
                if (what == RoomsOp.Create && r.Remaining >= 4) CreationRefused(r.Int(), reason);
                break;
            default:
                if (Room != null) ReceiveInRoom(Room, op, ref r);
                break;
        }
    }

    // A refusal names the view of a creation, so the id is free again and the creator's copy can go.
    void CreationRefused(int viewId, string reason)
    {
        if (!liveViews.Remove(viewId)) return;
        Listener.OnCreationRefused(viewId, reason);
    }

    void RoomList(ref WireReader r)
    {
        int count = r.Int();
        // An entry takes more than one byte, so a count above the bytes left is malformed.
        // Checking first keeps a huge count from sizing the list.
        if (count < 0 || count > r.Remaining) throw new WireFormatException($"{count} rooms");
        var rooms = new List<RoomInfo>(count);
        for (int i = 0; i < count; i++) rooms.Add(new RoomInfo(r.Text(), r.Byte(), r.Byte(), r.Bool(), r.Bool()));
        // Only the list that moves the client from ConnectedToMaster to InLobby raises
        // OnJoinedLobby. A list that arrives while Joining leaves the state alone and is just
        // passed on.
        bool first = State != RoomsClientState.InLobby;
        if (State == RoomsClientState.ConnectedToMaster) State = RoomsClientState.InLobby;
        if (first && State == RoomsClientState.InLobby) Listener.OnJoinedLobby();
        Listener.OnRoomListUpdate(rooms);
    }

    void JoinFailed(RoomsOp op, string message)
    {
        if (State == RoomsClientState.Joining) State = RoomsClientState.ConnectedToMaster;
        switch (op)
        {
            case RoomsOp.CreateRoom: Listener.OnCreateRoomFailed(message); break;
            case RoomsOp.JoinRandom: Listener.OnJoinRandomFailed(message); break;
            default: Listener.OnJoinRoomFailed(message); break;
        }
    }

    void Joined(ref WireReader r)
    {
        bool created = r.Bool();
        // The name comes before the maximum on the wire, so this first object only carries the
        // name until the maximum is read.
        var room = new RoomState(r.Text(), 0);
        int actor = r.Int();
        room = new RoomState(room.Name, r.Byte()) { IsOpen = r.Bool(), IsVisible = r.Bool(), MasterActor = r.Int(), SceneIndex = r.Int() };
        int members = r.Byte();
        for (int i = 0; i < members; i++)
        {
            var p = ReadPlayer(ref r);
            room.Players[p.ActorNumber] = p;
        }
        // The objects are read in full before Room is set, so a malformed message throws while the
        // client's room and state are still untouched.
        int objects = r.Int();
        if (objects < 0 || objects > r.Remaining) throw new WireFormatException($"{objects} objects");
        var existing = new List<NetObjectInfo>(objects);
        for (int i = 0; i < objects; i++) existing.Add(ReadObject(ref r));
        Room = room;
        LocalActor = actor;
        if (room.Players.TryGetValue(actor, out var self)) self.IsLocal = true;
        State = RoomsClientState.InRoom;
        if (created) Listener.OnCreatedRoom();
        Listener.OnJoinedRoom();
        // Each id is marked live before its callback, so a Create made from inside that callback
        // cannot pick the same id.
        foreach (var o in existing)
        {
            liveViews.Add(o.ViewId);
            Listener.OnCreated(o);
        }
    }

    static RoomPlayer ReadPlayer(ref WireReader r)
    {
        var p = new RoomPlayer(r.Int(), r.Text());
        int count = r.Byte();
        for (int i = 0; i < count; i++) p.CustomProperties[r.Text()] = NetValues.Read(ref r);
        return p;
    }

    static NetObjectInfo ReadObject(ref WireReader r) =>
        new(r.Int(), r.Int(), r.Text(), r.Vector(), r.Rotation(), NetValues.ReadList(ref r));
}
