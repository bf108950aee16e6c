/*
 * Applies what happens inside a joined room: it updates the RoomState and the set of live view
 * ids, then tells the listener. Receive calls ReceiveInRoom for ops it does not handle itself, and
 * only while Room is set. A scene load starts a hold, during which TransportData queues messages
 * until FinishSceneLoad dispatches them in order.
 */
using System.Buffers.Binary;

namespace Skyrift.Engine;

public sealed partial class RoomsClient
{
    /// <summary>
    /// One buffer serves every snapshot, so the span given to OnStream holds its values only during
    /// that call; a listener that keeps them must copy.
    /// </summary>
    readonly float[] streamValues = new float[RoomsLimits.StreamValues];

    void ReceiveInRoom(RoomState room, RoomsOp op, ref WireReader r)
    {
        switch (op)
        {
            case RoomsOp.PlayerEntered:
                var entered = ReadPlayer(ref r);
                room.Players[entered.ActorNumber] = entered;
                Listener.OnPlayerEnteredRoom(entered);
                break;
            case RoomsOp.PlayerLeft:
                // An actor not in the list is passed over without an event.
                if (room.Players.Remove(r.Int(), out var left)) Listener.OnPlayerLeftRoom(left);
                break;
            case RoomsOp.MasterChanged:
                room.MasterActor = r.Int();
                if (room.Players.TryGetValue(room.MasterActor, out var master)) Listener.OnMasterClientSwitched(master);
                break;
            case RoomsOp.NicknameChanged:
                if (room.Players.TryGetValue(r.Int(), out var renamed)) renamed.NickName = r.Text();
                break;
            case RoomsOp.PropertyChanged:
                int actor = r.Int();
                string key = r.Text();
                object value = NetValues.Read(ref r);
                if (!room.Players.TryGetValue(actor, out var owner)) break;
                owner.CustomProperties[key] = value;
                Listener.OnPlayerPropertiesUpdate(owner, key);
                break;
            case RoomsOp.RoomOptions:
                room.IsOpen = r.Bool();
                room.IsVisible = r.Bool();
                room.MaxPlayers = r.Byte();
                Listener.OnRoomOptionsChanged();
                break;
            case RoomsOp.Called:
                // Arguments are evaluated left to right, which gives the wire order: sender, view
                // id, name, values.
                Listener.OnCall(r.Int(), r.Int(), r.Text(), NetValues.ReadList(ref r));
                break;
            case RoomsOp.Created:
                var created = ReadObject(ref r);
                liveViews.Add(created.ViewId);
                Listener.OnCreated(created);
                break;
            case RoomsOp.Destroyed:
                int gone = r.Int();
                liveViews.Remove(gone);
                Listener.OnDestroyed(gone);
                break;
            case RoomsOp.Streamed: Streamed(ref r); break;
            case RoomsOp.SceneLoad:
                room.SceneIndex = r.Int();
                // Views of the old scene are forgotten and the hold is set before the callback. A
                // listener that loads at once may therefore call FinishSceneLoad from inside
                // OnSceneLoad and the hold ends properly.
                liveViews.Clear();
                holding = true;
                Listener.OnSceneLoad(room.SceneIndex);
                break;
            default:
                log.Warn($"Dropped an unknown message ({(byte)op}) from the server.");
                break;
        }
    }

    void Streamed(ref WireReader r)
    {
        int sender = r.Int(), viewId = r.Int();
        double sendTime = r.Double();
        int count = r.Byte();
        // The count is a byte and can reach 255 while the buffer holds 32, so 33 or more throws
        // before anything is written.
        if (count > streamValues.Length) throw new WireFormatException($"{count} stream values");
        var bytes = r.Take(count * 4);
        for (int i = 0; i < count; i++) streamValues[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes[(i * 4)..]);
        Listener.OnStream(sender, viewId, sendTime, streamValues.AsSpan(0, count));
    }
}
