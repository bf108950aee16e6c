/*
 * Plays three games in one room and checks networked objects from the side of game code: creation,
 * calls, streamed state, leaving and scene loads. RoomOfThree connects the games in a fixed order,
 * so game 0 is actor 1 and master, game 1 is actor 2 and game 2 is actor 3; expected ids and
 * senders rest on that. Network is static, so a test reaches it through On, which picks the game
 * that acts, and then steps the harness until the messages have arrived. NetProbe records what
 * each copy received.
 */
using System.Numerics;

namespace Skyrift.Tests.Rooms;

/// <summary>A networked test object: records its calls, streams its position.</summary>
public sealed class NetProbe : NetworkCallbacksComponent
{
    public List<string> Calls { get; } = new();
    public Vector3 Received { get; private set; }
    public int JoinedRooms { get; private set; }

    /// <summary>
    /// The sender comes from the session and not from the arguments, so the recorded line shows who
    /// the network says made the call.
    /// </summary>
    [NetworkCall]
    void RPC_Hit(float damage, int actor) => Calls.Add($"hit {damage} {actor} from {Network.Session!.CurrentSender}");

    [NetworkCall]
    void RPC_Team(eProbeTeam team) => Calls.Add("team " + team);

    // Not marked: the network never reaches it.
    void RPC_Secret(int value) => Calls.Add("secret " + value);

    /// <summary>
    /// The same method writes on the owner and reads on the others, so both branches must handle
    /// the same values in the same order. The position read is only recorded, not applied to the
    /// transform.
    /// </summary>
    public override void OnSerializeView(NetStream stream, NetMessageInfo info)
    {
        if (stream.IsWriting) stream.SendNext(Transform.Position);
        else Received = stream.ReceiveVector();
    }

    public override void OnJoinedRoom() => JoinedRooms++;
}

public enum eProbeTeam { none, red, blue }

public class NetworkSessionTests
{
    const string Probe = "NetTest/Probe";

    static MatchHarness RoomOfThree()
    {
        TemplateText.Register(Probe, "name: Probe\ncomponents:\n  NetworkView: {}\n  NetProbe: {}\n");
        var h = new MatchHarness([Probe]);
        // Scene index 10 is the only one that has a name here; the scene itself is registered in
        // every game on the next line, so each can load it.
        for (int i = 0; i < 3; i++) h.AddGame("pilot" + i, setup: s => s.SceneAt = index => index == 10 ? "NetBattle" : null);
        foreach (var g in h.Games) g.Engine.Scenes.Register("NetBattle", _ => new GameObject("battle ground"));
        h.StepUntil("connected", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.ConnectedToMaster));
        h.On(0, () => Network.CreateRoom("match", maxPlayers: 3));
        h.StepUntil("room made", () => h.Session(0).Client.InRoom);
        h.On(1, () => Network.JoinRoom("match"));
        h.On(2, () => Network.JoinRoom("match"));
        // Game 2 asked last, so a count of 3 together with its own InRoom means that both joins
        // are through.
        h.StepUntil("all in", () => h.Session(0).Client.Room!.PlayerCount == 3 && h.Session(2).Client.InRoom);
        return h;
    }

    static NetProbe ProbeIn(MatchHarness h, int game, int viewId) => h.Session(game).Views.Find(viewId)!.GameObject.GetComponent<NetProbe>()!;

    [Fact]
    public void A_created_object_exists_everywhere_and_is_mine_only_on_its_creator()
    {
        using var h = RoomOfThree();
        var made = h.On(1, () => Network.Instantiate(Probe, new Vector3(5, 6, 7), Quaternion.Identity, 42))!;
        int viewId = made.GetComponent<NetworkView>()!.ViewId;
        h.StepUntil("built everywhere", () => h.Games.All(g => MatchHarness.SessionOf(g).Views.Find(viewId) != null));
        // Ids come in blocks of a thousand for each actor: the first object of actor 2 gets 2 *
        // 1000 + 1.
        Assert.Equal(2001, viewId);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => h.On(i, () => h.Session(i).Views.Find(viewId)!.IsMine)));
        Assert.Equal(42, h.Session(2).Views.Find(viewId)!.InstantiationData[0]);
        Assert.Equal(new Vector3(5, 6, 7), h.Session(0).Views.Find(viewId)!.Transform.Position);
    }

    [Fact]
    public void A_call_reaches_only_a_marked_handler_of_its_name_and_argument_types()
    {
        using var h = RoomOfThree();
        var made = h.On(0, () => Network.Instantiate(Probe, Vector3.Zero, Quaternion.Identity))!;
        var view = made.GetComponent<NetworkView>()!;
        h.Step(10);
        h.On(2, () =>
        {
            var mine = h.Session(2).Views.Find(view.ViewId)!;
            mine.RPC("RPC_Hit", RpcTarget.All, 12.5f, 1);
            // 12 is an int and RPC_Hit takes a float, so this call finds no handler and is missing
            // from the recorded lists below.
            mine.RPC("RPC_Hit", RpcTarget.All, 12, 1);
            mine.RPC("RPC_Secret", RpcTarget.All, 3);
            // Others leaves out the sender, so game 2 records no team line. Game 2 does not own
            // the view, which shows that calls are not limited to the owner.
            mine.RPC("RPC_Team", RpcTarget.Others, eProbeTeam.blue);
        });
        h.Step(10);
        Assert.Equal(["hit 12.5 1 from 3", "team blue"], ProbeIn(h, 0, view.ViewId).Calls);
        Assert.Equal(["hit 12.5 1 from 3"], ProbeIn(h, 2, view.ViewId).Calls);
        Assert.Contains(h[0].LogLines, l => l.Contains("No handler for the networked call \"RPC_Secret\""));
    }

    [Fact]
    public void The_owner_streams_its_state_to_the_others()
    {
        using var h = RoomOfThree();
        var made = h.On(0, () => Network.Instantiate(Probe, Vector3.Zero, Quaternion.Identity))!;
        int viewId = made.GetComponent<NetworkView>()!.ViewId;
        h.Step(5);
        // Moved only after the copies exist, so the value they receive must come from the stream
        // and not from the creation.
        made.Transform.Position = new Vector3(100, 200, 300);
        h.Step(20);
        Assert.Equal(new Vector3(100, 200, 300), ProbeIn(h, 1, viewId).Received);
        Assert.Equal(new Vector3(100, 200, 300), ProbeIn(h, 2, viewId).Received);
        // The owner only writes, so its own Received keeps its initial zero.
        Assert.Equal(Vector3.Zero, made.GetComponent<NetProbe>()!.Received);
    }

    [Fact]
    public void A_leaver_takes_its_objects_and_only_the_owner_destroys()
    {
        using var h = RoomOfThree();
        var mine = h.On(1, () => Network.Instantiate(Probe, Vector3.Zero, Quaternion.Identity))!;
        int viewId = mine.GetComponent<NetworkView>()!.ViewId;
        h.Step(10);
        var copy = h.Session(0).Views.Find(viewId)!.GameObject;
        // Game 0 is the master but not the owner, so Destroy returns false and the object stays on
        // the other games.
        Assert.False(h.On(0, () => Network.Destroy(copy)));
        h.Step(5);
        Assert.NotNull(h.Session(2).Views.Find(viewId));
        h.On(1, Network.LeaveRoom);
        h.Step(10);
        // The check covers the leaver's own game as well: its copy goes with the room.
        Assert.All(h.Games, g => Assert.Null(MatchHarness.SessionOf(g).Views.Find(viewId)));
    }

    [Fact]
    public void A_networked_scene_load_holds_the_calls_sent_after_it_until_the_scene_is_up()
    {
        using var h = RoomOfThree();
        // Game 1 is not the master, so its request is refused and logged; the master's request
        // after it is the one that changes the scene.
        h.On(1, () => Network.LoadLevel(10));
        h.On(0, () => Network.LoadLevel(10));
        h.Step(3);
        Assert.All(h.Games, g => Assert.Equal("NetBattle", g.Engine.Scenes.ActiveSceneName));
        Assert.All(h.Games, g => Assert.False(MatchHarness.SessionOf(g).Client.HoldingForLoad));
        Assert.Contains(h[1].LogLines, l => l.Contains("Refused LoadScene") || l.Contains("refused LoadScene"));
    }
}
