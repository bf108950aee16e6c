/*
 * Checks timed boosters: how they count down, extend and expire, how they are saved and loaded
 * across calendar changes, which kind a reward draws, and how the remaining time is worded. Each
 * test creates a `ProfileWorld`, which supplies the profile and in most cases a fixed start time,
 * and then works through the static `Premium`. Time passes only when a test moves `LocalClock`, so
 * the expected minutes are exact.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class BoosterTests
{
    /// <summary>
    /// Minute, hour and day all differ, so a mix-up between the stored start fields would show.
    /// </summary>
    static readonly DateTime FifthAt1050 = new(2026, 3, 5, 10, 50, 0);

    /// <summary>
    /// The remaining time stops at 0: after 31 minutes it is 0 and not -1, and the booster already
    /// counts as expired at exactly 30.
    /// </summary>
    [Theory]
    [InlineData(5, 25)]
    [InlineData(30, 0)]
    [InlineData(31, 0)]
    public void AThirtyMinuteBoosterCountsDownOnTheClock(int minutesLater, int left)
    {
        using var w = new ProfileWorld(FifthAt1050);
        var b = Premium.AddBooster(eBooster.builder, 30);
        Assert.Equal((50, 10, 5), (b.startMin, b.startHour, b.startDay));
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(minutesLater));
        Assert.Equal(left, b.TimeToEnd());
        Assert.Equal(left == 0, b.Expired());
        Assert.Equal(left > 0, Premium.HasBooster(eBooster.builder));
    }

    [Fact]
    public void AddingAnActiveKindExtendsIt()
    {
        using var w = new ProfileWorld(FifthAt1050);
        Premium.AddBooster(eBooster.builder, 30);
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(20));
        Premium.AddBooster(eBooster.builder, 30);
        // After 20 of 30 minutes 10 are left, and adding 30 gives 40 on the same single booster.
        Assert.Equal((1, 40), (Premium.GetBoostersCount(), Premium.GetBooster(eBooster.builder)!.TimeToEnd()));
    }

    /// <summary>
    /// The fourth case loads a month later on the same day number, so comparing days alone would
    /// wrongly leave 25 minutes. In the last, 31 of 40 days have passed between 5 March and 5
    /// April, leaving 9.
    /// </summary>
    public static TheoryData<DateTime, int, DateTime, int> AcrossTime => new()
    {
        // saved at, booster minutes, loaded at → minutes left
        { new DateTime(2026, 1, 31, 23, 50, 0), 30, new DateTime(2026, 2, 1, 0, 5, 0), 15 },
        { new DateTime(2026, 2, 28, 23, 0, 0), 180, new DateTime(2026, 3, 1, 1, 0, 0), 60 },
        { new DateTime(2026, 12, 31, 23, 59, 0), 2, new DateTime(2027, 1, 1, 0, 0, 0), 1 },
        { new DateTime(2026, 3, 5, 10, 50, 0), 30, new DateTime(2026, 4, 5, 10, 55, 0), 0 },
        { new DateTime(2026, 3, 5, 10, 50, 0), 60 * 24 * 40, new DateTime(2026, 4, 5, 10, 50, 0), 60 * 24 * 9 },
    };

    [Theory]
    [MemberData(nameof(AcrossTime))]
    public void RemainingMinutesSurviveMonthEndsAndLongPauses(DateTime savedAt, int minutes, DateTime loadedAt, int left)
    {
        using var w = new ProfileWorld(savedAt);
        Premium.AddBooster(eBooster.officer, minutes);
        // The block is written before the clock moves, so loading it must work out the time passed
        // from the saved start.
        string block = Premium.GetSaveString();
        LocalClock.SetForTest(loadedAt);
        Assert.True(Premium.LoadFromString(block));
        // An expired booster may be absent after loading; that counts as 0 minutes left.
        Assert.Equal(left, Premium.GetBooster(eBooster.officer)?.TimeToEnd() ?? 0);
    }

    [Fact]
    public void ABlockWithoutStartMinutesTakesTheLatestMatchingDay()
    {
        using var w = new ProfileWorld(new DateTime(2026, 2, 1, 0, 5, 0));
        // The booster entry reads kind 6, minute 50, hour 23, day 31 and length 30, with no month.
        // On 1 February at 00:05 the latest 31st is 31 January, so 15 minutes have passed and 15
        // remain.
        Assert.True(Premium.LoadFromString("-1|B|1|6|50|23|31|30|DC|0|0|0|0|0|0|T|0|CE|0|BK|0|"));
        Assert.Equal(15, Premium.GetBooster(eBooster.officer)!.TimeToEnd());
        Assert.True(w.Game.Logged("Addbooster officer"));
    }

    [Fact]
    public void ExpiredBoostersAreNotWrittenAndTheirSlotIsReused()
    {
        using var w = new ProfileWorld(FifthAt1050);
        Premium.AddBooster(eBooster.coach, 10);
        Premium.AddBooster(eBooster.surgeon, 100);
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(15));
        // The 10-minute coach has run out after 15 minutes and is left out. The surgeon is written
        // with its start and its full length of 100, not the 85 minutes left.
        Assert.StartsWith("-1|B|1|3|50|10|5|100|", Premium.GetSaveString());
        Premium.AddBooster(eBooster.merchant, 5);
        // Two and not three: the new booster takes the expired coach's place.
        Assert.Equal(2, Premium.GetBoostersCount());
    }

    [Fact]
    public void NamesDescriptionsAndTimeTexts()
    {
        using var w = new ProfileWorld(FifthAt1050);
        Assert.Equal("tBooster_2", Premium.GetBoosterName(eBooster.mechanic));
        Assert.Equal("tBooster_5_D", Premium.GetBoosterDescription(eBooster.builder, true));
        // Without an active booster the time text is empty, and the description above has no
        // second line; both change once one is added.
        Assert.Equal("", Premium.GetBoosterTimeText(eBooster.builder, true));
        Premium.AddBooster(eBooster.builder, 30);
        Assert.Equal("tBooster_5_D\ntRemainingTime: tTimeLeftFormat_minute", Premium.GetBoosterDescription(eBooster.builder, true));
        Assert.Equal("TOKENS/Booster_7", Premium.GetBoosterMaterialPath(eBooster.econom));
    }

    [Fact]
    public void TheRewardDrawNeverGivesMerchantBeforeTheTutorialEnds()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // The draw is random, so 300 tries make it very unlikely that a permitted kind never turns
        // up.
        var draws = Enumerable.Range(0, 300).Select(_ => Premium.GetRandomBoosterType()).ToList();
        Assert.DoesNotContain(eBooster.merchant, draws);
        Assert.Contains(eBooster.econom, draws);
        w.Fakes.Tutorial.SetStep(TutorialLink.EndTutorialBase);
        Assert.Contains(eBooster.merchant, Enumerable.Range(0, 300).Select(_ => Premium.GetRandomBoosterType()));
    }

    [Fact]
    public void ManyWoundedPilotsDrawTheSurgeon()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        // With every pilot hurt, a single draw is enough to expect the surgeon; once that booster
        // is active it is not drawn again.
        foreach (var p in Player.GetPilotsArray()!) p!.Hurt();
        Assert.Equal(eBooster.surgeon, Premium.GetRandomBoosterType());
        Premium.AddBooster(eBooster.surgeon, 30);
        Assert.NotEqual(eBooster.surgeon, Premium.GetRandomBoosterType());
    }

    /// <summary>
    /// 2879 minutes is 1 day, 23 hours and 59 minutes, one short of the form for several days. At
    /// 2880 the short form's hours part is 1, while the long form's is 0. A negative total is
    /// treated as 0.
    /// </summary>
    [Theory]
    // minutes, long form → key, days, hours, minutes
    [InlineData(2879, false, "tTimeLeftFormat_day_hour", 1, 23, 59)]
    [InlineData(2880, false, "tTimeLeftFormat_days", 2, 1, 0)]
    [InlineData(2880, true, "tTimeLeftFormat_days_hour_min", 2, 0, 0)]
    [InlineData(1500, true, "tTimeLeftFormat_day_hour_min", 1, 1, 0)]
    [InlineData(59, true, "tTimeLeftFormat_minute", 0, 0, 59)]
    [InlineData(61, false, "tTimeLeftFormat_hour_minute", 0, 1, 1)]
    [InlineData(-5, false, "tTimeLeftFormat_minute", 0, 0, 0)]
    public void TimeLeftTakesTheLongestFormThatFits(int total, bool longFormat, string key, int days, int hours, int minutes)
    {
        Assert.Equal((key, days, hours, minutes), Premium.GetTimeLeftParts(total, longFormat));
    }
}
