using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Multiplayer;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

public class BattleEndTests
{
    static PlaneBody? CopyOf(MatchHarness h, int game, int actor) =>
        h.On(game, () => Run(h, game).Players.OfType<PlaneBody>().FirstOrDefault(p => p && p.ActorNumber == actor));

    static int HpOf(MatchHarness h, int game, int actor) => CopyOf(h, game, actor)?.GetComponent<Hull>()?.HP ?? 0;

    [Fact]
    public void The_first_player_falls_to_hits_counted_once_on_both_devices_and_the_second_takes_the_reward_once()
    {
        using var h = Start(2);
        UntilFight(h);
        int[] goldBefore = [Gold(h, 0), Gold(h, 1)];
        var victim = OwnPlane(h, 0);
        var seen = new List<(int OnVictim, int OnHunter)>();
        // The second player's bursts as the victim's device decides them: its owner sends each hit once.
        for (int f = 0; f < 600 && victim; f++)
        {
            if (f % 20 == 0) h.On(0, () => victim.GetComponent<Hull>()!.TakeDamage(120f));
            h.Step();
            var now = (HpOf(h, 0, 1), HpOf(h, 1, 1));
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        h.Step(30);
        Assert.False(victim, "the first player's plane falls");
        // Each hit lowers the hit points once on both devices: the copy passes through the same values.
        var onVictim = seen.Select(s => s.OnVictim).Distinct().Where(hp => hp > 0).ToList();
        var onHunter = seen.Select(s => s.OnHunter).Distinct().Where(hp => hp > 0).ToList();
        Assert.True(onVictim.Count > 2, "several hits");
        Assert.Equal(onVictim, onHunter);
        Assert.All(new[] { 0, 1 }, i => Assert.All(Run(h, i).planeImagesObject.Where(icon => icon.actorNumber == 1), icon => Assert.True(((PlaneIconDetails)icon).IsGrey)));
        Assert.Equal("+10 Coins", Result(h, 1).rewardText!.text);
        Assert.Equal("Losers!!!", Result(h, 0).rewardText!.text);
        Assert.Equal([goldBefore[0], goldBefore[1] + 10], [Gold(h, 0), Gold(h, 1)]);
        h.On(0, () => Result(h, 0).ExitButtonClicked());
        h.On(1, () => Result(h, 1).ExitButtonClicked());
        h.Step(5);
        Assert.All(h.Games, g => Assert.Equal(SceneNames.LobbyPosition, g.Engine.Scenes.PositionOf(g.Engine.Scenes.ActiveSceneName)));
        Assert.Equal([goldBefore[0], goldBefore[1] + 10], [Gold(h, 0), Gold(h, 1)]);
    }
}
