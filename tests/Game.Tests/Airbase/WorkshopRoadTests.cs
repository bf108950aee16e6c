/*
 * Walks through purchases in one game and checks them in a second one started on the same data
 * directory. The first game buys an upgrade with silver, another with a token, then a skill,
 * custom paint for one plane and a ready scheme for the next; it never calls a save itself. Values
 * needed later are copied into locals declared outside the using blocks, since the first game is
 * disposed before the second starts.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.Airbase.WorkshopTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>Upgrades, a commander skill and paint bought at the airbase, held by the next start of the game.</summary>
public class WorkshopRoadTests
{
    [Fact]
    public void UpgradesASkillAndPaintAreSavedAtOnce()
    {
        // A new name for each run keeps saves of earlier runs out of the test.
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        string painted, schemed, record;
        int silver, exp, scheme;
        try
        {
            using (var game = Base(dataDir: dataDir))
            {
                // Two planes are needed because custom paint and a scheme are checked on separate
                // planes.
                Assert.True(Player.GetPlanesCount() >= 2);
                painted = PlayerPlanes.playerPlane!.prefabID;
                Player.AddSilver(500);
                Player.AddExp(100);
                Open(game, "Upgrades");
                Find<UpgradeButton>(b => b.upgrade == (int)eUpgrade.enginePower).Click();
                // The window is shared by all upgrades, so this reference stays valid when the
                // armor button retargets it below.
                var upgrade = Find<UpgradeBuyWindow>();
                Assert.True(upgrade.GameObject.ActiveSelf);
                upgrade.Click();
                Premium.AddToken(eToken.upgrade);
                Find<UpgradeButton>(b => b.upgrade == (int)eUpgrade.armor).Click();
                upgrade.UpgradeByToken();
                silver = Player.GetSilver();

                Open(game, "Skills");
                Find<SkillButton>(b => b.skill == eSkills.missionSilver).Click();
                Find<SkillBuyWindow>().Click();
                exp = Player.GetExp();

                Open(game, "Paint");
                Find<ColorTypePick>(p => p.type == 0).Click();
                PaintDecalList.instance!.buttons[5].SendMessage("Click");
                Find<ColorTypePick>(p => p.type == 8).Click();
                PaintDecalList.instance.buttons[2].SendMessage("Click");
                record = PlayerPlanes.playerPlane.colorSetup!.GetSaveString();

                Stand.ShowNextPlane();
                // The steps let the stand finish the change; the static playerPlane then refers to
                // the other plane.
                game.Step(2);
                schemed = PlayerPlanes.playerPlane.prefabID;
                Assert.NotEqual(painted, schemed);
                Find<ColorSchemeButton>(b => b.type == 4).Click();
                scheme = PlayerPlanes.playerPlane.colorID;
            }
            using (var next = new TestGame(dataDir: dataDir))
            {
                // Records are kept by mode and nation, so both must be chosen before the planes
                // can be looked up.
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                var first = Player.GetPlayerPlane(painted)!;
                Assert.Equal(1, first.GetUpgrade((int)eUpgrade.enginePower));
                Assert.Equal(1, first.GetUpgrade((int)eUpgrade.armor));
                Assert.False(Premium.HasToken(eToken.upgrade));
                Assert.Equal(silver, Player.GetSilver());
                Assert.Equal(1, Player.GetSkill(eSkills.missionSilver));
                Assert.Equal(exp, Player.GetExp());
                // Custom paint and a scheme exclude each other: the painted plane has colorID -1
                // and a colorSetup, the other a colorID and no setup. With us as nation 0, scheme
                // button 4 gives 40.
                Assert.Equal(-1, first.colorID);
                Assert.Equal(record, first.colorSetup!.GetSaveString());
                var second = Player.GetPlayerPlane(schemed)!;
                Assert.Equal(scheme, second.colorID);
                Assert.Equal((int)eNation.us * 100 + 40, scheme);
                Assert.Null(second.colorSetup);
            }
        }
        finally
        {
            // This runs after a failed assertion too; the check avoids an exception if the
            // directory was never made.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }
}
