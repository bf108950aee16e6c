/*
 * Moves peers in and out of rooms and keeps the other members and the lobby informed. Enter is
 * reached from the create and join handlers, Leave from a LeaveRoom message or a lost connection.
 * Both change the room first and write messages afterwards, so what is sent shows the new state. A
 * peer's Room and Member are set and cleared together, and Handle relies on both to let in-room
 * messages through.
 */
namespace Skyrift.Engine;

public sealed partial class RoomsServer
{
    void Enter(RoomsPeer p, Room room, bool created)
    {
        var member = new RoomMember(p, room.NextActor++);
        room.Members.Add(member);
        // Whoever enters an empty room, normally its creator, becomes master, so MasterActor is
        // set before Joined reports it.
        if (room.Members.Count == 1) room.MasterActor = member.Actor;
        p.Room = room;
        p.Member = member;

        w.Begin(RoomsOp.PlayerEntered);
        WriteMember(member);
        // The newcomer is left out because the Joined message below gives it the whole room,
        // itself included.
        SendRoom(room, RoomsChannel.Reliable, except: member);

        w.Begin(RoomsOp.Joined);
        w.Bool(created);
        w.Text(room.Name);
        w.Int(member.Actor);
        w.Byte((byte)room.MaxPlayers);
        w.Bool(room.Open);
        w.Bool(room.Visible);
        w.Int(room.MasterActor);
        w.Int(room.SceneIndex);
        w.Byte((byte)room.Members.Count);
        foreach (var m in room.Members) WriteMember(m);
        w.Int(room.Objects.Count);
        foreach (var o in room.Objects.Values) WriteObject(o);
        Send(p, RoomsChannel.Reliable);
        ListChanged(room, removed: false);
    }

    /// <summary>
    /// A member goes: its objects go with it on every client, the longest present member becomes master
    /// when it was the master, and an empty room is removed from the list.
    /// </summary>
    void Leave(RoomsPeer p)
    {
        var room = p.Room!;
        var member = p.Member!;
        room.Members.Remove(member);
        p.Room = null;
        p.Member = null;
        // PeerDisconnected removes the peer before calling Leave, so only one that left by request
        // gets the reply.
        if (peers.ContainsKey(p.Id))
        {
            w.Begin(RoomsOp.LeftRoom);
            Send(p, RoomsChannel.Reliable);
        }
        // Returning here also protects the master choice below, which needs a Members[0].
        if (room.Members.Count == 0)
        {
            Directory.Remove(room);
            ListChanged(room, removed: true);
            return;
        }
        RemoveObjectsOf(room, member.Actor);
        w.Begin(RoomsOp.PlayerLeft);
        w.Int(member.Actor);
        SendRoom(room, RoomsChannel.Reliable);
        // Enter appends, so index 0 is the earliest arrival: when master 1 leaves members 1, 2, 3,
        // actor 2 takes over.
        if (room.MasterActor == member.Actor) SwitchMaster(room, room.Members[0].Actor);
        ListChanged(room, removed: false);
    }

    void RemoveObjectsOf(Room room, int actor)
    {
        // Ids are gathered first so Objects is not changed while being enumerated; the list stays
        // null when the actor owned nothing.
        List<int>? gone = null;
        foreach (var o in room.Objects.Values)
            if (o.Owner == actor) (gone ??= new()).Add(o.ViewId);
        if (gone == null) return;
        foreach (int viewId in gone)
        {
            room.Objects.Remove(viewId);
            w.Begin(RoomsOp.Destroyed);
            w.Int(viewId);
            SendRoom(room, RoomsChannel.Reliable);
        }
    }

    void SwitchMaster(Room room, int actor)
    {
        room.MasterActor = actor;
        w.Begin(RoomsOp.MasterChanged);
        w.Int(actor);
        SendRoom(room, RoomsChannel.Reliable);
    }

    void WriteMember(RoomMember m)
    {
        w.Int(m.Actor);
        w.Text(m.Peer.Nickname);
        w.Byte((byte)m.Properties.Count);
        foreach (var (key, value) in m.Properties)
        {
            w.Text(key);
            // No length is written: SetProperty stored exactly one value that SkipValue had
            // stepped over, so a reader finds its end by parsing.
            w.Bytes(value);
        }
    }

    void WriteObject(RoomObject o)
    {
        w.Int(o.ViewId);
        w.Int(o.Owner);
        w.Text(o.Template);
        w.Vector(o.Position);
        w.Rotation(o.Rotation);
        w.Bytes(o.Data);
    }
}
