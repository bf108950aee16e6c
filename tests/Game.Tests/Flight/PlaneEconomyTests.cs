/*
 * Checks the numbers a plane reports to the hangar: its price by mode and price band, the fuel of
 * a sortie, its names, and its stats after upgrades. Prices are tested on PlanePricing and again
 * through PlaneBody, which takes the mode from the installed services. Fuel and upgrade tests
 * build a plane, add fake weapons to it and compare the result with sums worked out from known
 * starting values. Upgrades reach the plane and its weapons by SendMessage, so the message names
 * must match the receiving methods.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The hangar's questions to a plane: price, sortie fuel, names; and the owned plane's upgrades.</summary>
public class PlaneEconomyTests
{
    /// <summary>
    /// A factor of 1.5 fits both rows below 300: 299 gives 448.5 and then 440, 250 gives 375 and
    /// then 370. At 300 the next band starts with a lower factor, so the price drops from 440 to
    /// 400. In advanced mode the base price comes back as it is, without truncation to tens: 299
    /// stays 299.
    /// </summary>
    [Theory]
    [InlineData(299, false, 440)]
    [InlineData(300, false, 400)]
    [InlineData(500, false, 600)]
    [InlineData(250, false, 370)]
    [InlineData(400, false, 540)]
    [InlineData(299, true, 299)]
    [InlineData(1000, true, 1000)]
    public void ThePriceIsTheBasicModeBandFactorTruncatedToTens(int basePrice, bool advanced, int expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, PlanePricing.Price(basePrice, advanced));
        var s = RecordingServices.Install();
        s.Advanced = advanced;
        var plane = FlightTestKit.Plane();
        plane.price = basePrice;
        Assert.Equal(expected, plane.GetPrice());
    }

    [Fact]
    public void AConfiguredWholeNumberReplacesABandFactor()
    {
        using var game = new TestGame();
        // The key has the same name as the field it replaces, and the value is text that must
        // parse as a number.
        GameConfig.SetForTest("priceMultiply1_basicMode", "2");
        // The hangar takes the configuration's factors when it opens.
        PlanePricing.ReadRemoteFactors();
        Assert.Equal(2f, PlanePricing.priceMultiply1_basicMode);
        // 299 times 2 is 598, cut to 590. The price 300 lies outside the first band, so its result
        // stays at 400.
        Assert.Equal(590, PlanePricing.Price(299, false));
        Assert.Equal(400, PlanePricing.Price(300, false));
    }

    /// <summary>
    /// Loadout 0 is the one with bombs in the fake bay: four at the table's 11 for a medium bomb,
    /// plus 2 * 2. Index -1 and the other indices must add nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 4 * 11 + 2 * 2)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    public void TheSortieFuelAddsTheLoadoutsBombsAndRocketsAndTheGunBarrels(int loadout, int bombCost)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane(FlightTestKit.GunsOnly);
        plane.climbAngle = 30f;
        plane.maxSpeed = 120;
        plane.GetComponent<Hull>()!.maxHP = 250;
        // Without a forward gun or other weapons the fuel is the base term alone, whichever
        // loadout is asked for.
        plane.cannon = null;
        // (30 + 120) * (250 / 500) is 75: climb angle plus top speed, scaled by hit points against
        // 500.
        int baseTerm = (int)((30f + 120f) * (250f / 500f));
        Assert.Equal(baseTerm, plane.GetFuel(loadout));
        plane.GameObject.AddComponent<FakeBombBay>();
        plane.GameObject.AddComponent<FakeCannon20mm>();
        plane.cannon = plane.GameObject.AddComponent<FakeGun>();
        // Loadout 0 comes to 75 + 48 + 12 + 16 = 151, the others to 103, since the gun terms do
        // not depend on the loadout.
        Assert.Equal(baseTerm + bombCost + 2 * 6 + 4 * 4, plane.GetFuel(loadout));
    }

    [Fact]
    public void WithoutABombBayTorpedoesAndRocketsCount()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane(FlightTestKit.GunsOnly);
        // The base is read from the plane itself, so the checks below measure just what each added
        // bay contributes.
        int baseTerm = plane.GetFuel(0);
        plane.GameObject.AddComponent<FakeTorpedoBay>();
        Assert.Equal(baseTerm + 160, plane.GetFuel(0));
        plane.GameObject.AddComponent<FakeRocketBay>();
        // The torpedoes' 160, twice the table's 80, still counts for index 5, so without a bomb
        // bay the loadout index does not select them; the rocket bay adds 6.
        Assert.Equal(baseTerm + 166, plane.GetFuel(5));
    }

    [Fact]
    public void TheFuelTableWeighsTheBombKinds()
    {
        var expected = new Dictionary<eMissile, int> { [eMissile.bombMed] = 11, [eMissile.torpedo] = 80, [eMissile.bombSmall] = 5, [eMissile.bombBig] = 19, [eMissile.bombHuge] = 35 };
        // The table is indexed by the eMissile value. The length is fixed at 25 so that the loop
        // covers the whole table.
        Assert.Equal(25, PlaneBody.fuelPerBomb.Length);
        // GetValueOrDefault gives 0 for a kind missing from the dictionary, so the other twenty
        // entries must be zero.
        for (int i = 0; i < 25; i++) Assert.Equal(expected.GetValueOrDefault((eMissile)i), PlaneBody.fuelPerBomb[i]);
    }

    [Fact]
    public void TheShortNameFallsBackToTheFullName()
    {
        using var game = new TestGame();
        var plane = FlightTestKit.Plane();
        Assert.Equal("F4F Wildcat", plane.GetPlaneName());
        Assert.Equal("Wildcat", plane.GetPlaneNameShort());
        // A name without a text entry comes back as the key itself, which shows the end of the
        // fallback.
        plane.myName = "tNoSuchPlane";
        Assert.Equal("tNoSuchPlane", plane.GetPlaneNameShort());
    }

    /// <summary>
    /// The six levels act on climb, overdrive, turn, armour, ammunition and series, in that order.
    /// In the second row climb level 2 gives 30 + 2 * 3 = 36, ammunition level 1 gives 100 + 30 =
    /// 130 and series level 2 gives 10 + 2 * 3 = 16; overdrive, turn and armour gain 1 per level.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 30f, 4, 3, 1, 100, 10)]
    [InlineData(new[] { 2, 1, 3, 2, 1, 2 }, 36f, 5, 6, 3, 130, 16)]
    [InlineData(new[] { 1, 4, 0, 0, 5, 0 }, 33f, 8, 3, 1, 250, 10)]
    public void UpgradesRaiseClimbOverdriveTurnArmourAmmunitionAndSeries(int[] levels, float climb, int overdrive, int turn, int armor, int ammo, int series)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        (plane.climbAngle, plane.overdrive, plane.turnSpeed) = (30f, 4, 3);
        plane.GetComponent<Hull>()!.armor = 1;
        var bay = plane.GameObject.AddComponent<FakeBombBay>();
        var cannon20 = plane.GameObject.AddComponent<FakeCannon20mm>();
        var gun = plane.GameObject.AddComponent<FakeGun>();
        // The gun is added after the plane was built, so the test assigns it to the plane by hand.
        plane.cannon = gun;
        plane.GameObject.SendMessage("SetPlayerPlane", new PlayerPlane { upgrades = levels, loadoutID = 1 });
        Assert.Equal((climb, overdrive, turn, armor, ammo, series), (plane.climbAngle, plane.overdrive, plane.turnSpeed, plane.hull!.armor, cannon20.ammo, gun.shotsInSeries));
        // The same message also carries the loadout index to the bomb bay.
        Assert.Equal(1, bay.loaded);
    }

    [Fact]
    public void TheFullUpgradeOfTokenPlanesLeavesTheBombsAlone()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        (plane.climbAngle, plane.overdrive, plane.turnSpeed) = (30f, 4, 3);
        var bay = plane.GameObject.AddComponent<FakeBombBay>();
        var cannon20 = plane.GameObject.AddComponent<FakeCannon20mm>();
        plane.cannon = plane.GameObject.AddComponent<FakeGun>();
        plane.GameObject.SendMessage("AllUpgrades");
        // These are the values of level 5 throughout: climb 30 + 5 * 3, overdrive 4 + 5, turn 3 +
        // 5, ammunition 100 + 5 * 30, series 10 + 5 * 3.
        Assert.Equal((45f, 9, 8, 6, 250, 25), (plane.climbAngle, plane.overdrive, plane.turnSpeed, plane.hull!.armor, cannon20.ammo, plane.cannon.shotsInSeries));
        // Unlike SetPlayerPlane, AllUpgrades hands the bay no loadout index.
        Assert.Equal(-1, bay.loaded);
    }
}
