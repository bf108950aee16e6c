/*
 * Exercises the stand's methods directly, without the mouse, and reads the outcome from Player,
 * PlayerPlanes and the message box. Most tests start from Base(), which gives a fresh profile with
 * plane 0 on the stand, and then bend gold, silver, buildings or plane fields to reach one rule.
 * Prices are overwritten on planeBody only after StartPlaneShop, when it belongs to the plane on
 * offer. The last two tests need price data alone and run on a bare TestGame without loading the
 * airbase.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The hangar stand: browsing, the shop, buying, repairs, flying state and loadouts.</summary>
public class HangarTests
{
    [Fact]
    public void TheStandShowsTheFirstOwnedPlanePaintedWithItsTexts()
    {
        using var game = Base();
        Assert.NotNull(PlayerPlanes.currentPlane);
        Assert.Same(Player.GetPlayerPlane(0), PlayerPlanes.playerPlane);
        Assert.Equal(PlayerPlanes.planeBody!.GetPlaneName(), Stand.tm!.text);
        Assert.Equal(Player.GetPlayerPlane(0)!.colorID, PlayerPlanes.currentPlane!.GetComponent<ChangeMaterial>()!.id);
        Assert.NotEmpty(Stand.paramsTM!.text);
    }

    /// <summary>
    /// The stand starts at index 0, so one step back must land on count - 1, and one step forward
    /// from there must return to 0.
    /// </summary>
    [Fact]
    public void BrowsingWrapsBothWays()
    {
        using var game = Base();
        int last = Player.GetPlanesCount() - 1;
        Stand.ShowPrewPlane();
        Assert.Equal(last, Stand.pIndex);
        Stand.ShowNextPlane();
        Assert.Equal(0, Stand.pIndex);
    }

    [Fact]
    public void WithEveryShopPlaneOwnedTheShopKeepsItsPlane()
    {
        using var game = Base();
        // The shop opens at index 2 while planes are still unowned; OwnAll then leaves browsing
        // nothing to move to, so neither the index nor the shown object may change.
        Stand.StartPlaneShop(PlayerPlanes.plane![2]);
        var shown = PlayerPlanes.currentPlane;
        OwnAll();
        Stand.ShowNextShopPlane();
        Stand.ShowPrewShopPlane();
        Assert.Equal(2, Stand.sIndex);
        Assert.Same(shown, PlayerPlanes.currentPlane);
    }

    [Fact]
    public void ShopBrowsingSkipsOwnedPlanes()
    {
        using var game = Base();
        // Kept by reference, so that leaving the shop can be checked to restore this very plane
        // and not just one of the same type.
        var before = PlayerPlanes.playerPlane;
        Stand.StartPlaneShop(PlayerPlanes.plane![0]);
        Stand.ShowNextShopPlane();
        Assert.Null(Player.GetPlayerPlane(PlayerPlanes.plane[Stand.sIndex]));
        Assert.True(Stand.inShop);
        Stand.EndPlaneShop();
        Assert.False(Stand.inShop);
        // Nothing was bought: the stand shows the plane it showed before the shop.
        Assert.Same(before, PlayerPlanes.playerPlane);
        Assert.Equal(Player.GetPlaneIndex(before), Stand.pIndex);
    }

    /// <summary>
    /// With two planes owned, the purchase is free and moves the tutorial on one step. With three,
    /// the same plane at the same price is paid for and the step stays.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void TheFirstFreePlaneAtTheBuyStep(int owned, bool free)
    {
        using var game = Base();
        while (Player.GetPlanesCount() > owned) Player.GetPlanesArray()![^1] = null;
        // Three hangars leave room for one more plane in both cases, so the purchase cannot fail
        // for lack of space.
        Player.SetBuildingsCount(eBuilding.hangar, 3);
        if (owned == 3) Player.AddPlayerPlane(new PlayerPlane { prefabID = PlayerPlanes.plane![0] });
        TutorialLink.Current.SetStep((int)eTutorial.buyPlanes);
        // Looked up after the extra plane is added, since that one may take the first shop entry
        // out of the unowned ones.
        string cheap = PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null);
        Stand.StartPlaneShop(cheap);
        // The free limit includes 150: at 151 the purchase is no longer free in either case. The
        // price goes back to 150 before buying.
        PlayerPlanes.planeBody!.price = 150;
        Assert.Equal(free, PlayerPlanes.IsFreePlanePurchaseNow(Stand.Price()));
        PlayerPlanes.planeBody.price = 151;
        Assert.False(PlayerPlanes.IsFreePlanePurchaseNow(Stand.Price()));
        PlayerPlanes.planeBody.price = 150;
        // The paid case needs enough gold to go through; in the free case the balance must come
        // out untouched.
        Player.FillGold(5000);
        int gold = Player.GetGold();
        Stand.TryPurchasePlane();
        Assert.NotNull(Player.GetPlayerPlane(cheap));
        Assert.Equal(free ? gold : gold - Stand.Price(), Player.GetGold());
        // Three planes after the free one: the tutorial moves on.
        Assert.Equal(free ? (int)eTutorial.buyPlanes + 1 : (int)eTutorial.buyPlanes, TutorialLink.Current.step);
    }

    [Fact]
    public void ShortGoldChangesNothing()
    {
        using var game = Base();
        // Gold stays as the fresh profile leaves it, so the test relies on the last shop plane
        // costing more than that.
        Stand.StartPlaneShop(PlayerPlanes.plane![^1]);
        int planes = Player.GetPlanesCount(), gold = Player.GetGold();
        Stand.TryPurchasePlane();
        Assert.Equal((planes, gold), (Player.GetPlanesCount(), Player.GetGold()));
        Assert.True(game.Logged("Cant Buy"));
    }

    [Fact]
    public void AFullHangarRefusesAndTakesNothing()
    {
        using var game = Base();
        // No hangars means no room, while the gold added below rules out a refusal over money.
        Player.SetBuildingsCount(eBuilding.hangar, 0);
        Stand.StartPlaneShop(PlayerPlanes.plane![^1]);
        Player.FillGold(100000);
        int planes = Player.GetPlanesCount(), gold = Player.GetGold();
        Stand.TryPurchasePlane();
        Assert.Equal((planes, gold), (Player.GetPlanesCount(), Player.GetGold()));
        Assert.True(Skyrift.Menus.MessageBox.IsOpen());
        Assert.Contains(Trl.Get("t_NotEnoughHangars"), Shown());
    }

    /// <summary>
    /// In basic mode the purchase raises the buildings itself. Hangars go from 0 to 1, but the
    /// planes already owned fill that one, so the plane is still refused. The raised buildings stay
    /// even though nothing was bought.
    /// </summary>
    [Fact]
    public void InBasicModeTheBuildingsRiseBeforeTheHangarTest()
    {
        using var game = Base(advanced: false);
        Player.SetBuildingsCount(eBuilding.hangar, 0);
        // Three planes fill the one hangar the purchase raises.
        while (Player.GetPlanesCount() < Player.planesInHangar) Player.AddPlayerPlane(new PlayerPlane { prefabID = PlayerPlanes.plane![0] });
        int tank = Player.GetBuildingsCount(eBuilding.fuelTank), barracks = Player.GetBuildingsCount(eBuilding.barracks);
        int aa = Player.GetBuildingsCount(eBuilding.aa), balloon = Player.GetBuildingsCount(eBuilding.baloon);
        Stand.StartPlaneShop(PlayerPlanes.plane![^1]);
        Player.FillGold(100000);
        int planes = Player.GetPlanesCount();
        Stand.TryPurchasePlane();
        Assert.Equal(1, Player.GetBuildingsCount(eBuilding.hangar));
        Assert.Equal((tank + 1, barracks + 1), (Player.GetBuildingsCount(eBuilding.fuelTank), Player.GetBuildingsCount(eBuilding.barracks)));
        // The AA and the balloon rise too while the airbase has pieces of them left to show.
        Assert.True(aa < BaseStructures.GetTotalBuildingsCount(eBuilding.aa) && balloon < BaseStructures.GetTotalBuildingsCount(eBuilding.baloon));
        Assert.Equal((aa + 1, balloon + 1), (Player.GetBuildingsCount(eBuilding.aa), Player.GetBuildingsCount(eBuilding.baloon)));
        Assert.Equal(planes, Player.GetPlanesCount());
    }

    /// <summary>
    /// Line breaks in the box become spaces, so a translated sentence is found even where the box
    /// wraps it.
    /// </summary>
    static string Shown() => Skyrift.Menus.MessageBox.instance!.tm!.text.Replace('\n', ' ');

    /// <summary>
    /// An odd price shows the rounding: 455 / 2 is 227.5, and the fraction is dropped to give 227.
    /// </summary>
    [Fact]
    public void TheMerchantHalvesThePrice()
    {
        using var game = Base();
        Stand.StartPlaneShop(PlayerPlanes.plane![0]);
        PlayerPlanes.planeBody!.price = 455;
        Assert.Equal(455, Stand.Price());
        Premium.AddBooster(eBooster.merchant, 60);
        Assert.Equal(227, Stand.Price());
    }

    [Fact]
    public void RepairsAreRefusedInOrderAndAPaidOneIsSaved()
    {
        using var game = Base();
        var plane = Player.GetPlayerPlane(0)!;
        plane.HP = 10;
        plane.state = 2;
        Stand.LoadPlayerPlane();
        // Repairs done equal to the number of workshops means that none is free, so the refusal
        // names the workshops.
        Player.repairsDone = Player.GetBuildingsCount(eBuilding.workshop);
        Stand.ChangePlaneState();
        Assert.Contains(Trl.Get("t_NoFreeWorkshops"), Shown());
        Player.repairsDone = 0;
        // Adding the negated balance brings silver to exactly zero, so with a workshop free again
        // only the money is missing.
        Player.AddSilver(-Player.GetSilver());
        Stand.ChangePlaneState();
        Assert.Contains(Trl.Get("t_NoSilverForRepairs"), Shown());
        Assert.Equal(2, plane.state);
        // Five silver more than the cost: the 5 left over proves that exactly the repair cost was
        // taken.
        Player.AddSilver(plane.RepairCost() + 5);
        Stand.ChangePlaneState();
        Assert.Equal((0, 5, 1), (plane.state, Player.GetSilver(), Player.repairsDone));
        Assert.False(plane.IsDamaged());
        Assert.Contains(Trl.Get("t_MechanicPlaneRepaired"), Shown());
    }

    [Fact]
    public void TheHangarTellsWhichPlaneStandsThereAndWhetherItIsDamaged()
    {
        using var game = Base();
        Assert.Same(PlayerPlanes.currentPlane, HangarViewLink.Current.CurrentPlaneObject);
        Player.GetPlayerPlane(0)!.state = ShowWhenCurrentPlaneDamaged.DamagedState;
        Assert.Equal(ShowWhenCurrentPlaneDamaged.DamagedState, HangarViewLink.Current.CurrentPlaneState);
        Stand.StartPlaneShop(PlayerPlanes.plane![2]);
        // In the shop the shown plane is not an owned one, so the state reads -1 and not the
        // damaged state set just above.
        Assert.Equal(-1, HangarViewLink.Current.CurrentPlaneState);
        // With the stand destroyed and a frame run, the link must answer null and not hand out the
        // old plane.
        GameObject.Destroy(Stand.GameObject);
        game.Step();
        Assert.Null(HangarViewLink.Current.CurrentPlaneObject);
    }

    [Fact]
    public void APlaneWithAnEmptySeatStaysInReserve()
    {
        using var game = Base();
        var plane = Player.GetPlayerPlane(0)!;
        plane.state = 0;
        // Pilot -1 empties seat 0. State 0 would otherwise go to 1 on the next call, but here it
        // has to stay at 0.
        plane.SetPilot(0, -1);
        Stand.LoadPlayerPlane();
        Stand.ChangePlaneState();
        Assert.Equal(0, plane.state);
        Assert.Contains(Trl.Get("t_NoPilots"), Shown());
        Assert.StartsWith(Trl.Get("tPlaneState_noPilots").Split('\n')[0], Stand.tmState!.text);
    }

    [Fact]
    public void TheDefaultFlagMovesToTheShownPlane()
    {
        using var game = Base();
        var planes = Player.GetPlanesArray()!;
        planes[1]!.isDefaultPlane = true;
        // Plane 0 is on the stand: the first switch flags it and clears plane 1, and the second
        // clears plane 0 as well, so no default has to remain.
        Stand.OnSwitchIsDefaultPlane();
        Assert.True(planes[0]!.isDefaultPlane);
        Assert.False(planes[1]!.isDefaultPlane);
        Stand.OnSwitchIsDefaultPlane();
        Assert.False(planes[0]!.isDefaultPlane);
    }

    /// <summary>
    /// Text that is no number, such as "abc", leaves the factor at 1.5 and logs the setting's name;
    /// readable values must log nothing about it.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData("2", 2f)]
    [InlineData("abc", 1.5f)]
    public void RemotePriceFactorsAreDecimals(string value, float factor)
    {
        using var game = new TestGame();
        GameConfig.SetForTest("priceMultiply1_basicMode", value);
        PlanePricing.ReadRemoteFactors();
        Assert.Equal(factor, PlanePricing.priceMultiply1_basicMode);
        // The product is cut to a whole number and then down to a multiple of ten: 100 at 1.5
        // gives 150, and at 2 gives 200.
        Assert.Equal((int)(100 * factor) / 10 * 10, PlanePricing.Price(100, advancedMode: false));
        Assert.Equal(value == "abc", game.Logged("priceMultiply1_basicMode"));
    }

    [Fact]
    public void ShopListsHoldStartersAdditionsAndTokenPlanesInRisingPrice()
    {
        using var game = new TestGame();
        for (var n = eNation.us; n < eNation.num; n++)
        {
            var list = PlaneTemplates.ShopList(n);
            // OrderBy is stable, so planes of equal price keep their places and the check fails
            // only where a price drops along the list.
            Assert.Equal(list.OrderBy(id => PlaneTemplates.Info(id).Price), list);
            Assert.Contains(PlaneTemplates.DefaultPlane(n), list);
            Assert.All(PlaneTemplates.TokenPlanes(n), id => Assert.Contains(id, list));
        }
    }
}
