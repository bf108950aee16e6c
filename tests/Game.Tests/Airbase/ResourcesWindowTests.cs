/*
 * Checks how currency amounts are written and what the resources window does to gold, bank balance
 * and rate texts. The window tests start a game with Base, fix the gold with SetGold where the
 * amount matters, show the menu through OpenWindow and then call its handlers directly. Player is
 * static, so balances are read from it before and after a transfer, while the menu supplies the
 * texts and colours. The storage test runs two games in turn on one data folder.
 */
using System.Globalization;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The currency counters' number format and the resources window's bank transfers.</summary>
public class ResourcesWindowTests
{
    /// <summary>
    /// The switch to thousands comes at 10000: 9999 is still written in full, while 10000 becomes
    /// 10.0 with the suffix. 12345 gives 12.3, so the digits after the first decimal are lost.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999", false)]
    [InlineData(12345, "12.3", true)]
    [InlineData(10000, "10.0", true)]
    [InlineData(0, "0", false)]
    public void LargeValuesAreShownInThousandsWithOneDecimal(int value, string number, bool kilo)
    {
        using var game = new TestGame();
        // The expected text takes the decimal separator of the current culture, so the test also
        // passes on a machine that writes 12,3.
        string expected = number.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator)
            + (kilo ? Trl.Get("tResourceValueSuffix_kilo") : "");
        Assert.Equal(expected, CashCounter.GetFormattedValue(value));
    }

    static ResourcesMenu OpenWindow(TestGame game)
    {
        // The search includes inactive objects because the window may still be hidden; Single
        // fails the test if there is not exactly one.
        var menu = GameObject.FindObjectsOfType<ResourcesMenu>(true).Single();
        menu.GameObject.SetActive(true);
        game.Step();
        Assert.True(ResourcesMenu.isOpen);
        return menu;
    }

    /// <summary>
    /// With no gold neither a deposit of 10 nor a withdrawal of 100 is possible. Both amounts must
    /// take the impossible colour and still stand out from the button behind them, by a contrast
    /// ratio of at least 2.3.
    /// </summary>
    [Fact]
    public void AnAmountThatCannotMoveStillReadsOnItsButton()
    {
        using var game = Base();
        SetGold(0);
        var menu = OpenWindow(game);
        menu.UpdateValues();
        foreach (var amount in new[] { menu.transferToNationsBankValue_10!, menu.transferFromNationsBankValue_100! })
        {
            var button = amount.Transform.Parent!.GameObject.GetComponent<Renderer>()!.sharedMaterial!.color;
            Assert.Equal(menu.colorTransferImpossible, amount.color);
            Assert.True(Contrast(amount.color, button) >= 2.3f, amount.Transform.Parent.GameObject.Name);
        }
    }

    // The ratio of relative luminances that readability guides use: 1 for the same shade, 21 for black on white.
    static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, which is linear up to 0.04045 and a power above it. Luminance
        // needs linear channels, because its weights apply to light and not to stored values.
        static float Channel(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        float la = Luminance(a), lb = Luminance(b);
        // Taking the larger value over the smaller makes the order of the arguments irrelevant.
        // The 0.05 keeps the divisor above zero when the darker colour is black.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Player offers a relative change here, so the difference is added: from 30 to 7 it adds -23.
    /// </summary>
    static void SetGold(int gold) => Player.AddGold(gold - Player.GetGold());

    /// <summary>
    /// A button for ten moves what there is when less is left. The bank gains only 6 of the 7 gold,
    /// as a tenth is kept back and the remaining 6.3 is cut to a whole number.
    /// </summary>
    [Fact]
    public void WithSevenGoldTheSmallDepositShowsAndMovesSeven()
    {
        using var game = Base();
        SetGold(7);
        var menu = OpenWindow(game);
        menu.UpdateValues();
        Assert.Equal("7", menu.transferToNationsBankValue_10!.text);
        int bank = Player.GetBankNationsExchangeGold();
        menu.OnTransferGoldToBank_10();
        Assert.Equal(0, Player.GetGold());
        Assert.Equal(bank + 6, Player.GetBankNationsExchangeGold());
    }

    /// <summary>
    /// The handlers are called directly although the amounts are painted as impossible, so the
    /// refusal has to come from the handlers and not from the look of the buttons.
    /// </summary>
    [Fact]
    public void WithNoGoldTheSmallDepositShowsZeroAsImpossibleAndDoesNothing()
    {
        using var game = Base();
        SetGold(0);
        var menu = OpenWindow(game);
        menu.UpdateValues();
        Assert.Equal("0", menu.transferToNationsBankValue_10!.text);
        Assert.Equal(menu.colorTransferImpossible, menu.transferToNationsBankValue_10.color);
        Assert.Equal(menu.colorTransferImpossible, menu.transferToNationsBankValue_100!.color);
        int bank = Player.GetBankNationsExchangeGold();
        menu.OnTransferGoldToBank_10();
        menu.OnTransferGoldToBank_100();
        Assert.Equal(bank, Player.GetBankNationsExchangeGold());
    }

    /// <summary>
    /// Nothing here calls a save after the transfers; the second game must find the result on disk
    /// from the transfers and the end of the first game alone.
    /// </summary>
    [Fact]
    public void ADepositAndAWithdrawalAreBothStoredAtOnce()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            int gold, bank;
            using (var game = Base(dataDir: dataDir))
            {
                SetGold(250);
                var menu = OpenWindow(game);
                menu.OnTransferGoldToBank_100();
                menu.OnTransferGoldToBank_100();
                // Each deposit of 100 adds 90 to the bank, so two give 180 and leave 50 of the 250
                // gold.
                Assert.Equal(180, Player.GetBankNationsExchangeGold());
                Assert.Equal("180", menu.nationsBankCurrentValue!.text);
                menu.OnTransferGoldFromBank_10();
                (gold, bank) = (Player.GetGold(), Player.GetBankNationsExchangeGold());
                // The withdrawal takes the full 10 from the bank, 180 to 170, but pays out 9, so
                // gold goes from 50 to 59.
                Assert.Equal((59, 170), (gold, bank));
            }
            using (new TestGame(dataDir: dataDir))
            {
                // This game is started without Base, so mode and nation are chosen here before the
                // balances are read.
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.Equal(gold, Player.GetGold());
                Assert.Equal(bank, Player.GetBankNationsExchangeGold());
            }
        }
        finally
        {
            // Runs after both games are disposed, also when an assertion fails. The folder may not
            // exist if the failure came early, hence the check.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void TheCountersFollowTheProfileAndTheRatesIncludeTheSkills()
    {
        using var game = Base();
        var gold = GameObject.FindObjectsOfType<CashCounter>().Single(c => c.type == eCash.gold);
        SetGold(12345);
        game.Step();
        Assert.Equal(CashCounter.GetFormattedValue(12345), gold.GetComponent<TextMesh>()!.text);
        // The skill is added before the window opens, so the rate text has to show the price with
        // the skill counted in.
        Player.AddSkill(eSkills.silverPrice);
        OpenWindow(game);
        var silverRate = GameObject.FindObjectsOfType<ExchangePrice>().Single(p => p.type == eCash.silver);
        Assert.Equal("1:" + Player.SilverPrice(), silverRate.GetComponent<TextMesh>()!.text);
        var upkeep = GameObject.FindObjectsOfType<BaseCostCounter>().Single();
        game.Step();
        Assert.StartsWith(Player.BaseCost() + "\n" + Player.GetPlanesCount() + "\n", upkeep.GetComponent<TextMesh>()!.text);
    }
}
