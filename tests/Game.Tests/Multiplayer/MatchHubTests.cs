/*
 * Runs the message hub in three games that share one room, without lobby or battle scene, and
 * checks which networked calls the games accept and what these do to hit points, teams and
 * results. MatchOfThree builds the match for each test, with HubTestPlane standing in for a flown
 * plane. Game i is actor i + 1, so game 1 is alone in team A. A call made in one game shows in the
 * others only after frames are stepped.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>A light match plane: its actor is its view's owner.</summary>
public sealed class HubTestPlane : Component, IMatchPlane
{
    public bool Exists => !GameObject.IsDestroyed;
    /// <summary>
    /// Gives 0 while there is no view or the view has no owner, so a plane without an owner matches
    /// none of the actors 1 to 3.
    /// </summary>
    public int ActorNumber => GameObject.GetComponent<NetworkView>()?.Owner?.ActorNumber ?? 0;
    public Transform? CrosshairAnchor => Transform;
    public Transform? RollNode => Transform;
    public float Zoom => 1;
    public string PlaneName => "test plane";
    public int MultiplayerHP => GameObject.GetComponent<Hull>()?.HP ?? 0;
}

public class MatchHubTests
{
    const string Plane = "HubTest/Plane";
    const string Manager = "HubTest/Manager";

    /// <summary>
    /// Builds the match in the order its parts need: hub and run state in each game, connection, a
    /// room made by game 0 before the others join, then a manager and a plane per game. It returns
    /// only when every game has placed all three planes in teams.
    /// </summary>
    static MatchHarness MatchOfThree()
    {
        TemplateText.Register(Plane, "name: Plane\ncomponents:\n  NetworkView: {}\n  Hull: { type: plane, maxHP: 100, multiplayerHP: 100 }\n  HubTestPlane: {}\n  RigidbodyLagCompensation: {}\n");
        TemplateText.Register(Manager, "name: Manager\ncomponents:\n  NetworkView: {}\n  MultiplayerManager: {}\n");
        var h = new MatchHarness([Plane, Manager]);
        for (int i = 0; i < 3; i++) h.AddGame("pilot" + i, registerGame: true);
        foreach (var g in h.Games)
        {
            // New objects and GameManager.instance belong to the current runtime, so it is
            // switched before each game's objects are made.
            Runtime.Current = g.Engine;
            g.Engine.Services.Set<IMultiplayerServices>(new RecordingMultiplayerServices());
            var run = new GameObject("Run").AddComponent<GameManager>();
            run.isMultiplayer = true;
            var hub = new GameObject("RPCManager");
            // The hub has the same view id in every game, so a call sent on view 1 in one game
            // reaches the hub of the others.
            hub.AddComponent<NetworkView>().viewId = 1;
            hub.AddComponent<RPCManager>();
        }
        h.StepUntil("connected", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.State == RoomsClientState.ConnectedToMaster));
        h.On(0, () => Network.CreateRoom("match", maxPlayers: 3));
        h.StepUntil("room made", () => h.Session(0).Client.InRoom);
        h.On(1, () => Network.JoinRoom("match"));
        h.On(2, () => Network.JoinRoom("match"));
        h.StepUntil("all in", () => h.Games.All(g => MatchHarness.SessionOf(g).Client.Room?.PlayerCount == 3));
        for (int i = 0; i < 3; i++)
            h.On(i, () =>
            {
                // The manager comes first because its view id travels with the plane as creation
                // data, and a plane that names another member's manager is refused.
                var manager = Network.Instantiate(Manager, Vector3.Zero, Quaternion.Identity)!;
                Network.Instantiate(Plane, new Vector3(i * 50, 500, 0), Quaternion.Identity, manager.GetComponent<NetworkView>()!.ViewId);
            });
        // Each plane asks for the player list as it starts in the full room.
        h.StepUntil("teams built", () => h.Games.All(g => Run(g).teamA.Count + Run(g).teamB.Count == 3));
        h.Step(10);
        return h;
    }

    /// <summary>
    /// Also leaves this game's runtime as the current one, so code that runs afterwards outside On
    /// works on this game.
    /// </summary>
    static GameManager Run(TestGame g)
    {
        Runtime.Current = g.Engine;
        return GameManager.instance!;
    }

    /// <summary>
    /// One entry per game, in game order. Single throws if a game lists that actor's plane twice or
    /// not at all, so a lost plane fails here too.
    /// </summary>
    static int[] HpOf(MatchHarness h, int actor) => h.Games.Select(g => Run(g).Players.Single(p => p.ActorNumber == actor).MultiplayerHP).ToArray();

    [Fact]
    public void Teams_follow_the_parity_of_the_actor_numbers_on_every_client()
    {
        using var h = MatchOfThree();
        Assert.Equal([2, 1, 2], h.Games.Select(g => Run(g).teamIndex));
        Assert.All(h.Games, g => Assert.Equal([2], Run(g).teamA.Select(p => p.ActorNumber)));
        Assert.All(h.Games, g => Assert.Equal([1, 3], Run(g).teamB.Select(p => p.ActorNumber).Order()));
    }

    [Fact]
    public void A_hit_decided_on_the_owner_lowers_its_hit_points_once_everywhere()
    {
        using var h = MatchOfThree();
        // The shooter's device sees the hit too but does not count it: only the victim's device does.
        h.On(0, () => Run(h[0]).Players.OfType<Component>().Single(p => ((IMatchPlane)p).ActorNumber == 2).GetComponent<Hull>()!.TakeDamage(30));
        // The same hit of 30 is dealt in the shooter's game and in the victim's. Counting it once
        // gives 100 - 30 = 70 everywhere; counting both would give 40.
        h.On(1, () => Run(h[1]).Players.OfType<Component>().Single(p => ((IMatchPlane)p).ActorNumber == 2).GetComponent<Hull>()!.TakeDamage(30));
        h.Step(10);
        Assert.Equal([70, 70, 70], HpOf(h, 2));
    }

    /// <summary>
    /// Each row is sent by actor 3 in a fresh match. Some rows name another member and others name
    /// actor 3 itself with a value or claim the hub must still refuse.
    /// </summary>
    public static TheoryData<string, object[]> Forged => new()
    {
        { "RPC_Take_Damage", [30f, 2] },
        { "RPC_Take_Damage", [-30f, 3] },
        { "RPC_Take_Damage", [1e9f, 3] },
        { "RPC_ChangePlayerStatusToDead", [2] },
        { "RPC_SyncTeamsOnKilled", [2, 1] },
        { "RPC_SyncTeamsOnKilled", [3, 1] },
        { "RPC_SyncWinStatus", [1, 0, 5] },
        { "RPC_Get_Teams", [3] },
        { "RPC_Missile_Setup", [1001, Vector3.Zero, Quaternion.Identity, Vector3.Zero, eParty.friend] },
    };

    [Theory]
    [MemberData(nameof(Forged))]
    public void Another_members_forged_messages_change_nothing(string message, object[] args)
    {
        using var h = MatchOfThree();
        h.On(2, () => h.Session(2).Views.Find(1)!.RPC(message, RpcTarget.All, args));
        h.Step(10);
        Assert.Equal([100, 100, 100], HpOf(h, 2));
        // One in team A and two in team B is the split MatchOfThree starts with, so neither a
        // removal nor a rebuilt team goes unnoticed.
        Assert.All(h.Games, g => Assert.Equal((1, 2), (Run(g).teamA.Count, Run(g).teamB.Count)));
        Assert.Contains(h[0].LogLines, l => l.Contains("Refused " + message + " from actor 3"));
    }

    [Fact]
    public void A_plane_whose_creation_data_names_no_manager_of_its_creator_is_refused()
    {
        using var h = MatchOfThree();
        int othersManager = h.Session(0).Views.All.Single(v => v.OwnerActor == 1 && v.GetComponent<MultiplayerManager>() != null).ViewId;
        // The creator gets its own local object at once; its view id is then looked up in game 0,
        // which must have refused to make a copy.
        var forged = h.On(2, () => Network.Instantiate(Plane, Vector3.Zero, Quaternion.Identity, othersManager))!;
        int forgedId = forged.GetComponent<NetworkView>()!.ViewId;
        h.Step(10);
        Assert.Null(h.Session(0).Views.Find(forgedId));
        Assert.Contains(h[0].LogLines, l => l.Contains("Refused the plane"));
    }

    [Fact]
    public void The_owners_death_messages_remove_its_plane_everywhere_and_end_the_match()
    {
        using var h = MatchOfThree();
        // Runs in the game that owns the plane, in sequence: dead status, team removal, result,
        // and only then the plane itself is destroyed.
        h.On(1, () =>
        {
            var hub = RPCManager.instance!;
            var plane = (Component)Run(h[1]).MyPlayer!;
            hub.ChangePlayerStatusToDead(2);
            hub.SyncTeamsOnKilled(2);
            hub.SyncWinStatus();
            Network.Destroy(plane.GameObject);
        });
        h.Step(10);
        Assert.All(h.Games, g => Assert.Empty(Run(g).teamA));
        // View 2002 is the second object made by actor 2, the plane; its manager was made just
        // before it.
        Assert.All(h.Games, g => Assert.Null(MatchHarness.SessionOf(g).Views.Find(2002)));
        // Each game must record exactly one result: its own team index, then the 0 left in team A
        // and the 2 left in team B.
        Assert.All(h.Games, g => Assert.Equal([(Run(g).teamIndex, 0, 2)], ((RecordingMultiplayerServices)g.Engine.Services.Get<IMultiplayerServices>()!).Results));
    }

    [Fact]
    public void Leaving_the_room_empties_the_match()
    {
        using var h = MatchOfThree();
        h.On(1, () => RPCManager.instance!.LeaveRoom());
        // Read before any frame is stepped, so leaving must empty the lists at once in the game
        // that leaves; the others learn of it in the steps below.
        var run = Run(h[1]);
        Assert.Empty(run.Players);
        Assert.Empty(run.teamA);
        Assert.Empty(run.teamB);
        h.Step(10);
        Assert.False(h.Session(1).Client.InRoom);
        Assert.All(new[] { h[0], h[2] }, g => Assert.Equal(2, Run(g).Players.Count(p => p.Exists)));
    }
}
