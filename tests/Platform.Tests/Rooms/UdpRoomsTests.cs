using System.Net;

namespace Skyrift.Tests.Rooms;

public class UdpRoomsTests
{
    [Fact]
    public void Two_clients_meet_in_a_room_over_loopback_udp()
    {
        var udp = new UdpRoomsServer(0, RoomsSettings.Packaged, IPAddress.Loopback);
        using var server = new RoomsServer(udp);
        int port = udp.Port;
        var a = new RecordingRoomsListener();
        var b = new RecordingRoomsListener();
        using var first = new RoomsClient(a) { NickName = "a" };
        using var second = new RoomsClient(b) { NickName = "b" };
        first.Connect(new UdpRoomsClient("127.0.0.1", port, RoomsSettings.Packaged));
        second.Connect(new UdpRoomsClient("127.0.0.1", port, RoomsSettings.Packaged));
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
            return until();
        }
        Assert.True(Run(() => first.State == RoomsClientState.ConnectedToMaster && second.State == RoomsClientState.ConnectedToMaster));
        first.CreateRoom("udp", maxPlayers: 2);
        Assert.True(Run(() => first.InRoom));
        second.JoinRoom("udp");
        Assert.True(Run(() => second.InRoom && first.Room!.PlayerCount == 2));
        second.Call(1, "RPC_Hello", RpcTarget.All, 42);
        Assert.True(Run(() => a.Calls.Any() && b.Calls.Any()));
        Assert.Equal("call 2 1 RPC_Hello 42", a.Calls.Single());
        Assert.Equal(2, second.LocalActor);
    }
}
