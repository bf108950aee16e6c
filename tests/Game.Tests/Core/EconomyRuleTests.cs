/*
 * Pins the numbers of the game's economy: exchange rates, upkeep, repairs, sortie fuel and the
 * limits on balances. Player is static, so each test first opens a ProfileWorld that gives it a
 * known state and disposes it at the end. Skills, boosters and plane changes are then applied
 * through the game's own methods, and the resulting price or balance is compared. The worked
 * figures depend on the starting us profile.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class EconomyRuleTests
{
    static ProfileWorld Advanced() => ProfileWorld.WithNewProfile(eNation.us, advanced: true);

    static void SetSkill(eSkills skill, int level)
    {
        for (int k = 0; k < level; k++) Player.AddSkill(skill);
    }

    [Fact]
    public void PricesWithoutAProfileUseTheBaseRates()
    {
        using var w = new ProfileWorld();
        Assert.Equal((15, 10, 60), (Player.SilverPrice(), Player.FuelPrice(), Player.GoldFuelPrice()));
    }

    /// <summary>
    /// The rows fit a fixed step per level, then half as much again for the booster, with fractions
    /// dropped. At level 5 fuel is 10 + 5 × 3 = 25, and 25 × 1.5 = 37.5 gives 37.
    /// </summary>
    [Theory]
    // skill level, econom booster → silver per gold, fuel per 5 silver, fuel per gold
    [InlineData(0, false, 15, 10, 60)]
    [InlineData(3, false, 24, 19, 90)]
    [InlineData(0, true, 22, 15, 90)]
    [InlineData(5, true, 45, 37, 165)]
    public void ExchangeRatesGrowWithSkillsAndTheEconomBooster(int level, bool econom, int silver, int fuel, int goldFuel)
    {
        using var w = Advanced();
        SetSkill(eSkills.silverPrice, level);
        SetSkill(eSkills.fuelPrice, level);
        SetSkill(eSkills.goldPrice, level);
        if (econom) Premium.AddBooster(eBooster.econom, 30);
        Assert.Equal((silver, fuel, goldFuel), (Player.SilverPrice(), Player.FuelPrice(), Player.GoldFuelPrice()));
    }

    /// <summary>
    /// At level 3 the cost is 95 × 0.7 = 66.5, cut to 66. Level 12 would come to -19 by the same
    /// rule, so it needs the floor at zero.
    /// </summary>
    [Theory]
    // baseCosts skill → upkeep of the us starter base (crew 20, 2 planes, 3 pilots = 95)
    [InlineData(0, 95)]
    [InlineData(3, 66)]
    [InlineData(10, 0)]
    [InlineData(12, 0)]
    public void BaseCostFallsTenPercentPerSkillLevelAndNeverBelowZero(int level, int cost)
    {
        using var w = Advanced();
        SetSkill(eSkills.baseCosts, level);
        Assert.Equal(cost, Player.BaseCost());
    }

    /// <summary>
    /// Four skill levels take 20 percent off 30, giving 24. The booster leaves a fifth: 33 × 3 =
    /// 99, a fifth is 19.8, and the fraction is dropped to 19.
    /// </summary>
    [Theory]
    // hit points lost, repairCosts skill, mechanic booster → silver
    [InlineData(0, 0, false, 0)]
    [InlineData(10, 0, false, 30)]
    [InlineData(10, 4, false, 24)]
    [InlineData(33, 0, true, 19)]
    [InlineData(100, 0, false, 300)]
    public void RepairCostIsThreeSilverPerHitPointLessSkillsAndBooster(int lost, int level, bool mechanic, int cost)
    {
        using var w = Advanced();
        SetSkill(eSkills.repairCosts, level);
        if (mechanic) Premium.AddBooster(eBooster.mechanic, 30);
        var fighter = Player.GetPlayerPlane(0)!;
        fighter.HP -= lost;
        Assert.Equal(cost, fighter.RepairCost());
    }

    /// <summary>
    /// Each engine level takes 5 percent off, so 3 levels give 300 × 0.85 = 255. A mission from the
    /// own base costs a tenth.
    /// </summary>
    [Theory]
    // engine-power level, own base mission → sortie fuel of the us fighter (300)
    [InlineData(0, false, 300)]
    [InlineData(3, false, 255)]
    [InlineData(5, false, 225)]
    [InlineData(0, true, 30)]
    public void SortieFuelFallsWithEnginePowerAndFromTheOwnBase(int engine, bool ownBase, int fuel)
    {
        using var w = Advanced();
        for (int k = 0; k < engine; k++) Player.GetPlayerPlane(0)!.AddUpgrade((int)eUpgrade.enginePower);
        w.Fakes.Generator.OurBase = ownBase;
        Assert.Equal(fuel, Player.GetFuelAmountForPlanes());
    }

    [Fact]
    public void AFlyingPlaneWithAnEmptySeatBurnsNoFuel()
    {
        using var w = Advanced();
        var bomber = Player.GetPlayerPlane(1)!;
        // State 1 makes the bomber count with its 120 on top of the fighter's 300. Taking one
        // pilot out removes its share again although the state is unchanged.
        bomber.state = 1;
        Assert.Equal(300 + 120, Player.GetFuelAmountForPlanes());
        bomber.RemovePilot(2);
        Assert.Equal(300, Player.GetFuelAmountForPlanes());
    }

    [Theory]
    [InlineData(200, -1000, 0)]
    [InlineData(200, 50, 250)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    public void SilverIsFlooredAndNeverWraps(int start, int change, int after)
    {
        using var w = Advanced();
        // The balance is emptied first so that start is exact. In the last row the sum would pass
        // int.MaxValue and must stop there instead of turning negative.
        Player.AddSilver(-Player.GetSilver());
        Player.AddSilver(start);
        Player.AddSilver(change);
        Assert.Equal(after, Player.GetSilver());
    }

    [Fact]
    public void GoldChangesArePostedWithTheStoredFuelNotTheRunFigure()
    {
        using var w = Advanced();
        // The run figure 77 is set apart from the stored 320 so that a post using the wrong one
        // shows up. The profile starts with 10 gold, hence 15 after the first change; taking 100
        // stops at 0. Fuel changes post nothing themselves.
        w.Fakes.RunState.fuelAmount = 77;
        Player.AddFuel(-Player.GetFuel());
        Player.AddFuel(320);
        Player.AddGold(5);
        Player.AddGold(-100);
        Player.FillGold(40);
        Assert.Equal(["fuel-coin 320 15", "fuel-coin 320 0", "fuel-coin 320 40"], w.Fakes.Server.Posts);
    }

    [Theory]
    // fuel, tanks → fuel after topping up by 600
    [InlineData(500, 1, 1000)]
    [InlineData(100, 1, 700)]
    [InlineData(1900, 2, 2000)]
    public void AddFuelIfPossibleStopsAtTheTankCapacity(int fuel, int tanks, int after)
    {
        using var w = Advanced();
        // AddFuel is not held to the tanks: 1900 is set before the second tank is built. Each tank
        // holds 1000, so 1900 + 600 then stops at 2000.
        Player.AddFuel(fuel - Player.GetFuel());
        while (Player.GetBuildingsCount(eBuilding.fuelTank) < tanks) Player.UpgradeStructure(eBuilding.fuelTank);
        Player.AddFuelIfPossible(600);
        Assert.Equal(after, Player.GetFuel());
    }
}
