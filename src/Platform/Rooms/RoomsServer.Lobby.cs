/*
 * Handles what a peer asks for on its way to a room: the greeting, the clock exchange, the room
 * list, a nickname, and creating or joining. Handle calls in here from PeerData, and until Hello
 * has set Welcomed, only a Hello gets that far. A successful create or join ends in Enter, a
 * failed one in JoinFailed. Messages are built in the one shared writer w, so each must be sent
 * before the next Begin resets it.
 */
namespace Skyrift.Engine;

public sealed partial class RoomsServer
{
    void Hello(RoomsPeer p, ref WireReader r)
    {
        string appId = r.Text(), version = r.Text(), nickname = r.Text();
        if (appId != options.Settings.AppId || version != options.Settings.Version)
        {
            // The refusal goes out before the disconnect because UdpRoomsServer.Send does nothing
            // for a peer that has left its table.
            Refuse(p, RoomsOp.Hello, RoomsRefusal.OtherVersion);
            transport.Disconnect(p.Id);
            // UdpRoomsServer.Disconnect forgets the peer too and then raises no PeerDisconnected
            // for it, so the entry has to go here.
            peers.Remove(p.Id);
            return;
        }
        p.Welcomed = true;
        p.Nickname = RoomsText.Nickname(nickname);
        w.Begin(RoomsOp.Welcome);
        w.Double(Now);
        w.Text(p.Nickname);
        Send(p, RoomsChannel.Reliable);
    }

    void Pong(RoomsPeer p, double clientTime)
    {
        w.Begin(RoomsOp.Pong);
        w.Double(clientTime);
        w.Double(Now);
        Send(p, RoomsChannel.Reliable);
    }

    void JoinLobby(RoomsPeer p)
    {
        p.InLobby = true;
        w.Begin(RoomsOp.RoomList);
        // The count precedes the entries on the wire, so it is taken in a pass of its own, with
        // the same filter as the loop below.
        int count = Directory.Rooms.Count(r => r.Visible);
        w.Int(count);
        foreach (var room in Directory.Rooms)
            if (room.Visible) WriteListEntry(room, removed: false);
        Send(p, RoomsChannel.Reliable);
    }

    /// <summary>Tells the lobby of one room's change; a room gone or hidden is listed with the removed flag.</summary>
    void ListChanged(Room room, bool removed)
    {
        w.Begin(RoomsOp.RoomList);
        w.Int(1);
        WriteListEntry(room, removed || !room.Visible);
        // InLobby stays set while a peer is in a room; the Room test is what holds list updates
        // back until it leaves.
        foreach (var p in peers.Values)
            if (p.InLobby && p.Room == null) Send(p, RoomsChannel.Reliable);
    }

    void WriteListEntry(Room room, bool removed)
    {
        w.Text(room.Name);
        w.Byte((byte)room.Members.Count);
        w.Byte((byte)room.MaxPlayers);
        w.Bool(room.Open);
        w.Bool(removed);
    }

    void SetNickname(RoomsPeer p, string nickname)
    {
        p.Nickname = RoomsText.Nickname(nickname);
        // Outside a room the name is only stored; WriteMember sends it once the peer enters one.
        if (p.Room is not { } room || p.Member is not { } member) return;
        w.Begin(RoomsOp.NicknameChanged);
        w.Int(member.Actor);
        w.Text(p.Nickname);
        SendRoom(room, RoomsChannel.Reliable);
    }

    void CreateRoom(RoomsPeer p, string name, bool visible, bool open, int maxPlayers)
    {
        if (p.Room != null) { JoinFailed(p, RoomsOp.CreateRoom, RoomsRefusal.InRoom); return; }
        name = RoomsText.Clean(name, RoomsLimits.RoomNameChars);
        // A name of spaces alone cleans to nothing and becomes "Room 1" on first use; a generated
        // name can still be refused as taken below.
        if (name.Length == 0) name = "Room " + ++roomCounter;
        if (maxPlayers <= 0) maxPlayers = RoomsLimits.DefaultMaxPlayers;
        var room = new Room(name, visible, open, Math.Min(maxPlayers, RoomsLimits.RoomPlayersCap));
        if (!Directory.Add(room)) { JoinFailed(p, RoomsOp.CreateRoom, RoomsRefusal.NameTaken); return; }
        Enter(p, room, created: true);
    }

    void JoinRoom(RoomsPeer p, string name)
    {
        var room = Directory.Find(name);
        // The null test must stay ahead of Open and Full, which read the room; it also makes room!
        // below hold.
        string? why = p.Room != null ? RoomsRefusal.InRoom : room == null ? RoomsRefusal.NoRoom : !room.Open ? RoomsRefusal.Closed : room.Full ? RoomsRefusal.Full : null;
        if (why != null) JoinFailed(p, RoomsOp.JoinRoom, why);
        else Enter(p, room!, created: false);
    }

    void JoinRandom(RoomsPeer p, int maxPlayers)
    {
        if (p.Room != null) { JoinFailed(p, RoomsOp.JoinRandom, RoomsRefusal.InRoom); return; }
        if (Directory.FindRandom(maxPlayers) is { } room) Enter(p, room, created: false);
        else JoinFailed(p, RoomsOp.JoinRandom, RoomsRefusal.NoneFits);
    }

    void JoinFailed(RoomsPeer p, RoomsOp op, string message)
    {
        w.Begin(RoomsOp.JoinFailed);
        w.Byte((byte)op);
        w.Text(message);
        Send(p, RoomsChannel.Reliable);
    }
}
