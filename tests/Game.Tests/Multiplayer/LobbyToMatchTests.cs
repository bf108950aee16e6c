using Skyrift.Core;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

/// <summary>The whole online road with the game's own battle: two games pick 1 vs 1 in the lobby, fly, and come back.</summary>
public class LobbyToMatchTests
{
    [Fact]
    public void Two_games_meet_in_the_lobby_fly_one_match_and_return_to_the_lobby_to_meet_again()
    {
        using var road = new LobbyRoad(2, realBattle: true);
        var h = road.H;
        road.JoinRandom(0, 2);
        road.JoinRandom(1, 2);
        h.StepUntil("both in the battle", () => road.Scene(0) == SceneNames.MultiplayerBattle && road.Scene(1) == SceneNames.MultiplayerBattle, 400);
        Assert.Equal(["6", "5", "4", "3", "2", "1", "FIGHT"], Countdown(h, 0, () => Fighting(h)));
        h.Step(2);
        Assert.All([0, 1], i => Assert.Equal("10:00", Screen(h, i).matchTimerText!.text));
        Assert.All([0, 1], i => Assert.Equal(MultiplayerMode.SoloMode, Run(h, i).multiplayerMode));
        h.Step(70);
        int[] goldBefore = [Gold(h, 0), Gold(h, 1)];
        ShootDown(h, 0);
        h.StepUntil("both results", () => ResultShown(h, 0) && ResultShown(h, 1), 600);
        Assert.Equal(("Losers!!!", "+10 Coins"), (RewardText(h, 0), RewardText(h, 1)));
        Assert.Equal([goldBefore[0], goldBefore[1] + 10], [Gold(h, 0), Gold(h, 1)]);
        h.On(0, () => Result(h, 0).ExitButtonClicked());
        h.On(1, () => Result(h, 1).ExitButtonClicked());
        road.InLobby();
        Assert.All([0, 1], i => Assert.Equal(("Joined Lobby", true), (road.Status(i), road.Shows(i, "title"))));
        // A second meeting from scratch: one networked object per player, one room side per run.
        road.JoinRandom(1, 2);
        road.JoinRandom(0, 2);
        h.StepUntil("both in the battle again", () => road.BattleLoads.All(l => l.Count == 2) && road.Scene(0) == SceneNames.MultiplayerBattle && road.Scene(1) == SceneNames.MultiplayerBattle, 400);
        h.StepUntil("fight again", () => Fighting(h), 1500);
        Assert.All([0, 1], i => Assert.Equal(2, road.On(i, () => GameObject.FindObjectsOfType<Skyrift.Multiplayer.MultiplayerManager>().Count)));
        Assert.All([0, 1], i => Assert.Single(road.On(i, () => GameObject.FindObjectsOfType<Skyrift.Multiplayer.RoomManager>())));
        Assert.All([0, 1], i => Assert.Equal((1, 1), (Run(h, i).teamA.Count, Run(h, i).teamB.Count)));
        // The whole road is normal play: nothing to warn about on either game.
        Assert.All([0, 1], i => Assert.Equal([], h[i].LogLines.Where(l => l.StartsWith("Warning", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal))));
    }
}
