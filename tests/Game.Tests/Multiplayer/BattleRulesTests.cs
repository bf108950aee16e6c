/*
 * Checks the rules of a match in full rooms of two or four games, reading the outcome on the
 * members' own devices. The tests wait for the fight to start, then shoot planes down, run the
 * clock out, announce an actor or let a member leave. Actor numbers are the game index plus one:
 * even indexes are odd actors in team B, odd indexes are even actors in team A. Gold is noted
 * before the event, so that only the reward is measured.
 */
using Skyrift.Core;
using Skyrift.Multiplayer;
using static Skyrift.Tests.Multiplayer.Battle;

namespace Skyrift.Tests.Multiplayer;

public class BattleRulesTests
{
    /// <summary>
    /// Gives game indexes, not actor numbers.
    /// </summary>
    static int[] All(MatchHarness h) => Enumerable.Range(0, h.Games.Count).ToArray();

    [Fact]
    public void Every_member_has_one_icon_per_player_and_one_record_per_member()
    {
        using var h = Start(4, MultiplayerMode.DuelMode);
        UntilFight(h);
        foreach (int i in All(h))
        {
            // Sorted before comparing, so the order in which icons were added does not matter,
            // while a duplicate or a missing one still fails.
            Assert.Equal([1, 2, 3, 4], Run(h, i).planeImagesObject.Select(icon => icon.actorNumber).Order());
            Assert.Equal([1, 2, 3, 4], h.On(i, () => UserDetails.Instance!.allUsersDatas.Select(u => u.userActorNumber).Order()));
            Assert.Equal((2, 2), (Run(h, i).teamA.Count, Run(h, i).teamB.Count));
            // Own team left, the other right.
            int own = Run(h, i).teamIndex == 1 ? 0 : 1;
            // Teams are told apart by the actor number's parity. Game 0 is actor 1, so its left
            // panel must hold the icons of actors 1 and 3. Children without an icon give null,
            // which equals neither parity.
            Assert.Equal(2, Screen(h, i).leftPnl!.Children.Count(c => c.GameObject.GetComponent<PlaneIconDetails>()?.actorNumber % 2 == own));
        }
    }

    [Theory]
    [InlineData(2, MultiplayerMode.SoloMode, "+10 Coins", 10, 0)]
    [InlineData(4, MultiplayerMode.DuelMode, "+20 Coins", 20, 1)]
    public void A_win_pays_the_mode_once_and_counts_team_wins_only_in_duels(int players, MultiplayerMode mode, string reward, int gold, int teamWins)
    {
        using var h = Start(players, mode);
        UntilFight(h);
        var goldBefore = All(h).Select(i => Gold(h, i)).ToArray();
        // Odd actors fly in team B; they all fall.
        for (int i = 0; i < players; i += 2) ShootDown(h, i);
        h.Step(30);
        foreach (int i in All(h))
        {
            // Only even indexes were shot down, so the odd ones win.
            bool winner = i % 2 == 1;
            Assert.Equal(winner ? reward : "Losers!!!", RewardText(h, i));
            Assert.Equal(goldBefore[i] + (winner ? gold : 0), Gold(h, i));
            Assert.Equal(winner ? teamWins : 0, TeamWins(h, i));
            Assert.Equal((winner, !winner), Icons(h, i));
            Assert.Single(Result(h, i).playersHolder!.Children, c => c.GameObject.ActiveSelf);
        }
        // A second result in the same match changes nothing.
        h.On(1, () => Result(h, 1).ChangeTextBasedOnWinningCondition(2, 0, 2));
        // In a duel the gold must stay 20 above the start, not 40, and the team wins must stay at
        // 1.
        Assert.Equal(goldBefore[1] + gold, Gold(h, 1));
        Assert.Equal(teamWins, TeamWins(h, 1));
        Assert.Single(Result(h, 1).playersHolder!.Children, c => c.GameObject.ActiveSelf);
    }

    [Fact]
    public void At_the_time_out_the_team_with_more_planes_wins_also_on_the_device_that_lost_its_plane()
    {
        using var h = Start(4, MultiplayerMode.DuelMode);
        UntilFight(h);
        ShootDown(h, 0);
        // Team B still has one plane against two, so the match is undecided and no device may show
        // a result yet.
        Assert.All(All(h), i => Assert.False(ResultShown(h, i)));
        Assert.True(Run(h, 0).matchTimerOn, "the clock runs on after the own plane fell");
        // A duel's fallen player watches the others through the change-camera button.
        Assert.True(Screens(h, 0).changeCamBtn!.GameObject.ActiveSelf);
        int before = Run(h, 0).cameraIndex;
        h.On(0, () => Screens(h, 0).changeCamBtn!.onClick.Invoke());
        Assert.NotEqual(before, Run(h, 0).cameraIndex);
        Assert.False(Run(h, 0).isCameraOnMe);
        // The clocks run out at two planes against one, so games 1 and 3 win, and game 0 must show
        // the defeat although its own plane is gone.
        NearTimeOut(h);
        foreach (int i in All(h))
        {
            Assert.True(ResultShown(h, i));
            Assert.Equal(i % 2 == 1 ? "+20 Coins" : "Losers!!!", RewardText(h, i));
            Assert.Equal("00:00", Screen(h, i).matchTimerText!.text);
        }
    }

    [Fact]
    public void At_the_time_out_equal_teams_draw_without_an_icon_or_a_reward()
    {
        using var h = Start(2);
        UntilFight(h);
        var goldBefore = All(h).Select(i => Gold(h, i)).ToArray();
        // Both planes still fly, so the count is one against one.
        NearTimeOut(h);
        foreach (int i in All(h))
        {
            Assert.True(ResultShown(h, i));
            Assert.Equal("Draw", RewardText(h, i));
            Assert.Equal((false, false), Icons(h, i));
            Assert.Equal(goldBefore[i], Gold(h, i));
            Assert.False(Run(h, i).matchTimerOn);
        }
    }

    [Fact]
    public void An_announced_actor_in_neither_team_gets_no_icon()
    {
        using var h = Start(2);
        UntilFight(h);
        h.On(0, () => Screen(h, 0).IntantiatePlaneIconOfTeams(7));
        // Actor 2 already has its icon, so announcing it again must not add a second. Actor 7
        // belongs to no team and must add none.
        h.On(0, () => Screen(h, 0).IntantiatePlaneIconOfTeams(2));
        Assert.Equal([1, 2], Run(h, 0).planeImagesObject.Select(icon => icon.actorNumber).Order());
    }

    [Fact]
    public void A_member_who_leaves_greys_its_icon_empties_its_team_and_ends_the_match()
    {
        using var h = Start(2);
        UntilFight(h);
        h.On(0, () => Network.LeaveRoom());
        // Gives the remaining game time to hear of the departure; only its view is checked from
        // here on.
        h.Step(20);
        // Single also proves that the icon of the member who left is kept, not removed or doubled.
        var icon = (PlaneIconDetails)Run(h, 1).planeImagesObject.Single(i => i.actorNumber == 1);
        Assert.True(icon.IsGrey);
        Assert.Empty(Run(h, 1).teamB);
        Assert.Equal("+10 Coins", RewardText(h, 1));
    }
}
