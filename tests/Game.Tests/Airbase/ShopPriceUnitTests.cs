/*
 * Checks that the plane shop shows the gold label beside a real price and drops it when the
 * tutorial gives the plane away. Both tests trim the squadron to at most two planes, add hangars
 * and open the shop on a plane not yet owned. UnitsShown then lets the window refresh and collects
 * the visible labels. The shop is reached through the static Stand, so the plane on offer is
 * shared state that StartPlaneShop replaces.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Missions;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The plane shop's price says what it is paid in, unless the plane is free.</summary>
public class ShopPriceUnitTests
{
    // The shown texts of the shop's part of the hangar window that read as the currency.
    static List<TextMesh> UnitsShown(TestGame game)
    {
        // The label is switched by the running window, so frames must pass before it is read.
        game.Step(2);
        var shop = Stand.tmP!.Transform.Parent!.GameObject;
        return shop.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text == Trl.Get("tRewardGold")).ToList();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePriceNamesGoldAboveItsFigureAndAFreePlaneNone(bool freeStep)
    {
        using var game = Base();
        while (Player.GetPlanesCount() > 2) Player.GetPlanesArray()![^1] = null;
        Player.SetBuildingsCount(eBuilding.hangar, 3);
        if (freeStep) TutorialLink.Current.SetStep((int)eTutorial.buyPlanes);
        // An owned plane would not be for sale, so the first id without a player plane is taken.
        string cheap = PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null);
        Stand.StartPlaneShop(cheap);
        // Confirms that the tutorial step really made the purchase free or paid before the texts
        // are judged by it.
        bool free = PlayerPlanes.IsFreePlanePurchaseNow(Stand.Price());
        Assert.Equal(freeStep, free);

        var units = UnitsShown(game);
        if (free)
        {
            Assert.Equal(Trl.Get("tPlanePriceFree"), Stand.tmP!.text);
            Assert.Empty(units);
            return;
        }
        // The invariant culture gives plain digits, whatever the machine's language.
        Assert.Equal(Stand.Price().ToString(System.Globalization.CultureInfo.InvariantCulture), Stand.tmP!.text);
        var unit = Assert.Single(units);
        var price = Stand.tmP.Transform.Position;
        Assert.True(unit.Transform.Position.Y > price.Y, "the currency stands above the figure");
        Assert.True(MathF.Abs(unit.Transform.Position.X - price.X) < 0.01f, "and over its middle");
    }

    /// <summary>
    /// The free offer ends with the purchase. The search for an unowned id runs again afterwards
    /// and so skips the plane just received.
    /// </summary>
    [Fact]
    public void AfterTheFreePlaneTheNextPriceNamesGoldAgain()
    {
        using var game = Base();
        while (Player.GetPlanesCount() > 2) Player.GetPlanesArray()![^1] = null;
        Player.SetBuildingsCount(eBuilding.hangar, 4);
        TutorialLink.Current.SetStep((int)eTutorial.buyPlanes);
        Stand.StartPlaneShop(PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null));
        Assert.Empty(UnitsShown(game));
        Stand.TryPurchasePlane();
        Stand.StartPlaneShop(PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null));
        Assert.Single(UnitsShown(game));
    }
}
