/*
 * Plays the lobby through LobbyRoad, which clicks the menu's buttons by object name and steps the
 * server and games together. The tests cover how a room is chosen, when its master loads the
 * battle, how the teams form and what is left after leaving. Actions take effect only as frames
 * are stepped, so each one is followed by a wait for a state that can be seen in the games. Game i
 * is actor i + 1 where the games join in index order.
 */
using Skyrift.Core;
using Skyrift.Multiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>The online lobby with a server and two to four games stepped together, from the title panel to the battle and back.</summary>
public class LobbyTests
{
    [Theory]
    [InlineData(2, MultiplayerMode.SoloMode)]
    [InlineData(4, MultiplayerMode.DuelMode)]
    [InlineData(10, MultiplayerMode.TeamMode)]
    [InlineData(3, MultiplayerMode.DuelMode)]
    public void The_room_size_sets_the_mode_and_the_rooms_maximum(int size, MultiplayerMode mode)
    {
        using var road = new LobbyRoad(1);
        Assert.Equal("Joined Lobby", road.Status(0));
        // DuelMode is set beforehand so that sizes 2 and 10 must change it, while size 3, asked of
        // the launcher directly instead of through a mode button, must end with it still in place.
        road.Run(0).multiplayerMode = MultiplayerMode.DuelMode;
        if (size == 3) road.On(0, () => { road.Launcher(0).CreateRandomRoom(3); return 0; });
        else road.Click(0, "Mode" + size);
        road.H.StepUntil("in a room", () => road.H.Session(0).Client.InRoom);
        Assert.Equal(mode, road.Run(0).multiplayerMode);
        Assert.Equal(size, road.Room(0)!.MaxPlayers);
        Assert.StartsWith("RoomRoom ", road.Room(0)!.Name);
    }

    [Fact]
    public void A_random_room_fills_and_only_its_master_loads_the_battle_two_seconds_after_the_last_join()
    {
        using var road = new LobbyRoad(2);
        road.JoinRandom(0, 2);
        Assert.True(road.Shows(0, "room"));
        road.JoinRandom(1, 2);
        // Taken from game 0's own frame counter, the one BattleLoads[0] is recorded with, so the
        // two can be subtracted.
        int full = road[0].Frame;
        Assert.Equal(road.Room(0)!.Name, road.Room(1)!.Name);
        road.H.StepUntil("both in the battle", () => road.Scene(0) == SceneNames.MultiplayerBattle && road.Scene(1) == SceneNames.MultiplayerBattle, 400);
        // Runs on for three seconds after both games have arrived, so that a second load of the
        // battle would be recorded and break the single-load check.
        road.H.Step(road.Frames(3f));
        Assert.All(road.BattleLoads, loads => Assert.Single(loads));
        // At 60 frames a second the load must come 120 to 124 frames after the second join; the
        // four spare frames cover the stepping between the join, the timer and the load.
        Assert.InRange(road.BattleLoads[0][0] - full, road.Frames(2f), road.Frames(2f) + 4);
        Assert.All([0, 1], i => Assert.False(road.Room(i)!.IsOpen));
        Assert.All([0, 1], i => Assert.Equal(SceneList.BattlePosition, road.Room(i)!.SceneIndex));
        // Each player made its own networked object there, seen by both.
        Assert.All([0, 1], i => Assert.Equal(2, road.On(i, () => GameObject.FindObjectsOfType<MultiplayerManager>().Count)));
    }

    [Fact]
    public void A_request_for_two_never_joins_a_room_of_four()
    {
        using var road = new LobbyRoad(2);
        road.JoinRandom(0, 4);
        road.JoinRandom(1, 2);
        Assert.NotEqual(road.Room(0)!.Name, road.Room(1)!.Name);
        Assert.Equal([4, 2], new[] { road.Room(0)!.MaxPlayers, road.Room(1)!.MaxPlayers });
        Assert.Equal(1, road.Room(0)!.PlayerCount);
        // Three seconds is longer than the two-second delay before a full room starts, so a room
        // holding one player would have shown a wrong start by now.
        road.H.Step(road.Frames(3f));
        Assert.All([0, 1], i => Assert.Equal(SceneNames.MultiplayerMainMenu, road.Scene(i)));
    }

    [Fact]
    public void Four_games_asking_for_four_meet_in_one_room_and_fly()
    {
        using var road = new LobbyRoad(4);
        // JoinRandom returns only once its game is in a room, so each later request is made when
        // the earlier room already exists and can be found.
        for (int i = 0; i < 4; i++) road.JoinRandom(i, 4);
        Assert.Single(Enumerable.Range(0, 4).Select(i => road.Room(i)!.Name).Distinct());
        road.H.StepUntil("all in the battle", () => Enumerable.Range(0, 4).All(i => road.Scene(i) == SceneNames.MultiplayerBattle), 400);
        road.H.Step(30);
        Assert.All(road.BattleLoads, loads => Assert.Single(loads));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(MultiplayerMode.DuelMode, road.Run(i).multiplayerMode));
    }

    // Game 0 makes the room through the create panel; the others find it in the list and join by its row.
    static void NamedRoomOfThree(LobbyRoad road)
    {
        road.Click(0, "CreateRoomButton");
        // Click reads a button's rectangle once and presses there a frame later, so the create
        // panel needs time to stop moving before its field is clicked.
        road.H.Step(road.Frames(1.5f));
        road.Type(0, "RoomNameField", "wing");
        road.Click(0, "CreateButton");
        road.H.StepUntil("room made", () => road.H.Session(0).Client.InRoom);
        // One game enters before the next starts looking, which fixes the actor numbers: game 1 is
        // actor 2 and game 2 is actor 3. The team test depends on this.
        for (int i = 1; i < 3; i++)
        {
            road.Click(i, "FindRoomButton");
            // The row appears only when the room list has reached this game, and Click throws if
            // no active button has the name.
            road.H.StepUntil($"game {i} lists the room", () => road.ButtonShown(i, "RoomRow"));
            road.Click(i, "RoomRow");
            road.H.StepUntil($"game {i} in the room", () => road.H.Session(i).Client.InRoom);
        }
        road.H.Step(road.Frames(2.5f));
        Assert.All([0, 1, 2], i => Assert.Equal("wing", road.Room(i)!.Name));
        Assert.All([0, 1, 2], i => Assert.Equal(3, road.Room(i)!.PlayerCount));
    }

    [Fact]
    public void The_start_button_follows_the_master_also_after_the_master_leaves()
    {
        using var road = new LobbyRoad(3);
        NamedRoomOfThree(road);
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => road.ButtonShown(i, "StartButton")));
        road.Click(0, "LeaveButton");
        // Waits for both sides of the departure: game 0 has left its room and game 1 has seen the
        // count drop from 3 to 2.
        road.H.StepUntil("the master left", () => !road.H.Session(0).Client.InRoom && road.Room(1)!.PlayerCount == 2);
        road.H.Step(road.Frames(2.5f));
        // Range(1, 2) gives games 1 and 2, so the button must have passed to the longer-standing
        // of the two who remain.
        Assert.Equal([true, false], Enumerable.Range(1, 2).Select(i => road.ButtonShown(i, "StartButton")));
        Assert.True(road.Shows(0, "title"));
        // The member rows of the one who left are gone.
        Assert.All([1, 2], i => Assert.Equal(2, road.On(i, () => GameObject.FindObjectsOfType<PlayerListItem>().Count(p => p.GameObject.ActiveInHierarchy))));
    }

    [Fact]
    public void A_named_room_of_three_starts_closed_at_three_and_forms_its_teams()
    {
        using var road = new LobbyRoad(3);
        NamedRoomOfThree(road);
        Assert.Equal(10, road.Room(1)!.MaxPlayers);
        road.Click(0, "StartButton");
        road.H.StepUntil("all in the battle", () => Enumerable.Range(0, 3).All(i => road.Scene(i) == SceneNames.MultiplayerBattle), 200);
        // The room was made for ten but starts with three, so starting must lower the maximum from
        // 10 to 3 and close the room on every game.
        Assert.All([0, 1, 2], i => Assert.Equal((3, false), (road.Room(i)!.MaxPlayers, road.Room(i)!.IsOpen)));
        road.H.StepUntil("every networked object made", () => Enumerable.Range(0, 3).All(i => road.On(i, () => GameObject.FindObjectsOfType<MultiplayerManager>().Count) == 3));
        // Must follow the wait above, since each plane is created with the view id of its game's
        // own manager.
        road.SpawnPlanes();
        road.H.StepUntil("teams built", () => Enumerable.Range(0, 3).All(i => road.Run(i).teamA.Count + road.Run(i).teamB.Count == 3));
        // Even actor numbers form team A and odd ones team B: actor 2 stands alone against actors
        // 1 and 3.
        Assert.All([0, 1, 2], i => Assert.Equal([2], road.Run(i).teamA.Select(p => p.ActorNumber)));
        Assert.All([0, 1, 2], i => Assert.Equal([1, 3], road.Run(i).teamB.Select(p => p.ActorNumber).Order()));
    }

    [Fact]
    public void Exit_from_the_battle_and_a_second_visit_start_from_scratch()
    {
        using var road = new LobbyRoad(2);
        // Both visits use the same running games, so anything kept from the first match would show
        // in the second as a surplus object, a filled team or a wrong load count.
        for (int visit = 0; visit < 2; visit++)
        {
            road.JoinRandom(0, 2);
            road.JoinRandom(1, 2);
            road.H.StepUntil("both in the battle", () => road.Scene(0) == SceneNames.MultiplayerBattle && road.Scene(1) == SceneNames.MultiplayerBattle, 400);
            road.H.StepUntil("both networked objects made", () => Enumerable.Range(0, 2).All(i => road.On(i, () => GameObject.FindObjectsOfType<MultiplayerManager>().Count) == 2));
            // The wait above ends as soon as the count is two; ten more frames let a surplus
            // object appear before the count is checked again.
            road.H.Step(10);
            Assert.All([0, 1], i => Assert.Equal(2, road.On(i, () => GameObject.FindObjectsOfType<MultiplayerManager>().Count)));
            Assert.All([0, 1], i => Assert.Single(road.On(i, () => GameObject.FindObjectsOfType<RoomManager>())));
            for (int i = 0; i < 2; i++) road.On(i, () => { RPCManager.instance!.LeaveRoom(); return 0; });
            road.InLobby();
            Assert.All([0, 1], i => Assert.Equal(("Joined Lobby", true), (road.Status(i), road.Shows(i, "title"))));
            Assert.All([0, 1], i => Assert.Empty(road.Run(i).teamA.Concat(road.Run(i).teamB)));
            // The load lists are not cleared between visits, so one entry is expected after the
            // first and two after the second.
            Assert.All(road.BattleLoads, loads => Assert.Equal(visit + 1, loads.Count));
        }
    }
}
