/*
 * Follows one airbase visit from a prepared profile through a fuel sale, a new hangar and two bank
 * moves, then starts again on the same folder and compares the totals. A seed at which the fuel
 * dealer comes is searched for first, each try on its own copy of the fixture. The sale has to
 * come first in the visit, because the dealer does not speak while a window is open and the later
 * steps open windows.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Scenes;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Airbase;

/// <summary>An airbase visit that sells fuel, raises a building and uses the bank through the buttons; the next start shows it all.</summary>
public class BaseEconomyRoadTests
{
    static string CopyOf(string fixture)
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(fixture, "preferences.json"), Path.Combine(dir, "preferences.json"));
        return dir;
    }

    static TestGame Visit(string dataDir, int seed)
    {
        var game = new TestGame(seed: seed, dataDir: dataDir);
        Player.SetAdvancedMode(true);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    // The advisers wait while a window is open: the player closes what the airbase opened on arrival.
    static bool DealerCame(TestGame game)
    {
        for (int i = 0; i < 400 && !MessageBox.IsOpen(); i++)
        {
            // Closed again on every frame, so a window that opens late cannot hold the dealer back
            // either.
            foreach (var window in GameObject.FindObjectsOfType<BaseWindow>()) window.GameObject.SetActive(false);
            game.Step();
        }
        return MessageBox.IsOpen();
    }

    /// <summary>
    /// The name is checked first, so a button that is not found fails here and not as a null
    /// reference.
    /// </summary>
    static void Click(string name)
    {
        var button = GameObject.Find(name);
        Assert.NotNull(button);
        button!.SendMessage("Click");
    }

    static void Click(GameObject button) => button.SendMessage("Click");

    [Fact]
    public void AFuelSaleABuildingAndBothBankMovesSurviveTheNextStart()
    {
        // Seeds 1 to 64 are tried in order and `First` throws if none brings the dealer. Each
        // probe deletes its copy, so nothing saved by one visit reaches the next or the real run.
        int seed = Enumerable.Range(1, 64).First(s =>
        {
            string probe = CopyOf(MissionFixtures.BaseEconomy);
            try
            {
                using var game = Visit(probe, s);
                return DealerCame(game);
            }
            finally { Directory.Delete(probe, true); }
        });
        string dataDir = CopyOf(MissionFixtures.BaseEconomy);
        try
        {
            int gold, silver, fuel, bank, hangars;
            using (var game = Visit(dataDir, seed))
            {
                Assert.True(DealerCame(game));
                (gold, fuel) = (Player.GetGold(), Player.GetFuel());
                // Index 1 is the Yes button, which accepts the sale.
                Click(MessageBox.instance!.buttons[1]!);
                game.Step(2);
                Assert.Equal((gold + 9, fuel - 2000), (Player.GetGold(), Player.GetFuel()));

                Click("MenuStructures");
                game.Step();
                Assert.True(StructuresMenu.isOpen);
                var row = GameObject.FindObjectsOfType<BuildingTag>().Single(t => t.type == eBuilding.hangar);
                hangars = Player.GetBuildingsCount(eBuilding.hangar);
                // The price is read before the click because it depends on the level, which the
                // click raises.
                silver = Player.GetSilver() - row.Price();
                Click(row.btn!);
                Assert.Equal(hangars + 1, Player.GetBuildingsCount(eBuilding.hangar));

                Click("ToResources");
                game.Step();
                Assert.True(ResourcesMenu.isOpen);
                bank = Player.GetBankNationsExchangeGold();
                Click("Bank0");
                Click("Bank3");
                // The two clicks move the bank's gold by 90 in and 10 out, a net gain of 80.
                Assert.Equal(bank + 90 - 10, Player.GetBankNationsExchangeGold());
                (gold, fuel, bank, hangars) = (Player.GetGold(), Player.GetFuel(), Player.GetBankNationsExchangeGold(), hangars + 1);
                Assert.Equal(silver, Player.GetSilver());
            }
            using (new TestGame(dataDir: dataDir))
            {
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.Equal((gold, silver, fuel), (Player.GetGold(), Player.GetSilver(), Player.GetFuel()));
                Assert.Equal(bank, Player.GetBankNationsExchangeGold());
                Assert.Equal(hangars, Player.GetBuildingsCount(eBuilding.hangar));
            }
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }
}
