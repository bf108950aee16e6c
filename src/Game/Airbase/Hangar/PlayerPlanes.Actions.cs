/*
 * Changes what the player owns from the hangar stand: flight state, repairs, purchases, the
 * default plane and the loadout. The operations share static state, the owned record in
 * playerPlane and the stand's object in currentPlane and planeBody, so a plane has to be loaded
 * first; without one they return and change nothing. Repairs and purchases run their checks before
 * taking payment, then update the records and save. PrintName and PrintStats bring the texts back
 * in line with the changed record.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Airbase;

public sealed partial class PlayerPlanes
{
    /// <summary>
    /// The plane being bought is not counted yet, so the offer holds with 0, 1 or 2 non-premium
    /// planes.
    /// </summary>
    public static bool IsFreePlanePurchaseNow(int price) =>
        price <= GetTutorialFreePlanePurchaseMaxPrice() && Tutorial.GetStep() == (int)eTutorial.buyPlanes && Player.GetNonPremiumPlanesCount() < 3;

    public static int GetTutorialFreePlanePurchaseMaxPrice() => Player.basicMode ? PlanePricing.tutorialFreePlaneMaxPrice_basicMode : 150;

    /// <summary>The shown plane's price, halved while the merchant booster runs.</summary>
    public int Price()
    {
        int price = planeBody?.GetPrice() ?? 0;
        // The cast drops the fraction, so 75 becomes 37; without a plane body the price is 0.
        return Premium.HasBooster(eBooster.merchant) ? (int)(price * 0.5f) : price;
    }

    /// <summary>
    /// State 0 tries to become 1, 1 goes back to 0, and 2 asks for a repair. A refused step leaves
    /// the state as it was, and the text is redrawn either way.
    /// </summary>
    [MessageReceiver]
    public void ChangePlaneState()
    {
        if (playerPlane == null) return;
        switch (playerPlane.state)
        {
            case 0: TrySetFly(); break;
            case 1: playerPlane.state = 0; break;
            case 2: TryStartRepair(); break;
        }
        PrintName();
    }

    public void TrySetFly()
    {
        if (playerPlane == null) return;
        if (!playerPlane.HasPilots())
        {
            MessageBox.Show(Trl.Get("t_NoPilots"));
            return;
        }
        // The state changes before the fuel need is read and returns to 0 on a shortage: a need of
        // 120 against a stock of 100 reports 20 missing. Basic mode leaves before the fuel check.
        playerPlane.state = 1;
        if (Player.basicMode) return;
        int missing = Player.GetFuelAmountForPlanes() - Player.GetFuel();
        if (missing <= 0) return;
        MessageBox.ShowMechanic(Trl.GetFormat("t_MechanicNoFuelForPlane", Num(missing)));
        playerPlane.state = 0;
    }

    /// <summary>Repairs for silver when a workshop is free; a paid repair is saved at once.</summary>
    public void TryStartRepair()
    {
        if (playerPlane == null) return;
        if (!Player.HasFreeWorkshops())
        {
            MessageBox.ShowMechanic(Trl.Get("t_NoFreeWorkshops"));
            return;
        }
        int cost = playerPlane.RepairCost();
        if (Player.GetSilver() < cost)
        {
            MessageBox.ShowMechanic(Trl.Get("t_NoSilverForRepairs"));
            return;
        }
        Player.AddSilver(-cost);
        Player.repairsDone++;
        playerPlane.FinishRepair();
        MessageBox.ShowMechanic(Trl.Get("t_MechanicPlaneRepaired"));
        Radio.Message(eRadio.planeRepaired);
        // The object on the stand is separate from the owned record, so it is told of the repair
        // by its own message.
        currentPlane?.SendMessage("RepairHull");
        Player.Save();
    }

    [MessageReceiver]
    public void TryPurchasePlane()
    {
        if (planeBody == null || plane == null || plane.Count == 0) return;
        ShowNameAndInfo();
        int price = Price();
        // Decided once, before the plane is added, because the test reads the plane count and the
        // answer is needed again for the payment and the tutorial.
        bool free = IsFreePlanePurchaseNow(price);
        if (!free && Player.GetGold() < price)
        {
            UI.ControllerInput.StartVibration(0, 1f, 0.4f);
            log.Info("Cant Buy");
            // The player reads why nothing was bought, and may buy the gold that is missing.
            Radio.MessageBase("NotEnoughGold");
            MessageBox.ShowGoldInApp(Trl.Get("t_NotEnoughGold"));
            return;
        }
        string prefabID = plane[sIndex];
        // Comes before the capacity test so that a hangar built here can count in it.
        if (Player.basicMode) BasicMode_UpdateBuildingsForNewPlane(prefabID);
        // With 2 hangars of 4 places, 7 planes leave room for one more and 8 refuse the purchase.
        if (Player.GetPlanesCount() >= Player.GetBuildingsCount(eBuilding.hangar) * Player.planesInHangar)
        {
            MessageBox.Show(Trl.Get("t_NotEnoughHangars"));
            return;
        }
        if (!free) Player.AddGold(-price);
        if (!planeBody.isBought)
        {
            planeBody.isBought = true;
            AccountServerLink.Current.UpdateJetPurchasePostRequest(planeBody.shortCode, 1);
        }
        var bought = new PlayerPlane { prefabID = prefabID, colorID = newPlaneColorID };
        bought.InitPilots();
        if (Player.basicMode) bought.FillAllPilots();
        bought.InitUpgrades();
        bought.InitHP();
        Player.AddPlayerPlane(bought);
        // Setting shopReturnPlane makes EndPlaneShop go back to the bought plane instead of the
        // one shown before the shop.
        playerPlane = shopReturnPlane = bought;
        Radio.Message(eRadio.planePurchased);
        if (free) Tutorial.AfterPurchasedFreePlane();
        Player.Save();
        // Replaces the free label that LoadShopPlane may have put there.
        if (tmP != null) SetText(tmP, Num(price));
        priceUnit?.SetActive(true);
    }

    /// <summary>In basic mode a new plane raises the hangar, fuel tank and barracks, and the AA and balloon while any are left to build.</summary>
    public static void BasicMode_UpdateBuildingsForNewPlane(string prefabID)
    {
        if (!Player.basicMode) return;
        foreach (var b in new[] { eBuilding.hangar, eBuilding.fuelTank, eBuilding.barracks }) BuildingTag.BasicMode_Build(b);
        foreach (var b in new[] { eBuilding.aa, eBuilding.baloon })
            if (Player.GetBuildingsCount(b) < BaseStructures.GetTotalBuildingsCount(b)) BuildingTag.BasicMode_Build(b);
    }

    [MessageReceiver]
    public void OnSwitchIsDefaultPlane()
    {
        if (playerPlane == null) return;
        // Read before the loop, which clears this plane's flag too. At most one plane ends up as
        // the default, and switching off the current default leaves none.
        bool was = playerPlane.isDefaultPlane;
        foreach (var p in Player.GetPlanesArray() ?? []) if (p != null) p.isDefaultPlane = false;
        playerPlane.isDefaultPlane = !was;
        PrintName();
    }

    [MessageReceiver]
    public void Loadout(int id)
    {
        // In the shop playerPlane still holds an owned plane while the stand shows another, so a
        // choice made there would land on the wrong record.
        if (playerPlane == null || inShop) return;
        if (id != playerPlane.loadoutID) Radio.Message(eRadio.bombsLoaded);
        playerPlane.loadoutID = id;
        currentPlane?.SendMessage("LoadBombs", id);
        currentPlane?.SendMessage("FillRockets");
        PrintStats();
    }
}
