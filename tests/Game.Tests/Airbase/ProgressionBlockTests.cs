/*
 * Covers the progression state held in the static Premium class: boosters, tokens, gold bank,
 * daily challenge, colour editor level and the premium mission's day. It is saved as one block of
 * bar-separated fields under the markers B, DC, T, CE and BK. Since Premium is shared by all
 * nations' profiles, loading a block has to replace whatever the previous one left, even when the
 * text is broken. Each test opens a ProfileWorld, whose clock stands on day 200 of the year, and
 * moves LocalClock when time has to pass.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

public class ProgressionBlockTests
{
    /// <summary>
    /// Starts with the last premium mission's day, -1 for none. The challenge is of type 4 and
    /// dated day 200, which is the world's today, so it counts as active after the load.
    /// </summary>
    const string FreshDay200 = "-1|B|0|DC|4|90|0|200|0|15|T|0|CE|0|BK|0|";

    [Fact]
    public void TheFreshProfileExampleReadsAndWritesBackExactly()
    {
        using var w = new ProfileWorld();
        Assert.True(Premium.LoadFromString(FreshDay200));
        Assert.Equal(FreshDay200, Premium.GetSaveString());
        Assert.True(Premium.IsActiveDC());
    }

    [Fact]
    public void AFreshProfileSavesItsStartedChallenge()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.ger, advanced: true);
        var f = Premium.GetSaveString().Split('|');
        Assert.Equal(["-1", "B", "0", "DC"], f[..4]);
        Assert.Equal(["0", "200", "0", "15", "T", "0", "CE", "0", "BK", "0", ""], f[6..]);
        // The challenge type differs between profiles, so only its range is checked.
        Assert.InRange(int.Parse(f[4]), 1, 8);
    }

    [Fact]
    public void BoostersTokensBankAndChallengeRoundTrip()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Premium.AddBooster(eBooster.builder, 30);
        Premium.AddBooster(eBooster.coach, 90);
        Premium.AddToken(eToken.callBombers);
        Premium.AddToken(eToken.fixAll);
        Premium.AddGoldToBank(45);
        Premium.SetColorEditorLevel(1);
        Premium.FinishedPremiumMission();
        string block = Premium.GetSaveString();
        // The clock moves between saving and loading: boosters of 30 and 90 minutes come back with
        // 20 and 80, so time also runs off while a block lies saved.
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(10));

        Assert.True(Premium.LoadFromString(block));
        Assert.Equal((20, 80), (Premium.GetBooster(eBooster.builder)!.TimeToEnd(), Premium.GetBooster(eBooster.coach)!.TimeToEnd()));
        Assert.Equal((1, 1, 2), (Premium.GetTokenCount(eToken.callBombers), Premium.GetTokenCount(eToken.fixAll), Premium.GetAllTokensCount()));
        Assert.Equal((45, 1, 200), (Premium.GetBankValue(), Premium.colorEditorLevel, Premium.lastPremiumMissionDay));
        Assert.False(Premium.IsPremiumMissionAvailable());
    }

    /// <summary>
    /// In the first row the booster fields do not fit their count, yet reading picks up again at DC
    /// and still finds the token and 25 gold. In the last row the token count overruns: 41 and 42
    /// are kept, but the bank behind them reads 0 and not 7. A challenge of 0 means the block holds
    /// none.
    /// </summary>
    public static TheoryData<string, bool, int, int, int, int> BrokenBlocks => new()
    {
        // block, logs "Broken boosters save", last premium day, challenge type, tokens, bank
        { "-1|B|2|5|10|10|5|30|DC|4|90|3|200|1|17|T|1|41|CE|0|BK|25|", true, -1, 4, 1, 25 },
        { "-1|B|3|5|10|", true, -1, 0, 0, 0 },
        { "7|B", false, 7, 0, 0, 0 },
        { "", false, -1, 0, 0, 0 },
        { "x|B|zz|DC|4|90|0|200|0|15|T|2|41|", false, -1, 4, 1, 0 },
        { "-1|B|0|DC|4|90|0|200|0|15|T|99999|41|42|CE|0|BK|7|", false, -1, 4, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(BrokenBlocks))]
    public void ABrokenBlockNeverKeepsTheOtherProfilesValues(string block, bool broken, int lastDay, int challenge, int tokens, int bank)
    {
        using var w = new ProfileWorld(seed: 99);
        if (broken) w.Game.ExpectError("Broken boosters save");
        // Fills the state with values no row expects, so that anything surviving the load shows
        // up.
        Premium.AddBooster(eBooster.econom, 600);
        for (int k = 0; k < 5; k++) Premium.AddToken(eToken.healAll);
        Premium.AddGoldToBank(500);
        Premium.StartDC(eDailyChallenge.destroyBombers);

        Assert.False(Premium.LoadFromString(block));
        Assert.Equal(broken, w.Game.Logged("Broken boosters save"));
        Assert.Equal(0, Premium.GetBoostersCount());
        Assert.Equal((lastDay, tokens, bank), (Premium.lastPremiumMissionDay, Premium.GetAllTokensCount(), Premium.GetBankValue()));
        Assert.Equal(0, Premium.GetTokenCount(eToken.healAll));
        if (challenge != 0) Assert.Equal(challenge, Premium.dailyChallengeType);
        Assert.True(Premium.IsActiveDC(), "a challenge of today is always running after a load");
        // Without a challenge in the block a new one is started, and it may happen to be
        // destroyBombers, so -1 stands in to skip the comparison.
        Assert.NotEqual((int)eDailyChallenge.destroyBombers, challenge == 0 ? -1 : Premium.dailyChallengeType);
    }

    [Fact]
    public void AnotherNationsProgressionLeavesNoTrace()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Premium.AddToken(eToken.callFighters);
        Premium.AddBooster(eBooster.mechanic, 120);
        Premium.AddGoldToBank(90);
        Premium.FinishedPremiumMission();
        Player.Save();

        Player.SetNation(eNation.en);                      // no save: a new profile
        AssertEmptyProgression();

        var fields = Prefs.GetString(Player.GetSaveKey(eNation.us, true)).Split(';');
        // The progression block is the third field from the end of a saved profile. The damaged
        // copy goes under the German key, leaving the American save whole.
        fields[^3] = "5|B|3|1|";                           // a progression block that ends inside its boosters
        Prefs.SetString(Player.GetSaveKey(eNation.ger, true), string.Join(';', fields));
        // Going back to the American profile first puts tokens and gold into Premium again, so the
        // broken German load has something to clear.
        Player.SetNation(eNation.us);
        Assert.Equal((1, 90), (Premium.GetTokenCount(eToken.callFighters), Premium.GetBankValue()));
        w.Game.ExpectError("Broken boosters save");
        Player.SetNation(eNation.ger);
        AssertEmptyProgression();
    }

    static void AssertEmptyProgression()
    {
        Assert.Equal((0, 0, 0), (Premium.GetAllTokensCount(), Premium.GetBoostersCount(), Premium.GetBankValue()));
        Assert.True(Premium.IsPremiumMissionAvailable());
    }

    [Fact]
    public void ThePremiumDayBlockRoundTripsAndAShortOneReadsZero()
    {
        using var w = new ProfileWorld();
        Premium.LoadFromCommonString("PD|3|4|2027|");
        Assert.Equal("PD|3|4|2027|", Premium.GetCommonSaveString());
        Premium.LoadFromCommonString("PD|3|4");
        // A short block resets all three numbers; neither its own 3 and 4 nor the earlier date
        // remain.
        Assert.Equal("PD|0|0|0|", Premium.GetCommonSaveString());
    }

    [Fact]
    public void ThePremiumMissionComesBackTheNextDayButNotOnTheSameDayNextYear()
    {
        using var w = new ProfileWorld();
        Assert.True(Premium.IsPremiumMode());
        Premium.FinishedPremiumMission();
        Assert.False(Premium.IsPremiumMissionAvailable());
        LocalClock.AdvanceForTest(TimeSpan.FromDays(1));
        Assert.True(Premium.IsPremiumMissionAvailable());
        // The stored day is a day of the year without the year, so 200 matches again twelve months
        // later, while the next day, 201, does not.
        LocalClock.SetForTest(ProfileWorld.Day200.AddYears(1));   // day 200 of 2027
        Assert.False(Premium.IsPremiumMissionAvailable());
    }

    [Fact]
    public void EveryClaimedMissionPutsFifteenGoldIntoTheBank()
    {
        using var w = new ProfileWorld();
        Premium.EndMission(solo: false);
        Premium.EndMission(solo: true);
        // Solo or not, each mission adds 15. A withdrawal larger than the balance stops at 0.
        Assert.Equal(30, Premium.GetBankValue());
        Premium.AddGoldToBank(-1000);
        Assert.Equal(0, Premium.GetBankValue());
        // The answer is 2 although no level was set here, while a fresh profile's block stores CE
        // as 0.
        Assert.Equal(2, Premium.GetColorEditorLevel());
    }
}
