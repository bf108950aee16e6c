/*
 * Drives the daily challenge through its window in a full game instead of through Premium alone.
 * Premium holds the state, the window shows it when activated, and its ClaimReward pays into
 * Player's gold. The second test closes the game and opens another on the same folder, so the
 * payment and the claimed day must have been saved.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using static Skyrift.Tests.Airbase.ProgressWindowKit;

namespace Skyrift.Tests.Airbase;

/// <summary>Today's challenge in its window: finished, active and claimed on day 120, and a claim before the goal.</summary>
public class DailyChallengeWindowTests
{
    /// <summary>
    /// Fixed so that the day cannot change between a claim and the checks after it.
    /// </summary>
    static readonly DateTime Day120 = new(2026, 4, 30, 9, 0, 0);

    [Theory]
    // progress of the goal 5, claimed → claim button, reward line, the challenge's text
    [InlineData(5, false, true, true, false)]
    [InlineData(2, false, false, true, false)]
    [InlineData(5, true, false, false, true)]
    public void TheWindowShowsWhatTheChallengeAllows(int progress, bool claimed, bool button, bool rewardLine, bool finishedText)
    {
        using var game = Base(Day120);
        Premium.StartDC(eDailyChallenge.finishMissions);
        // The goal is drawn as 5, 10 or 15, so a progress of 5 may fall short; the loop below then
        // fills it up to the goal. A progress of 2 is unfinished under any draw.
        for (int k = 0; k < progress; k++) Premium.IncreaseProgress();
        while (Premium.dailyChallengeGoal > 5 && progress == 5 && Premium.dailyChallengeProgress < Premium.dailyChallengeGoal) Premium.IncreaseProgress();
        // The claim comes before the window is opened, so the window has to read the claimed state
        // when it is activated.
        if (claimed) Assert.True(Premium.ClaimDCReward());
        var window = Window("DailyChallenge");
        window.SetActive(true);
        var dc = window.GetComponent<DailyChallengeWindow>()!;
        Assert.Equal(button, dc.claimRewardButton!.ActiveSelf);
        Assert.Equal(rewardLine, dc.tReward!.GameObject.ActiveSelf);
        if (rewardLine) Assert.Equal(Trl.Get("tReward") + ": " + Premium.GetDCReward(), dc.tReward.text);
        Assert.Equal(finishedText, dc.tm!.text == Trl.Get("tDailyChallengeFinished"));
        if (claimed) Assert.False(Premium.CanStartNewDC());
    }

    [Fact]
    public void AClaimBeforeTheGoalPaysNothingAndAClaimAtItPaysOnceAndSaves()
    {
        // Both games use this folder; the first is disposed at the end of its block, before the
        // second starts reading.
        var dir = TempDir();
        try
        {
            int gold;
            using (var game = Base(Day120, dataDir: dir))
            {
                Premium.StartDC(eDailyChallenge.finishMissions);
                var window = Window("DailyChallenge");
                window.SetActive(true);
                var dc = window.GetComponent<DailyChallengeWindow>()!;
                gold = Player.GetGold();
                // No progress has been made yet, so the press must leave both the gold and the
                // challenge as they were.
                dc.ClaimReward();
                Assert.Equal(gold, Player.GetGold());
                Assert.True(Premium.IsActiveDC());
                while (!Premium.IsFinishedDC()) Premium.IncreaseProgress();
                int reward = Premium.GetDCReward();
                dc.ClaimReward();
                // The second press must add nothing: the gold below has grown by one reward only.
                dc.ClaimReward();
                Assert.Equal(gold + reward, Player.GetGold());
                Assert.Equal(Trl.Get("tDailyChallengeFinished"), dc.tm!.text.Replace('\n', ' '));
                gold += reward;
            }
            using var again = new TestGame(dataDir: dir);
            // The clock is set before the nation, so that the saved challenge is judged on the day
            // of its claim; on a later day a new one would be active.
            LocalClock.SetForTest(Day120);
            Player.SetNation(eNation.us);
            Assert.Equal(gold, Player.GetGold());
            Assert.False(Premium.IsActiveDC());
            Assert.Equal(1, Premium.finishedDailyChallenges);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
