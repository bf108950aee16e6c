/*
 * Checks the rules of the rooms service through ordinary clients: actor numbers and mastership,
 * the lobby and random joins, the order of calls, ownership of objects, scene loads and
 * properties. RoomOf puts a number of clients into room "r", and tests then act on a client, run
 * the harness for some simulated time and read the recorded events. An event shows up only after
 * such a run, unless the client produces it itself. The client at index i is actor i + 1, as long
 * as it comes from RoomOf.
 */
using System.Numerics;

namespace Skyrift.Tests.Rooms;

public class RoomsServiceTests
{
    static RoomsHarness RoomOf(int players, int maxPlayers = 4)
    {
        var h = new RoomsHarness();
        for (int i = 0; i < players; i++)
        {
            var c = h.Connect("pilot" + i);
            if (i == 0) c.CreateRoom("r", maxPlayers: maxPlayers);
            else c.JoinRoom("r");
            // Running after each request makes the join order certain, and the tests count on it
            // for actor numbers and for client 0 being the master.
            h.Run(0.1);
        }
        return h;
    }

    [Fact]
    public void Actors_count_from_one_and_the_longest_present_becomes_master()
    {
        using var h = RoomOf(3);
        Assert.Equal([1, 2, 3], h.Clients.Select(c => c.Client.LocalActor));
        Assert.True(h[0].IsMasterClient);
        h[0].LeaveRoom();
        h.Run(0.1);
        Assert.True(h[1].IsMasterClient);
        // The new master is named by its actor number, so 2 is the client at index 1.
        Assert.Contains("master 2", h.EventsOf(2).Events);
        Assert.Contains("player left 1", h.EventsOf(2).Events);
        var late = h.Connect("late");
        late.JoinRoom("r");
        h.Run(0.1);
        // Numbers are not given out twice: actor 1 has left, yet the newcomer gets 4.
        Assert.Equal(4, late.LocalActor);
        h[1].SetMasterClient(4);
        // Client 2 is not the master, so its wish is refused, and the hand-over to actor 4 by
        // client 1 stands.
        h[2].SetMasterClient(3);
        h.Run(0.1);
        Assert.True(late.IsMasterClient);
        Assert.Contains("refused SetMaster", h.EventsOf(2).Events);
    }

    [Theory]
    [InlineData(4, "open4")]
    [InlineData(0, "open2")]
    [InlineData(3, null)]
    public void Random_join_takes_the_first_open_listed_room_of_that_size(int size, string? expected)
    {
        using var h = new RoomsHarness();
        // The first two rooms fail on one flag each, closed or hidden, and come first, so a search
        // that ignored a flag would pick them for size 4. Size 0 takes any size and so finds
        // open2, the earliest room that is open and listed; no room has size 3.
        foreach (var (name, visible, open, max) in new[] { ("closed4", true, false, 4), ("hidden4", false, true, 4), ("open2", true, true, 2), ("open4", true, true, 4) })
        {
            h.Connect(name).CreateRoom(name, visible, open, max);
            h.Run(0.1);
        }
        var joiner = h.Connect("joiner");
        joiner.JoinRandomRoom(size);
        h.Run(0.1);
        Assert.Equal(expected, joiner.Room?.Name);
        if (expected == null) Assert.Contains("random failed", h.Clients[^1].Events.Events);
    }

    [Fact]
    public void The_lobby_hears_a_room_come_and_go_with_the_removed_flag()
    {
        using var h = new RoomsHarness();
        var watcher = h.Connect("watcher");
        watcher.JoinLobby();
        h.Run(0.1);
        var host = h.Connect("host");
        host.CreateRoom("r", maxPlayers: 2);
        h.Run(0.1);
        Assert.Equal("r", Assert.Single(h.EventsOf(0).RoomList).Name);
        // Hiding takes the room off the watcher's list although it goes on existing.
        host.SetRoomOptions(isOpen: true, isVisible: false);
        h.Run(0.1);
        Assert.Empty(h.EventsOf(0).RoomList);
        // Shown again first, so that the watcher has the room listed when it ends and its last
        // event is the removal.
        host.SetRoomOptions(isOpen: true, isVisible: true);
        h.Run(0.1);
        host.LeaveRoom();
        h.Run(0.1);
        // The host was the only member, so the room ends with 0 of 2 players.
        Assert.Equal("list r 0/2 removed", h.EventsOf(0).Events[^1]);
        Assert.Empty(h.EventsOf(0).RoomList);
        Assert.Null(h.Server.Directory.Find("r"));
    }

    [Fact]
    public void Every_member_sees_the_calls_in_one_order_the_sender_included()
    {
        using var h = RoomOf(3);
        h.Network.Latency = 0.05;
        // Three rounds by three clients make 9 calls, and the one to Others makes 10. Client 1
        // sent that one, so its own list has only the 9.
        for (int round = 0; round < 3; round++)
            for (int i = 0; i < 3; i++) h[i].Call(1, "RPC_Test", RpcTarget.All, i, round);
        h[1].Call(1, "RPC_Others", RpcTarget.Others, 7.5f);
        h.Run(0.5);
        var first = h.EventsOf(0).Calls.ToList();
        Assert.Equal(10, first.Count);
        Assert.Equal(first, h.EventsOf(2).Calls);
        Assert.Equal(first.Where(c => !c.Contains("RPC_Others")), h.EventsOf(1).Calls);
        Assert.Contains("call 2 1 RPC_Others 7.5", first);
    }

    [Fact]
    public void Only_the_owner_destroys_or_streams_and_only_the_master_loads_scenes()
    {
        using var h = RoomOf(2);
        // Create returns the id before any run: the client picks it from its own block, and the
        // server judges it later.
        Assert.Equal(2001, h[1].Create("Planes/Test", new Vector3(1, 2, 3), Quaternion.Identity, sceneObject: false, 17));
        h.Run(0.1);
        var plane = Assert.Single(h.EventsOf(0).Objects.Values);
        Assert.Equal((2001, 2, 17), (plane.ViewId, plane.Owner, (int)plane.Data[0]));
        // Client 0 is the master, but mastership gives no right over another member's object: both
        // requests are refused.
        h[0].Destroy(plane.ViewId);
        h[0].Stream(plane.ViewId, [1f, 2f]);
        h[1].LoadScene(10);
        // Scene objects belong to the master, so client 1 may not create one, and the count of
        // objects below stays at one.
        h[1].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: true);
        h.Run(0.1);
        Assert.Equal(["refused Destroy", "refused Stream"], h.EventsOf(0).Events.Where(e => e.StartsWith("refused")));
        Assert.Equal(["refused LoadScene", "refused Create"], h.EventsOf(1).Events.Where(e => e.StartsWith("refused")));
        Assert.Single(h.EventsOf(0).Objects);
        Assert.Empty(h.EventsOf(1).Streams);
        h[1].Destroy(plane.ViewId);
        h.Run(0.1);
        Assert.Empty(h.EventsOf(0).Objects);
    }

    [Fact]
    public void A_snapshot_that_comes_after_its_views_destroy_is_dropped_quietly()
    {
        using var h = RoomOf(2);
        int view = h[1].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: false);
        h.Run(0.1);
        h[1].Destroy(view);
        // The view is already destroyed when the snapshot comes. Unlike a stream for another
        // member's living object, this draws no refusal and reaches nobody.
        h[1].Stream(view, [1f]);
        h.Run(0.1);
        Assert.DoesNotContain(h.EventsOf(1).Events, e => e.StartsWith("refused"));
        Assert.Empty(h.EventsOf(0).Streams);
        Assert.Empty(h.EventsOf(0).Objects);
    }

    [Fact]
    public void A_leaver_takes_its_objects_and_the_scene_objects_pass_to_the_new_master()
    {
        using var h = RoomOf(3);
        h[0].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: true);
        h[0].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: false);
        h[1].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: false);
        h.Run(0.1);
        h[0].LeaveRoom();
        h.Run(0.1);
        // The scene object, with id 500, survives its creator, the leaver's own object is gone,
        // and 2001 still belongs to actor 2.
        Assert.Equal([500, 2001], h.EventsOf(2).Objects.Keys.Order());
        // Only an owner may stream, so this passes only because actor 2 has become master and
        // taken over the scene object.
        h[1].Stream(500, [4f]);
        h.Run(0.1);
        Assert.Equal((2, 500), (h.EventsOf(2).Streams[^1].Sender, h.EventsOf(2).Streams[^1].ViewId));
        var late = h.Connect("late");
        late.JoinRoom("r");
        h.Run(0.1);
        // A late joiner is given the surviving objects, including those created before it came.
        Assert.Equal([500, 2001], h.Clients[^1].Events.Objects.Keys.Order());
    }

    [Fact]
    public void A_view_id_outside_the_creators_block_or_taken_is_refused()
    {
        using var h = RoomOf(2);
        int first = h[1].Create("Planes/Test", Vector3.Zero, Quaternion.Identity, sceneObject: false);
        h.Run(0.1);
        var hostile = h.Hostile();
        hostile.Hello("evil");
        hostile.JoinRoom("r");
        h.Run(0.1);
        // The peer is actor 3, so its ids lie above 3000 and below 4000. The list holds a taken
        // id, one from actor 1's block, both edges, the scene object's range and a negative
        // number.
        foreach (int viewId in new[] { first, 1001, 3000, 4000, 500, -5 })
            hostile.Create(viewId, "Planes/Test", Vector3.Zero);
        h.Run(0.1);
        Assert.Equal(6, hostile.Received.Count(op => op == RoomsOp.Refused));
        Assert.Equal([first], h.EventsOf(0).Objects.Keys);
        hostile.Create(3001, "Planes/Test", Vector3.Zero);
        h.Run(0.1);
        Assert.Equal(3, h.EventsOf(0).Objects[3001].Owner);
    }

    [Fact]
    public void Traffic_waits_while_a_scene_loads()
    {
        using var h = RoomOf(2);
        h[0].LoadScene(10);
        // Sent after the load, so the guest must hold it back: its last event stays "load 10"
        // until it reports the scene as loaded.
        h[0].Call(1, "RPC_AfterLoad", RpcTarget.All);
        h.Run(0.2);
        var guest = h.EventsOf(1);
        Assert.Equal("load 10", guest.Events[^1]);
        Assert.True(h[1].HoldingForLoad);
        h[1].FinishSceneLoad();
        // No run comes before this check: FinishSceneLoad itself hands out the held call.
        Assert.Equal("call 1 1 RPC_AfterLoad ", guest.Events[^1]);
        Assert.Equal(10, h[1].Room!.SceneIndex);
    }

    [Fact]
    public void Members_set_only_their_own_properties()
    {
        using var h = RoomOf(2);
        h[1].SetProperty("deaths", 2);
        h.Run(0.1);
        // Players is keyed by actor number and not by index, so client 1 is found under 2.
        Assert.Equal(2, h[0].Room!.Players[2].CustomProperties["deaths"]);
        Assert.Contains("property 2 deaths=2", h.EventsOf(0).Events);
    }
}
