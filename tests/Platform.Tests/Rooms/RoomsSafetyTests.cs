/*
 * Sends malformed, forbidden or excessive messages to the rooms server and checks that ordinary
 * members notice nothing and can go on. HostileRoomsPeer writes the protocol by hand, so it can
 * send what RoomsClient would not, while RoomsHarness runs the server and the honest clients on
 * simulated time. RoomWithHostile gives most tests their start: the host is actor 1, the guest
 * actor 2 and the hostile peer actor 3. The last tests cover nicknames, the greeting and the
 * clock.
 */
using System.Numerics;

namespace Skyrift.Tests.Rooms;

public class RoomsSafetyTests
{
    static (RoomsHarness, HostileRoomsPeer) RoomWithHostile()
    {
        var h = new RoomsHarness();
        h.Connect("host").CreateRoom("r");
        // The room must exist before the guest asks for it, and each later join gets its own run
        // too, which fixes the actor numbers.
        h.Run(0.1);
        h.Connect("guest").JoinRoom("r");
        h.Run(0.1);
        var hostile = h.Hostile();
        hostile.Hello("evil");
        hostile.JoinRoom("r");
        h.Run(0.1);
        return (h, hostile);
    }

    /// <summary>
    /// In a call body the first byte is the number of values, and each value follows a byte with
    /// its type tag. So "trailing bytes" announces 0 values and still carries an int, and "not
    /// finite" announces 2, a float and an int. Cases that aim at one rule keep the rest valid:
    /// 3001 lies in actor 3's own block, so only the template or the position can be the cause of
    /// the refusal.
    /// </summary>
    public static TheoryData<string, Action<HostileRoomsPeer>> Refused => new()
    {
        { "not finite", p => p.Call(1, "RPC_Take_Damage", w => { w.Byte(2); w.Byte(2); w.Float(float.NaN); w.Byte(1); w.Int(1); }) },
        { "infinite vector", p => p.Call(1, "RPC_Missile_Setup", w => { w.Byte(1); w.Byte(5); w.Vector(new Vector3(0, float.PositiveInfinity, 0)); }) },
        { "unknown tag", p => p.Call(1, "RPC_X", w => { w.Byte(1); w.Byte(99); }) },
        { "too many values", p => p.Call(1, "RPC_X", w => w.Byte(200)) },
        { "trailing bytes", p => p.Call(1, "RPC_X", w => { w.Byte(0); w.Int(5); }) },
        { "no such view", p => p.Call(77_001, "RPC_X", w => w.Byte(0)) },
        { "cut short", p => p.Raw([(byte)RoomsOp.Call, 1, 0]) },
        { "unknown op", p => p.Raw([222, 1, 2, 3]) },
        { "server op", p => p.Raw([(byte)RoomsOp.Called, 0, 0, 0, 0]) },
        { "oversized", p => p.Raw(new byte[RoomsLimits.MessageBytes + 1]) },
        { "empty", p => p.Raw([]) },
        { "foreign template", p => p.Create(3001, "Planes/NotNetworked", Vector3.Zero) },
        { "non-finite creation", p => p.Create(3001, "Planes/Test", new Vector3(float.NaN, 0, 0)) },
        { "other's property", p => p.SetProperty(1, "deaths", 99) },
        { "scene load", p => { p.Begin(RoomsOp.LoadScene).Int(9); p.Send(); } },
        { "room options", p => { p.Begin(RoomsOp.SetRoomOptions).Bool(false); p.Send(); } },
        { "bad stream", p => { p.Begin(RoomsOp.Stream).Int(1); p.Send(RoomsChannel.Sequenced); } },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_hostile_peer_is_refused_and_the_room_goes_on(string why, Action<HostileRoomsPeer> send)
    {
        var (h, hostile) = RoomWithHostile();
        // The tuple cannot be declared with using, so the harness is bound once more to be
        // disposed at the end.
        using var _ = h;
        send(hostile);
        h.Run(0.1);
        // The six named cases need no Refused reply to pass; every other case must bring one back.
        Assert.True(why is "empty" or "oversized" or "cut short" or "unknown op" or "server op" or "bad stream" || hostile.Received.Contains(RoomsOp.Refused), why);
        // The space in "create " keeps out events that merely begin with the same letters.
        Assert.All(h.Clients, c => Assert.DoesNotContain(c.Events.Events, e => e.StartsWith("call") || e.StartsWith("create ") || e.StartsWith("property") || e.StartsWith("load")));
        Assert.Empty(h.EventsOf(0).Streams);
        Assert.Equal(1, h[0].Room!.MasterActor);
        h[1].Call(1, "RPC_StillHere", RpcTarget.All);
        h.Run(0.1);
        // The parts are sender, view, name and values; with no values the line ends in a space.
        Assert.Contains("call 2 1 RPC_StillHere ", h.EventsOf(0).Events);
    }

    [Fact]
    public void The_server_stamps_the_sender_and_caps_the_rate()
    {
        var (h, hostile) = RoomWithHostile();
        using var _ = h;
        // The peer gives a view and a name but no sender, so the 3 in the host's events is the
        // server's own stamp.
        for (int i = 0; i < 300; i++) hostile.Call(1, "RPC_Flood", w => w.Byte(0));
        h.Run(0.1);
        var calls = h.EventsOf(0).Calls.ToList();
        Assert.InRange(calls.Count, RoomsLimits.RoomMessagesPerSecond - 5, RoomsLimits.RoomMessagesPerSecond);
        Assert.All(calls, c => Assert.StartsWith("call 3 ", c));
    }

    /// <summary>
    /// Control and direction characters go, outer spaces are trimmed and the rest is cut to 24
    /// characters, so the 30-character name ends at x.
    /// </summary>
    [Theory]
    [InlineData("Ace", "Ace")]
    [InlineData("  Red\u0000 Baron\n ", "Red Baron")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnopqrstuvwx")]
    [InlineData("\u202Eevil", "evil")]
    public void Nicknames_are_cut_to_printable_characters(string asked, string kept)
    {
        using var h = new RoomsHarness();
        var c = h.Connect(asked);
        c.CreateRoom("r");
        h.Run(0.1);
        Assert.Equal(kept, c.LocalPlayer!.NickName);
    }

    [Fact]
    public void Another_version_is_turned_away_and_nothing_goes_before_the_greeting()
    {
        using var h = new RoomsHarness();
        var other = h.Connect("old", new RoomsSettings(Version: "0"));
        // No Run is needed in between: the refusal has already arrived when Connect returns.
        Assert.Equal(RoomsClientState.Disconnected, other.State);
        Assert.StartsWith("disconnected", h.EventsOf(0).Events[^1]);
        var rude = h.Hostile();
        rude.JoinRoom("r");
        h.Run(0.1);
        Assert.Equal([RoomsOp.Refused], rude.Received);
    }

    [Fact]
    public void The_network_time_follows_the_server_across_latency()
    {
        using var h = new RoomsHarness();
        h.Network.Latency = 0.1;
        var c = h.Connect("pilot");
        h.Run(3);
        // A server time taken over without correction would lag by the latency of 0.1 s and fall
        // outside the 0.03 s allowed.
        Assert.InRange(c.Time - h.Server.Now, -0.03, 0.03);
    }
}
