/*
 * Plays a two-player battle to its end through real shooting and follows both games back to the
 * lobby. Battle.Start joins the games in one room, the planes are placed in line, and the hunter's
 * scripted trigger brings the victim down while its health is recorded on both devices. Games are
 * indexed from 0 and actors numbered from 1, so game 0 flies actor 1.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Multiplayer;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

public class BattleEndTests
{
    /// <summary>
    /// Looks in the given game's own player list; the test on p skips planes already destroyed
    /// there, so a fallen plane gives null.
    /// </summary>
    static PlaneBody? CopyOf(MatchHarness h, int game, int actor) =>
        h.On(game, () => Run(h, game).Players.OfType<PlaneBody>().FirstOrDefault(p => p && p.ActorNumber == actor));

    /// <summary>
    /// A missing plane or hull reads as 0, which the test later filters out with hp &gt; 0.
    /// </summary>
    static int HpOf(MatchHarness h, int game, int actor) => CopyOf(h, game, actor)?.GetComponent<Hull>()?.HP ?? 0;

    [Fact]
    public void The_second_player_fires_from_behind_until_the_first_falls_and_both_go_back_to_the_lobby()
    {
        var trigger = Centred();
        using var h = Start(2, input: [Centred(), trigger]);
        UntilFight(h);
        int[] goldBefore = [Gold(h, 0), Gold(h, 1)];
        var victim = OwnPlane(h, 0);
        var hunter = OwnPlane(h, 1);
        // Both on one line, heading the same way, the second 150 units behind the first, its trigger held.
        h.On(0, () => Place(victim, 0f));
        h.On(1, () => Place(hunter, -150f));
        // Counted on the second game's own frames, because that game applies the trigger script.
        int from = h[1].Frame + 60;
        trigger.Hold(Key.Space, from, from + 3000);
        var seen = new List<(int OnVictim, int OnHunter)>();
        for (int f = 0; f < 3000 && victim; f++)
        {
            h.Step();
            var now = (HpOf(h, 0, 1), HpOf(h, 1, 1));
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        h.Step(30);
        Assert.False(victim, "the first player's plane falls");
        // The devices may learn of a hit on different frames. If health went (100, 100), (90,
        // 100), (90, 90), both columns would still reduce to 100, 90 and compare equal.
        var onVictim = seen.Select(s => s.OnVictim).Distinct().Where(hp => hp > 0).ToList();
        var onHunter = seen.Select(s => s.OnHunter).Distinct().Where(hp => hp > 0).ToList();
        Assert.True(onVictim.Count > 2, "several hits");
        Assert.Equal(onVictim, onHunter);
        // The victim's device decides each hit and sends it; the shooter's sends none.
        Assert.True(SentHits(h, 0) >= onVictim.Count);
        Assert.Equal(0, SentHits(h, 1));
        Assert.Equal("+10 Coins", RewardText(h, 1));
        Assert.Equal("Losers!!!", RewardText(h, 0));
        Assert.Equal([goldBefore[0], goldBefore[1] + 10], [Gold(h, 0), Gold(h, 1)]);
        Assert.All(new[] { 0, 1 }, i => Assert.All(Run(h, i).planeImagesObject.Where(icon => icon.actorNumber == 1), icon => Assert.True(((PlaneIconDetails)icon).IsGrey)));
        h.On(0, () => Result(h, 0).ExitButtonClicked());
        h.On(1, () => Result(h, 1).ExitButtonClicked());
        h.Step(5);
        Assert.All(h.Games, g => Assert.Equal(SceneList.LobbyPosition, h.On(h.Games.IndexOf(g), () => SceneList.IndexOf(g.Engine.Scenes.ActiveSceneName))));
        // Checked again after leaving the result screen, so the exit must not pay the reward a
        // second time.
        Assert.Equal([goldBefore[0], goldBefore[1] + 10], [Gold(h, 0), Gold(h, 1)]);
    }

    static int SentHits(MatchHarness h, int game) => h[game].LogLines.Count(l => l.Contains("Take_Damage().RPCManager"));

    /// <summary>
    /// Heading 0 flies towards positive z, so a plane at -150 is behind one at 0.
    /// </summary>
    static void Place(PlaneBody plane, float z)
    {
        plane.Transform.Position = new Vector3(0f, 500f, z);
        plane.SetHeading(0f);
    }
}
