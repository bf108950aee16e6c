/*
 * Handles what a room member sends: it checks the message, then relays it to the room under the
 * sender's actor number, or refuses it to the sender alone. HandleInRoom picks the handler and
 * keeps some ops for the master. Call and Stream validate the values where they lie and forward
 * the same bytes, so nothing is decoded and encoded again.
 */
namespace Skyrift.Engine;

public sealed partial class RoomsServer
{
    void HandleInRoom(Room room, RoomMember m, RoomsOp op, ref WireReader r, ReadOnlySpan<byte> whole)
    {
        bool master = room.MasterActor == m.Actor;
        switch (op)
        {
            case RoomsOp.Call: Call(room, m, ref r); break;
            case RoomsOp.Stream: Stream(room, m, ref r); break;
            case RoomsOp.Create: Create(room, m, master, ref r); break;
            case RoomsOp.Destroy: Destroy(room, m, r.Int()); break;
            case RoomsOp.SetProperty: SetProperty(room, m, ref r); break;
            // The maximum is an optional last byte; a message without it counts as 0.
            case RoomsOp.SetRoomOptions when master: SetRoomOptions(room, r.Bool(), r.Bool(), r.Remaining > 0 ? r.Byte() : 0); break;
            case RoomsOp.SetMaster when master: SetMaster(room, m, r.Int()); break;
            case RoomsOp.LoadScene when master: LoadScene(room, m, r.Int()); break;
            // Reached only when the guarded cases above did not match, so it must stay below them.
            case RoomsOp.SetRoomOptions or RoomsOp.SetMaster or RoomsOp.LoadScene: Refuse(m.Peer, op, "only the master may"); break;
            default: Refuse(m.Peer, op, "not a message a peer sends"); break;
        }
    }

    void Call(Room room, RoomMember m, ref WireReader r)
    {
        int viewId = r.Int();
        var target = (RpcTarget)r.Byte();
        // Marks where the name begins. Name and values are only skipped over to check them, then
        // copied as one block; leftover bytes are refused because Since would relay them too.
        int start = r.Position;
        r.TextBytes();
        if (!NetValues.SkipList(ref r) || r.Remaining != 0) { Refuse(m.Peer, RoomsOp.Call, "malformed or not finite values"); return; }
        if (room.Controller(viewId) < 0) { Refuse(m.Peer, RoomsOp.Call, $"no view {viewId}"); return; }
        var body = r.Since(start);
        w.Begin(RoomsOp.Called);
        w.Int(m.Actor);
        w.Int(viewId);
        w.Bytes(body);
        SendRoom(room, RoomsChannel.Reliable, except: target == RpcTarget.Others ? m : null);
    }

    void Stream(Room room, RoomMember m, ref WireReader r)
    {
        int viewId = r.Int();
        double sendTime = r.Double();
        int count = r.Byte();
        // The length must match exactly: 3 values need 12 bytes, no more and no fewer.
        if (count > RoomsLimits.StreamValues || r.Remaining != count * 4) { Refuse(m.Peer, RoomsOp.Stream, "malformed snapshot"); return; }
        int controller = room.Controller(viewId);
        // Snapshots travel apart from the reliable destroy, so the last ones of a view can come after it.
        if (controller < 0) return;
        if (controller != m.Actor) { Refuse(m.Peer, RoomsOp.Stream, $"view {viewId} is not its own"); return; }
        var values = r.Take(count * 4);
        // Every value is checked before the relay is begun, so one NaN or infinity refuses the
        // whole snapshot and none of it reaches the others.
        for (int i = 0; i < count; i++)
            if (!float.IsFinite(System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(values[(i * 4)..]))) { Refuse(m.Peer, RoomsOp.Stream, "a number that is not finite"); return; }
        w.Begin(RoomsOp.Streamed);
        w.Int(m.Actor);
        w.Int(viewId);
        w.Double(sendTime);
        w.Byte((byte)count);
        w.Bytes(values);
        SendRoom(room, RoomsChannel.Sequenced, except: m);
    }
}
