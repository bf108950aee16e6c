/*
 * Checks the four trades of the exchange by setting exact balances, calling TryExchange once and
 * comparing all balances and messages. A refused trade must leave each balance as it was.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class ExchangeTests
{
    /// <summary>
    /// Row 0 turns 1 gold into 15 silver, row 1 turns 5 silver into 10 fuel, row 2 turns 1 gold
    /// into 60 fuel and row 3 turns 5 experience into 50 silver. Storage ends at 1000: 990 + 10
    /// fits, while 991 + 10 and 941 + 60 are refused.
    /// </summary>
    [Theory]
    // row, gold, silver, fuel, experience → done, gold, silver, fuel, experience after, what the player is told
    [InlineData(0, 1, 0, 0, 0, true, 0, 15, 0, 0, "")]
    [InlineData(0, 0, 0, 0, 0, false, 0, 0, 0, 0, "NoGold gold:t_NoGold")]
    [InlineData(1, 0, 5, 990, 0, true, 0, 0, 1000, 0, "")]
    [InlineData(1, 0, 5, 991, 0, false, 0, 5, 991, 0, "NoStorageForFuel box:t_NoStorageForFuel")]
    [InlineData(1, 0, 4, 0, 0, false, 0, 4, 0, 0, "NoSilver box:t_NoSilver")]
    [InlineData(2, 2, 0, 0, 0, true, 1, 0, 60, 0, "")]
    [InlineData(2, 1, 0, 0, 0, false, 1, 0, 0, 0, "NoGold gold:t_NoGold")]
    [InlineData(2, 5, 0, 941, 0, false, 5, 0, 941, 0, "NoStorageForFuel box:t_NoStorageForFuel")]
    [InlineData(3, 0, 0, 0, 5, true, 0, 50, 0, 0, "")]
    [InlineData(3, 0, 0, 0, 4, false, 0, 0, 0, 4, "box:t_NotEnoughReputationForSilver")]
    public void ExchangeTradesOrRefusesWithRadioAndMessage(int row, int gold, int silver, int fuel, int exp,
        bool done, int goldAfter, int silverAfter, int fuelAfter, int expAfter, string told)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Player.AddGold(gold - Player.GetGold());
        Player.AddSilver(silver - Player.GetSilver());
        Player.AddFuel(fuel - Player.GetFuel());
        Player.AddExp(exp - Player.GetExp());

        Assert.Equal(done, Player.TryExchange(row));
        Assert.Equal([goldAfter, silverAfter, fuelAfter, expAfter], Enumerable.Range(0, 4).Select(k => Player.GetCash((eCash)k)));
        // Radio lines come before message boxes in the joined text, whatever order they were
        // raised in.
        Assert.Equal(told, string.Join(" ", w.Fakes.Radio.Lines.Concat(w.Fakes.MessageBox.Shown)));
    }
}
