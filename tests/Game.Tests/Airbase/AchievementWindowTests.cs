/*
 * Drives the achievement windows in a stepped airbase scene built by Base. The tests load counters
 * and claim flags from a save block, then step the game, click or call the window's methods. They
 * read the result from the windows' active state, the player's gold and the static
 * AchievementWindow.achievement, which names the row that the claim window shows.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using static Skyrift.Tests.Airbase.ProgressWindowKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The achievements list, the claim window and the checker that opens it.</summary>
public class AchievementWindowTests
{
    static readonly DateTime Noon = new(2026, 7, 19, 12, 0, 0);

    [Fact]
    public void TheCheckerOpensTheWindowAndTheLastClaimClosesIt()
    {
        using var game = Base(Noon);
        // 30 fighters and 20 bombers: rows 0 (25 planes) and 8 (20 bombers) are reached.
        Achievements.LoadFromString("Ach|30|20|0|0|0|0|" + new string('0', 42));
        // Taken before any claim, as the reward is checked as a difference.
        int gold = Player.GetGold();
        game.StepUntil("the claim window after the fade-in", () => Window("AchievementClaim").ActiveSelf, 300);
        Assert.Equal(0, AchievementWindow.achievement);
        var claim = Window("AchievementClaim").GetComponent<AchievementWindow>()!;
        Assert.True(claim.claimRewardButton!.ActiveSelf);
        Assert.False(claim.closeButton!.ActiveSelf);
        Assert.NotNull(claim.icon!.sharedMaterial);

        claim.ClaimReward();
        // Row 0 is paid, so the window stays open and moves on to the next claimable row.
        Assert.Equal(8, AchievementWindow.achievement);
        Assert.True(Window("AchievementClaim").ActiveSelf);
        claim.ClaimReward();
        Assert.False(Window("AchievementClaim").ActiveSelf);
        // Row 0 pays 30, which leaves 30 for row 8.
        Assert.Equal(gold + 60, Player.GetGold());
        Assert.True(Achievements.IsClosed(0) && Achievements.IsClosed(8));
        // Gives the checker more steps, in which it must not open the window again.
        game.Step(60);
        Assert.False(Window("AchievementClaim").ActiveSelf);
    }

    [Fact]
    public void TheCheckerWaitsForAMessageBoxAndARowNotReachedPaysNothing()
    {
        using var game = Base(Noon);
        game.Step(3);
        MessageBox.Show("wait");
        Achievements.LoadFromString("Ach|30|0|0|0|0|0|" + new string('0', 42));
        // As many steps as the first test allows for the window to appear, so the message box is
        // what holds it back.
        game.Step(300);
        Assert.False(Window("AchievementClaim").ActiveSelf);

        int gold = Player.GetGold();
        // Row 4 needs 50 fighters and only 30 are loaded. The window is opened by hand to reach
        // ClaimReward without the checker.
        AchievementWindow.achievement = 4;
        var claim = Window("AchievementClaim");
        claim.SetActive(true);
        claim.GetComponent<AchievementWindow>()!.ClaimReward();
        Assert.Equal(gold, Player.GetGold());
        Assert.True(claim.ActiveSelf);
        Assert.False(claim.GetComponent<AchievementWindow>()!.claimRewardButton!.ActiveSelf);
    }

    [Fact]
    public void TheListNamesEveryRowAndARowOpensItsWindow()
    {
        using var game = Base(Noon);
        Achievements.LoadFromString("Ach|10|0|0|0|0|0|" + new string('0', 42));
        var list = Window("Achievements");
        list.SetActive(true);
        var rows = list.GetComponentsInChildren<AchievementButton>();
        Assert.Equal(42, rows.Count);
        Assert.Equal(Trl.Get("tAchievement_0"), rows[0].tm!.text);
        Assert.All(rows, r => Assert.NotNull(r.icon!.sharedMaterial));
        // Opacity runs from 0.35 to 1 with progress: 10 of 25 planes is 0.4, which gives 0.61.
        Assert.Equal(0.35f + 0.65f * 0.4f, rows[0].GetComponent<Renderer>()!.sharedMaterial!.color.a, 3);

        new Skyrift.Tests.Menus.MenuPointer(game).Click("Achievement1");
        Assert.True(Window("AchievementClaim").ActiveSelf);
        Assert.False(list.ActiveSelf);
        Assert.Equal(1, AchievementWindow.achievement);
        var claim = Window("AchievementClaim").GetComponent<AchievementWindow>()!;
        Assert.False(claim.claimRewardButton!.ActiveSelf);
        Assert.True(claim.closeButton!.ActiveSelf);

        Achievements.LoadFromString("Ach|30|0|0|0|0|0|" + new string('0', 42));
        // The counters changed after the row was drawn; with 30 of 25 planes, redrawing must turn
        // its name into the claim text.
        rows[0].Print();
        Assert.Equal(Trl.Get("tClaimReward"), rows[0].tm!.text);
    }
}
