/*
 * Lets a test act as a rooms client at the level of single messages, without the checks of a real
 * client. The message methods share one writer: Begin starts a message, further writes append
 * fields in wire order, and Send passes the result to the link. Incoming traffic arrives through
 * the event methods during Poll, so a test must keep polling, or add the peer to
 * MatchHarness.Peers, to see replies.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>
/// A peer that speaks the rooms wire by hand: it greets and joins like a client, then sends whatever a test
/// writes, forged fields and broken bytes included.
/// </summary>
public sealed class HostileRoomsPeer : IRoomsClientEvents
{
    readonly IRoomsClientTransport link;
    /// <summary>
    /// Shared by all composed messages, so finish one with Send before beginning the next.
    /// </summary>
    readonly WireWriter w = new();

    public HostileRoomsPeer(MemoryRoomsNetwork network) => link = network.Connect();

    public List<RoomsOp> Received { get; } = new();
    public bool Disconnected { get; private set; }

    public void Poll(double now) => link.Poll(now, this);

    /// <summary>
    /// Bypasses the writer, so the bytes need not form a valid message.
    /// </summary>
    public void Raw(ReadOnlySpan<byte> data, RoomsChannel channel = RoomsChannel.Reliable) => link.Send(data, channel);

    /// <summary>Starts a message; finish with <see cref="Send"/>.</summary>
    public WireWriter Begin(RoomsOp op) => w.Begin(op);

    public void Send(RoomsChannel channel = RoomsChannel.Reliable) => link.Send(w.Written, channel);

    public void Hello(string nickname, RoomsSettings? settings = null)
    {
        // Passing other settings lets a test greet with an application id or version of its
        // choosing.
        var s = settings ?? RoomsSettings.Packaged;
        Begin(RoomsOp.Hello).Text(s.AppId);
        w.Text(s.Version);
        w.Text(nickname);
        Send();
    }

    public void JoinRoom(string name)
    {
        Begin(RoomsOp.JoinRoom).Text(name);
        Send();
    }

    public void Call(int viewId, string name, Action<WireWriter> values)
    {
        Begin(RoomsOp.Call).Int(viewId);
        w.Byte((byte)RpcTarget.All);
        w.Text(name);
        // Nothing about the values is written beforehand, so the callback must supply everything
        // that follows the name.
        values(w);
        Send();
    }

    public void Create(int viewId, string template, Vector3 position)
    {
        Begin(RoomsOp.Create).Int(viewId);
        w.Text(template);
        w.Vector(position);
        w.Rotation(Quaternion.Identity);
        w.Bool(false);
        w.Byte(0);
        Send();
    }

    /// <summary>
    /// The actor number is whatever the test passes; it is not compared with this peer's own.
    /// </summary>
    public void SetProperty(int actor, string key, object value)
    {
        Begin(RoomsOp.SetProperty).Int(actor);
        w.Text(key);
        NetValues.Write(w, value);
        Send();
    }

    void IRoomsClientEvents.TransportConnected() { }
    /// <summary>
    /// Keeps only the leading op byte, so tests can check which messages came and in what order,
    /// not their contents.
    /// </summary>
    void IRoomsClientEvents.TransportData(ReadOnlySpan<byte> data, RoomsChannel channel) => Received.Add((RoomsOp)data[0]);
    void IRoomsClientEvents.TransportDisconnected(string cause) => Disconnected = true;
}
