/*
 * Runs a RoomsServer in this process over a ScriptedTransport, so neither sockets nor clients add
 * to the figures. Measure first queues a hello, a room entry and an object creation for each peer
 * and steps the server after each one. Only then does it install Traffic as the script, which
 * supplies two messages per peer and poll. A stretch of untimed steps comes before the timed loop,
 * whose clock, allocation count and relay count all cover the same steps.
 */
using System.Diagnostics;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// The rooms server loop alone: ten members per room, each sending a state snapshot and a fired projectile's
/// set-up call every tick (100 ticks a second), for one room and for 200. Prints server time per tick and
/// bytes allocated per relayed message (goal: 0.5 ms a tick for one room, 0 bytes a message).
/// </summary>
internal sealed class RoomsBench : IBenchmark
{
    const int Members = 10;
    const int Ticks = 2000;
    const double TickSeconds = 0.01;

    public string Name => "rooms";

    public bool Run()
    {
        Measure(1);
        Measure(200);
        return true;
    }

    static void Measure(int rooms)
    {
        var transport = new ScriptedTransport();
        using var server = new RoomsServer(transport, new RoomsServerOptions { NetworkedTemplates = new HashSet<string> { "Planes/Bench" } });
        var w = new WireWriter();
        double now = 0;
        for (int r = 0; r < rooms; r++)
            for (int m = 0; m < Members; m++)
            {
                // Peer ids run from 1 across the rooms: room 1, member 2 is peer 13. Traffic
                // inverts this formula to find the member again.
                int peer = r * Members + m + 1;
                transport.Connect(peer);
                w.Begin(RoomsOp.Hello).Text(RoomsSettings.Packaged.AppId);
                w.Text(RoomsSettings.Packaged.Version);
                w.Text("pilot" + peer);
                transport.Queue(peer, w.Written, RoomsChannel.Reliable);
                // The first member creates the room the others name, so it must come first.
                if (m == 0)
                {
                    w.Begin(RoomsOp.CreateRoom).Text("room" + r);
                    w.Bool(true); w.Bool(true); w.Byte(Members);
                }
                else w.Begin(RoomsOp.JoinRoom).Text("room" + r);
                transport.Queue(peer, w.Written, RoomsChannel.Reliable);
                w.Begin(RoomsOp.Create).Int((m + 1) * 1000 + 1);
                w.Text("Planes/Bench"); w.Vector(Vector3.Zero); w.Rotation(Quaternion.Identity); w.Bool(false); w.Byte(0);
                transport.Queue(peer, w.Written, RoomsChannel.Reliable);
                server.Step(now += TickSeconds);
            }
        transport.Script = (peer, writer) => Traffic(peer, writer);
        for (int i = 0; i < 50; i++) server.Step(now += TickSeconds);
        // Drops the sends of set-up and warm-up, so the bytes below are divided only by messages
        // of the timed loop.
        transport.Relayed = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Ticks; i++) server.Step(now += TickSeconds);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"rooms {rooms} x {Members}: {clock.Elapsed.TotalMilliseconds / Ticks:0.000} ms a tick, {(double)bytes / Math.Max(1, transport.Relayed):0.00} bytes a relayed message ({transport.Relayed / Ticks} relayed a tick)");
    }

    static void Traffic(int peer, ScriptedTransport.Sink send)
    {
        // Peer 13 gives 12 % 10 + 1 = 3, hence object 3001, the id that Measure created for it.
        int actor = (peer - 1) % Members + 1;
        var w = send.Writer;
        w.Begin(RoomsOp.Stream).Int(actor * 1000 + 1);
        w.Double(1.0); w.Byte(10);
        for (int i = 0; i < 10; i++) w.Float(i);
        send.Deliver(RoomsChannel.Sequenced);
        w.Begin(RoomsOp.Call).Int(1);
        w.Byte((byte)RpcTarget.All);
        w.Text("RPC_Missile_Setup");
        // Five arguments follow, each led by a type byte: 1 before an int, 5 before a vector, 6
        // before a rotation.
        w.Byte(5);
        w.Byte(1); w.Int(actor * 1000 + 2);
        w.Byte(5); w.Vector(Vector3.One);
        w.Byte(6); w.Rotation(Quaternion.Identity);
        w.Byte(5); w.Vector(Vector3.Zero);
        w.Byte(1); w.Int(1);
        send.Deliver(RoomsChannel.Reliable);
    }
}
