/*
 * Follows the daily reward over game starts on chosen days. The state that outlives a game lies in
 * Prefs: the day of the last claim, the pending sum and the date of that sum. Start opens a game
 * on the test's folder and lets it run two frames, Seed writes preferences beforehand, and the
 * tests then read the lamp, the static sum and the stored keys. Only one engine may hold the
 * folder at a time, so each is disposed before the next opens.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using static Skyrift.Tests.Airbase.ProgressWindowKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The daily reward over several days and restarts, on a fixed local clock.</summary>
public sealed class DailyRewardTests : IDisposable
{
    static readonly DateTime Day1 = new(2026, 3, 10, 9, 30, 0);
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    readonly string dir = TempDir();

    public void Dispose() => Directory.Delete(dir, true);

    TestGame Start(DateTime now, int tutorial = TutorialLink.EndTutorialBase)
    {
        var game = Base(now, tutorial: tutorial, dataDir: dir);
        game.Step(2);
        return game;
    }

    // Preferences belong to an engine: written by one on the folder, read by the next.
    void Seed(Action write)
    {
        using var game = new TestGame(dataDir: dir);
        write();
        Prefs.Save();
    }

    static bool Lit() => GameObject.FindObjectOfType<DailyReward>()!.buttonActive!.ActiveSelf;

    [Fact]
    public void TheFirstStartStoresTodayAndTheNextDayOffersTen()
    {
        // Without a stored date the first start offers nothing and stores today's midnight as the
        // starting point, so the offer comes one day later.
        using (var game = Start(Day1))
        {
            Assert.Equal("2026-03-10T00:00:00", Prefs.GetString(DailyReward.DateKey));
            Assert.False(Lit());
            Assert.Equal("10", GameObject.FindObjectOfType<DailyReward>()!.currentDayTexts[0]!.text);
        }
        using (var game = Start(Day1.AddDays(1)))
        {
            Assert.True(Lit());
            Assert.Equal(10, DailyReward.currRewardSum);
        }
    }

    [Fact]
    public void MissionsGrowThePendingSumWhichARestartKeepsTheSameDayOnly()
    {
        Seed(() => Prefs.SetString(DailyReward.DateKey, "2026-03-09T00:00:00"));
        using (var game = Start(Day1))
        {
            // The stored day is yesterday, so 10 is pending; each of the three missions adds 2,
            // which makes 16.
            for (int k = 0; k < 3; k++) AirbaseRecords.Instance.DailyRewardFinishedMission();
            Assert.Equal(16, DailyReward.currRewardSum);
        }
        // At 14:30 on the same date the sum is kept, while a start on the next day begins at 10
        // again.
        using (var game = Start(Day1.AddHours(5))) Assert.Equal(16, DailyReward.currRewardSum);
        using (var game = Start(Day1.AddDays(1))) Assert.Equal(10, DailyReward.currRewardSum);
    }

    [Fact]
    public void AClaimPaysSavesAndWaitsUntilTheNextDay()
    {
        using (var game = Start(Day1))
        {
            Assert.False(Lit());
            // Nothing is pending on the first day, so a finished mission must neither raise the
            // sum nor write its key.
            AirbaseRecords.Instance.DailyRewardFinishedMission();
            Assert.Equal(0, DailyReward.currRewardSum);
            Assert.False(Prefs.HasKey(DailyReward.CurrSumKey));
        }
        int gold;
        using (var game = Start(Day1.AddDays(2)))
        {
            var reward = GameObject.FindObjectOfType<DailyReward>()!;
            gold = Player.GetGold();
            reward.OnClaimDailyReward();
            // The second claim must pay nothing, which the gold below shows by growing by 10 and
            // not 20.
            reward.OnClaimDailyReward();
            Assert.Equal(gold + 10, Player.GetGold());
            Assert.Equal("2026-03-12T00:00:00", Prefs.GetString(DailyReward.DateKey));
            Assert.False(reward.buttonClaimReward!.ActiveSelf);
            // Claiming hides the claim button at once, but the lamp goes out only when the window
            // is closed.
            Assert.True(Lit());
            reward.OnCloseDailyRewardWindow();
            Assert.False(Lit());
        }
        // This start is at 19:30 on the day of the claim, so no reward may be offered although ten
        // hours have passed.
        using (var game = Start(Day1.AddDays(2).AddHours(10)))
        {
            Assert.False(Lit());
            Assert.Equal(gold + 10, Player.GetGold());
        }
    }

    [Fact]
    public void BeforeTheTutorialEndsNoRewardIsPendingAndNoKeyIsWritten()
    {
        using var game = Start(Day1, tutorial: 57);
        Assert.False(Lit());
        Assert.False(GameObject.FindObjectOfType<DailyReward>()!.buttonClaimReward!.ActiveSelf);
        Assert.False(Prefs.HasKey(DailyReward.DateKey));
    }

    /// <summary>
    /// An unreadable claim date drops the pending 14 and is replaced by today. With a good claim
    /// date, an unreadable pending date restarts the sum at 10, and a pending date of today keeps
    /// the 14.
    /// </summary>
    [Theory]
    [InlineData("not a date", "2026-03-10T09:00:00", false, 0)]
    [InlineData("2026-03-08T00:00:00", "yesterday", true, 10)]
    [InlineData("2026-03-08T00:00:00", "2026-03-10T08:00:00", true, 14)]
    public void AnUnreadableDateIsRepairedAndAnUnreadablePendingDateCountsAsAbsent(string last, string pendingSince, bool pending, int sum)
    {
        Seed(() =>
        {
            Prefs.SetString(DailyReward.DateKey, last);
            Prefs.SetString(DailyReward.CurrDateKey, pendingSince);
            Prefs.SetInt(DailyReward.CurrSumKey, 14);
        });
        using var game = Start(Day1);
        Assert.Equal(pending, Lit());
        Assert.Equal(sum, DailyReward.currRewardSum);
        if (!pending) Assert.Equal("2026-03-10T00:00:00", Prefs.GetString(DailyReward.DateKey));
    }
}
