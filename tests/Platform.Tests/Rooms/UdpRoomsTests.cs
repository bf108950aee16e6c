/*
 * Runs the rooms server and clients over real UDP sockets on the loopback address, where the other
 * room tests use a harness. Nothing advances by itself: the tests pass a growing time to Step on
 * the server and on each client, in loops with a fixed upper bound. The first test follows a call
 * from connecting to arrival, the second the causes a client reports when no server answers or
 * when its server goes away.
 */
using System.Net;

namespace Skyrift.Tests.Rooms;

public class UdpRoomsTests
{
    [Fact]
    public void Two_clients_meet_in_a_room_over_loopback_udp()
    {
        // Port 0 lets the system choose a free port, so the clients must take the real number from
        // udp.Port.
        var udp = new UdpRoomsServer(0, RoomsSettings.Packaged, IPAddress.Loopback);
        using var server = new RoomsServer(udp);
        int port = udp.Port;
        var a = new RecordingRoomsListener();
        var b = new RecordingRoomsListener();
        using var first = new RoomsClient(a) { NickName = "a" };
        using var second = new RoomsClient(b) { NickName = "b" };
        first.Connect(new UdpRoomsClient("127.0.0.1", port, RoomsSettings.Packaged));
        second.Connect(new UdpRoomsClient("127.0.0.1", port, RoomsSettings.Packaged));
        // Run captures t, so time goes on from one call to the next and never jumps back for the
        // server or the clients.
        double t = 0;
        bool Run(Func<bool> until)
        {
            // Loopback datagrams are there at the next poll; the count bounds the loop, no clock is waited on.
            for (int i = 0; i < 20_000 && !until(); i++)
            {
                t += 0.01;
                server.Step(t);
                first.Step(t);
                second.Step(t);
            }
            // Asking once more tells a met condition from a used-up bound, and the Assert around
            // Run turns the latter into a failure.
            return until();
        }
        Assert.True(Run(() => first.State == RoomsClientState.ConnectedToMaster && second.State == RoomsClientState.ConnectedToMaster));
        first.CreateRoom("udp", maxPlayers: 2);
        Assert.True(Run(() => first.InRoom));
        second.JoinRoom("udp");
        Assert.True(Run(() => second.InRoom && first.Room!.PlayerCount == 2));
        second.Call(1, "RPC_Hello", RpcTarget.All, 42);
        Assert.True(Run(() => a.Calls.Any() && b.Calls.Any()));
        // Sender 2, view 1, then the name and its value; Single also proves that the call came
        // only once.
        Assert.Equal("call 2 1 RPC_Hello 42", a.Calls.Single());
        Assert.Equal(2, second.LocalActor);
    }

    // A fixed word per cause, so the lobby can say it in the player's language instead of the transport's name.
    [Fact]
    public void No_server_at_the_address_ends_as_unreachable_and_a_server_going_away_as_closed_or_silent()
    {
        // A bound socket that never answers keeps the port taken, so no other program can reply
        // and the attempt has to run out.
        using var silent = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var nobody = new RecordingRoomsListener();
        using (var client = new RoomsClient(nobody))
        {
            client.Connect(new UdpRoomsClient("127.0.0.1", ((IPEndPoint)silent.Client.LocalEndPoint!).Port, RoomsSettings.Packaged));
            double t = 0;
            // The transport's own clock gives up after its connection attempts; 60 s of steps bound the loop.
            for (int i = 0; i < 6_000 && client.State != RoomsClientState.Disconnected; i++) client.Step(t += 0.01);
            Assert.Equal("disconnected " + RoomsCause.Unreachable, nobody.Events.Last());
        }

        var udp = new UdpRoomsServer(0, RoomsSettings.Packaged, IPAddress.Loopback);
        // Not declared with using, because the test ends the server itself, halfway through.
        var server = new RoomsServer(udp);
        var left = new RecordingRoomsListener();
        using var player = new RoomsClient(left) { NickName = "a" };
        player.Connect(new UdpRoomsClient("127.0.0.1", udp.Port, RoomsSettings.Packaged));
        double now = 0;
        // The connection must stand first; otherwise the end would be a failed attempt to connect
        // and not the loss of a server.
        for (int i = 0; i < 20_000 && player.State != RoomsClientState.ConnectedToMaster; i++)
        {
            server.Step(now += 0.01);
            player.Step(now);
        }
        Assert.Equal(RoomsClientState.ConnectedToMaster, player.State);
        server.Dispose();
        for (int i = 0; i < 6_000 && player.State != RoomsClientState.Disconnected; i++) player.Step(now += 0.01);
        // Either cause is accepted, since the client may hear the server close or only notice its
        // silence.
        Assert.Contains(left.Events.Last(), new[] { "disconnected " + RoomsCause.Closed, "disconnected " + RoomsCause.TimedOut });
    }
}
