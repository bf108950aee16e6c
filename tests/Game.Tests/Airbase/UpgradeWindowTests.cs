/*
 * Exercises UpgradeBuyWindow together with the row of UpgradeButton objects that leads to it. Most
 * tests go through Show, which puts the stand plane at a chosen level, opens the Upgrades window
 * and points the buy window at one upgrade; they then call Click to pay with money or
 * UpgradeByToken to pay with a token. Results are read back from PlayerPlanes.playerPlane, Player
 * and Premium, which are static, so the game from Base must exist first. The window does not
 * follow outside changes by itself: after altering tokens or plane data a test calls Print.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.Airbase.WorkshopTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The upgrade window of the stand plane: prices, texts, refusals and token purchases.</summary>
public class UpgradeWindowTests
{
    // Mode, mechanic booster, level; then whether gold is paid and the price.
    public static TheoryData<bool, bool, int, bool, int> Prices => new()
    {
        { true, false, 0, false, 50 }, { true, false, 1, false, 70 }, { true, false, 2, false, 90 },
        { true, false, 3, true, 15 }, { true, false, 4, true, 20 },
        { true, true, 0, false, 25 }, { true, true, 2, false, 45 }, { true, true, 3, true, 7 }, { true, true, 4, true, 10 },
        { false, false, 0, true, 5 }, { false, false, 2, true, 9 }, { false, false, 3, true, 15 },
        { false, true, 0, true, 2 }, { false, true, 1, true, 3 }, { false, true, 4, true, 10 },
    };

    /// <summary>
    /// The level is the one already owned, so the price is for the next one. Advanced mode asks
    /// silver up to level 2 and gold from level 3, while the basic rows are all gold. The mechanic
    /// halves the price and rounds down: 15 becomes 7 and 5 becomes 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void PricesFollowTheLevelTheModeAndTheMechanic(bool advanced, bool mechanic, int level, bool gold, int price)
    {
        using var game = Base(advanced);
        // The booster has to run before Show opens the windows, because the row's price text is
        // compared as it was printed then.
        if (mechanic) Premium.AddBooster(eBooster.mechanic, 60);
        var window = Show(game, (int)eUpgrade.handling, level);
        Assert.Equal(gold, window.UseGold);
        Assert.Equal(price, gold ? window.PriceGold() : window.PriceSilver);
        // The row of buttons shows the same price before the window is opened.
        Assert.Equal(Trl.GetFormat(gold ? "tUpgradePriceGold" : "tUpgradePriceSilver", price.ToString()), Button((int)eUpgrade.handling).price!.text);
    }

    [Fact]
    public void AtLevelTwoSilverIsPaidAndTheNextLevelShowsTheGoldPrice()
    {
        using var game = Base();
        var window = Show(game, (int)eUpgrade.handling, 2);
        Assert.True(window.tmPs!.GameObject.ActiveSelf);
        Assert.Equal("90", window.tmPs.text);
        // The balance is set to exactly the price, which must be enough. The click leaves 0
        // silver, raises the level to 3 and reprints the window, where the gold label replaces the
        // silver one.
        Player.AddSilver(90 - Player.GetSilver());
        window.Click();
        Assert.Equal(0, Player.GetSilver());
        Assert.Equal(3, PlayerPlanes.playerPlane!.GetUpgrade((int)eUpgrade.handling));
        Assert.True(window.tmP!.GameObject.ActiveSelf);
        Assert.False(window.tmPs.GameObject.ActiveSelf);
        Assert.Equal("15", window.tmP.text);
    }

    [Fact]
    public void ShortMoneyBuysNothingButTheUpgradeStepGrantsTheSilver()
    {
        using var game = Base();
        var window = Show(game, (int)eUpgrade.enginePower, 0);
        // Adding the negated balance empties the purse, so the refusal can only come from the
        // missing silver.
        Player.AddSilver(-Player.GetSilver());
        window.Click();
        Assert.Equal(0, PlayerPlanes.playerPlane!.GetUpgrade(0));

        // During this tutorial step the same click succeeds on an empty purse. The balance is 0
        // again afterwards, so the grant covers the price and leaves nothing over.
        TutorialLink.Current.SetStep((int)eTutorial.upgradePlanes);
        window.Click();
        Assert.Equal(1, PlayerPlanes.playerPlane.GetUpgrade(0));
        Assert.Equal(0, Player.GetSilver());

        // Show resets the upgrades before raising them, so the level bought above does not add to
        // the 3. From here the price is in gold, and an empty gold balance is refused.
        window = Show(game, (int)eUpgrade.enginePower, 3);
        Player.AddGold(-Player.GetGold());
        window.Click();
        Assert.Equal(3, PlayerPlanes.playerPlane.GetUpgrade(0));
    }

    [Fact]
    public void ArmourShowsItsPercentageInTheTitleAndTheNextStep()
    {
        using var game = Base();
        // The fixture changes the hull after the window was set, and Show prints again afterwards.
        // Hull armor 3 with level 2 gives 50%, which fits ten percent for each point of the two
        // together.
        var window = Show(game, (int)eUpgrade.armor, 2, w => w.hull!.armor = 3);
        Assert.EndsWith(" 50%", window.tm!.text);
        Assert.EndsWith(Trl.Get("tNextUpgrade") + " +10%", window.tmD!.text);
    }

    [Fact]
    public void WithoutACannonTheCoolingButtonOpensNothingAndNothingIsBought()
    {
        using var game = Base();
        PlayerPlanes.planeBody!.cannon = null;
        Open(game, "Upgrades");
        var button = Find<UpgradeButton>(b => b.upgrade == (int)eUpgrade.cannonCooling);
        // The cannon was removed behind the button's back, so UpdatePlane makes the button look at
        // the plane again before it is clicked.
        button.UpdatePlane();
        var window = Find<UpgradeBuyWindow>();
        button.Click();
        Assert.False(window.GameObject.ActiveSelf);

        // From here the button is bypassed and the window is aimed at the cannon directly. Silver
        // and a token are both at hand, so the missing cannon is the only reason left to refuse,
        // and neither may be spent.
        Premium.AddToken(eToken.upgrade);
        window.SetUpgrade((int)eUpgrade.cannonCooling, null);
        Player.AddSilver(1000);
        int silver = Player.GetSilver();
        window.Click();
        window.UpgradeByToken();
        Assert.Equal(0, PlayerPlanes.playerPlane!.GetUpgrade((int)eUpgrade.cannonCooling));
        Assert.Equal(silver, Player.GetSilver());
        Assert.True(Premium.HasToken(eToken.upgrade));
    }

    [Fact]
    public void ATokenBuysALevelWithoutMoneyAndCountsForTheDailyChallenge()
    {
        using var game = Base();
        var window = Show(game, (int)eUpgrade.engineCooling, 0);
        // With no token in stock the button is hidden, and calling the method directly must not
        // raise the level either.
        Assert.False(window.buyForTokenButton!.ActiveSelf);
        window.UpgradeByToken();
        Assert.Equal(0, PlayerPlanes.playerPlane!.GetUpgrade(1));

        Premium.AddToken(eToken.upgrade);
        // The challenge has to be running before the purchase for its progress to count. Print
        // then makes the token button appear, as adding a token does not refresh the window.
        Premium.StartDC(eDailyChallenge.makeUpgrades);
        window.Print();
        Assert.True(window.buyForTokenButton.ActiveSelf);
        int silver = Player.GetSilver();
        window.UpgradeByToken();
        Assert.Equal(1, PlayerPlanes.playerPlane.GetUpgrade(1));
        Assert.Equal(silver, Player.GetSilver());
        Assert.False(Premium.HasToken(eToken.upgrade));
        Assert.Equal(1, Premium.dailyChallengeProgress);
        Assert.False(window.buyForTokenButton.ActiveSelf);
    }

    [Fact]
    public void LevelFiveHidesBothBuyButtons()
    {
        using var game = Base();
        // A token is held on purpose: at level 5 the token button must stay hidden all the same,
        // and a direct call must not use the token up.
        Premium.AddToken(eToken.upgrade);
        var window = Show(game, (int)eUpgrade.handling, 5);
        Assert.Equal(Trl.Get("tUpgradePriceMax"), Button((int)eUpgrade.handling).price!.text);
        Assert.False(window.buyButton!.ActiveSelf);
        Assert.False(window.buyForTokenButton!.ActiveSelf);
        window.UpgradeByToken();
        Assert.True(Premium.HasToken(eToken.upgrade));
    }

    [Fact]
    public void TheShownButtonsCloseUpInACentredRow()
    {
        using var game = Base();
        Open(game, "Upgrades");
        // Only active buttons are collected here, unlike in Find. Positions that sum to 0 are
        // centred, and neighbours lie 2.05 apart; six shown buttons would run from -5.125 to
        // 5.125.
        var row = GameObject.FindObjectsOfType<UpgradeButton>().Select(b => b.Transform.LocalPosition.X).OrderBy(x => x).ToList();
        Assert.Equal(0f, row.Sum(), 3);
        Assert.All(row.Zip(row.Skip(1)), p => Assert.Equal(2.05f, p.Second - p.First, 3));
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 7)]
    public void BasicModeAlsoOffersTheCrewSlot(bool advanced, int buttons)
    {
        using var game = Base(advanced);
        Open(game, "Upgrades");
        // Passing true counts inactive buttons too, so the number is that of the buttons present
        // in the mode, whether or not the plane can use them.
        Assert.Equal(buttons, GameObject.FindObjectsOfType<UpgradeButton>(true).Count);
    }

    [Fact]
    public void TheCrewSlotListsEachSeatedRoleOnceForGunners()
    {
        using var game = Base(advanced: false);
        var plane = PlayerPlanes.playerPlane!;
        var window = Show(game, PlayerPlane.CrewSlot, 0);
        // The first line of the description is a heading and is skipped, leaving the role lines.
        var lines = window.tmD!.text.Split('\n').Skip(1).ToArray();
        // A negative pilot ID marks an empty seat, which gets no line. The index must come from
        // the unfiltered list, because it is the seat number.
        var roles = plane.GetPilotTypes().Where((r, i) => plane.GetPilotID(i) >= 0).ToList();
        // Gunners share one line, while every other seated role counts by itself: one other role
        // and two gunners make two lines.
        int expected = roles.Count(r => r != ePilotSkill.gunner) + (roles.Contains(ePilotSkill.gunner) ? 1 : 0);
        Assert.Equal(expected, lines.Count(l => l.Length > 0));
        Assert.StartsWith(Trl.Get("tUpgradeD_6_" + (int)roles[0]), lines[0]);
    }

    /// <summary>
    /// Find also sees inactive buttons and uses Single, so a missing or doubled upgrade number
    /// throws instead of returning null.
    /// </summary>
    static UpgradeButton Button(int upgrade) => Find<UpgradeButton>(b => b.upgrade == upgrade);

    // Opens the window on an upgrade of the stand plane at a level.
    static UpgradeBuyWindow Show(TestGame game, int upgrade, int level, Action<UpgradeBuyWindow>? fixture = null)
    {
        var plane = PlayerPlanes.playerPlane!;
        // Clearing first makes the loop count from zero, and raising the level before Open lets
        // the row print the right price. The crew slot is left out of the loop, so its level
        // argument has no effect.
        plane.InitUpgrades();
        for (int i = 0; i < level && upgrade < PlayerPlane.CrewSlot; i++) plane.AddUpgrade(upgrade);
        Open(game, "Upgrades");
        var window = Find<UpgradeBuyWindow>();
        window.SetUpgrade(upgrade, null);
        if (fixture != null)
        {
            fixture(window);
            window.Print();
        }
        return window;
    }
}
