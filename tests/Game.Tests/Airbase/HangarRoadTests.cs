/*
 * Plays one hangar visit against a profile folder on disk, then starts a second game on the same
 * folder and checks what survived. Both games work through the static Player and PlayerPlanes, so
 * the first is disposed before the second is created. What the second game is compared with, the
 * bought plane's ID and the silver balance, is carried across in locals.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>A visit to the hangar that the next start of the game remembers.</summary>
public class HangarRoadTests
{
    [Fact]
    public void BuyRepairFlyAndLoadThenAFreshLoadHoldsThePurchaseAndTheRepair()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        string bought;
        int silverAfterRepair;
        try
        {
            using (var game = Base(dataDir: dataDir))
            {
                TutorialLink.Current.SetStep((int)eTutorial.buyPlanes);
                // The cheapest plane not owned, priced within the free limit and bought free at the buy-planes step.
                bought = PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null);
                // The shop opens first because planeBody then belongs to the plane on offer, and
                // its price can be overwritten.
                Stand.StartPlaneShop(bought);
                PlayerPlanes.planeBody!.price = 150;
                int gold = Player.GetGold();
                Stand.TryPurchasePlane();
                Assert.Equal(gold, Player.GetGold());
                Stand.EndPlaneShop();
                Assert.Equal(bought, PlayerPlanes.playerPlane!.prefabID);

                var plane = Player.GetPlayerPlane(0)!;
                plane.HP = 20;
                plane.state = 2;
                // The stand still shows the bought plane, so plane 0 has to be loaded before
                // ChangePlaneState can act on it.
                PlayerPlanes.LoadPlane(0);
                Player.AddSilver(plane.RepairCost());
                Stand.ChangePlaneState();
                Assert.Equal(0, plane.state);
                silverAfterRepair = Player.GetSilver();
                // The first call repaired the plane, taking state 2 to 0; this second one takes it
                // from 0 to 1.
                Stand.ChangePlaneState();
                Assert.Equal(1, plane.state);

                // Loadout 1 exists only on a plane with more than one fuel entry, so such a plane
                // is looked up.
                var bomber = Player.GetPlanesArray()!.Select((p, i) => (p, i)).First(x => x.p != null && (PlaneTemplates.Info(x.p.prefabID).SortieFuelByLoadout.Count > 1));
                PlayerPlanes.LoadPlane(bomber.i);
                Stand.Loadout(1);
                Assert.Equal(1, bomber.p!.loadoutID);
                Assert.Equal(1, PlayerPlanes.currentPlane!.GetComponent<BombBay>()!.loadoutID);
                game.Step(2);
            }
            using (var next = new TestGame(dataDir: dataDir))
            {
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.NotNull(Player.GetPlayerPlane(bought));
                Assert.False(Player.GetPlayerPlane(0)!.IsDamaged());
                Assert.Equal(silverAfterRepair, Player.GetSilver());
            }
        }
        finally
        {
            // The folder is missing if the game failed before creating it, and Directory.Delete
            // would then throw and hide the real failure.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }
}
