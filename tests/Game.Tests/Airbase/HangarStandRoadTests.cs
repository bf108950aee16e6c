/*
 * Drives the airbase through mouse clicks on named buttons, from the hangar to the shop, the
 * upgrades and the paint window. The plane on the stand at the start is held by reference, and
 * each later window must act on that same object after the shop closes. A second owned plane
 * serves as a control: its upgrade and paint must not change. The steps build on each other, so
 * their order matters.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Scenes;
using Skyrift.Tests.Menus;
using Skyrift.Tests.Missions;
using static Skyrift.Tests.Airbase.WorkshopTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>A look into the shop without the gold to buy, then an upgrade and a paint, all by mouse in the airbase.</summary>
public class HangarStandRoadTests
{
    const string Wildcat = "Af__F4F_Wildcat";

    [Fact]
    public void BackFromTheShopTheStandHoldsItsPlaneAndTheNextPurchasesGoToIt()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        // File.Copy does not create folders, and the preferences must be in place before the game
        // starts on this one.
        Directory.CreateDirectory(dataDir);
        File.Copy(Path.Combine(MissionFixtures.BaseEconomy, "preferences.json"), Path.Combine(dataDir, "preferences.json"));
        try
        {
            // Scoped to the try block, so the game is disposed before the finally block deletes
            // its folder.
            using var game = new TestGame(dataDir: dataDir);
            (game.Backend.Device.ScreenWidth, game.Backend.Device.ScreenHeight) = (1280, 720);
            Player.SetAdvancedMode(true);
            game.Engine.Scenes.LoadNow(SceneNames.Base);
            game.Step(40);
            var pointer = new MenuPointer(game);
            while (MessageBox.IsOpen()) pointer.Click("OK");
            // Brings the balance to exactly 10 whatever it was: with 250 gold this adds -240.
            Player.AddGold(10 - Player.GetGold());

            pointer.Click("MenuHangar");
            game.Step(5);
            var wildcat = PlayerPlanes.playerPlane!;
            Assert.Equal(Wildcat, wildcat.prefabID);
            var other = Player.GetPlanesArray()!.First(p => p != null && p != wildcat)!;

            pointer.Click("MenuPlanes");
            // The list is not filled at once after the click, so frames run until it reports
            // ready; reading its buttons earlier could find none.
            game.StepUntil("the plane list builds its tags", () => Find<PlanesListBase>().ready, 20);
            var tag = Find<PlanesListBase>().buttons.First(b => b && b!.GetComponent<PlaneTagBase>()!.template!.PrefabID.EndsWith("P40_Warhawk"))!;
            string warhawk = tag.GetComponent<PlaneTagBase>()!.template!.PrefabID;
            // Clicks go by object name, so this tag gets a name of its own to be found by.
            tag.Name = "WarhawkTag";
            pointer.Click("WarhawkTag");
            Assert.True(PlayerPlanes.instance!.inShop);
            pointer.Click("Buy");
            // Too little gold: the player reads why, and nothing is bought.
            Assert.True(MessageBox.IsOpen());
            Assert.Equal(Trl.Get("t_NotEnoughGold"), MessageBox.instance!.tm!.text.Trim());
            pointer.Click("OK");
            Assert.Null(Player.GetPlayerPlane(warhawk));

            pointer.Click("EndShop");
            Assert.False(PlayerPlanes.instance.inShop);
            Assert.Same(wildcat, PlayerPlanes.playerPlane);
            // An instantiated object carries "(Clone)" after its prefab name, which is cut off
            // before comparing.
            Assert.Equal(Wildcat, PlayerPlanes.currentPlane!.Name.Replace("(Clone)", ""));

            pointer.Click("OpenUpgrades");
            game.Step(2);
            Assert.Equal(wildcat.GetPlaneName(), PlaneLine("Upgrades"));
            pointer.Click("Upgrade0");
            pointer.Click("Buy");
            // Upgrade 0 rises on the stand's plane alone; comparing both planes in one tuple would
            // expose a purchase that went to the wrong one.
            Assert.Equal((1, 0), (wildcat.GetUpgrade(0), other.GetUpgrade(0)));

            pointer.Click("MenuPaint");
            game.Step(2);
            Assert.Equal(wildcat.GetPlaneName(), PlaneLine("Paint"));
            int otherPaint = other.colorID;
            pointer.Click("Scheme3");
            Assert.Equal(ChangeMaterial.GetNationAreaColor(eNation.us, 3), wildcat.colorID);
            Assert.Equal(otherPaint, other.colorID);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    static string PlaneLine(string window) => Window(window).GetComponentInChildren<StandPlaneName>()!.GetComponent<TextMesh>()!.text;
}
