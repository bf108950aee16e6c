/*
 * Plays a recorded input script from the launcher on a temporary data folder and checks which
 * screen the game has reached after a fixed number of frames. The folder is seeded with stored
 * preferences, so the script meets the same start on each run.
 */
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>The input scripts the screenshots of the briefing and the flight are taken with reach those screens.</summary>
public class ScriptedRoadTests
{
    [Theory]
    [InlineData("road-briefing.txt", 1000, false)]
    [InlineData("road-mission.txt", 1000, true)]
    public void TheScriptFromTheDefaultStartReachesItsScreen(string file, int frames, bool flying)
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-scripted-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(Missions.MissionFixtures.UsOneMission, "preferences.json"), Path.Combine(dir, "preferences.json"));
        try
        {
            var (script, error) = InputScriptFile.Parse(File.ReadAllText(Path.Combine(Missions.MissionFixtures.MenuFiles, file)));
            Assert.Null(error);
            // The game is declared inside the try block, so it is disposed before the finally
            // block deletes its data folder, also on the early return.
            using var game = new TestGame(SceneNames.Launcher, dataDir: dir);
            game.Script = script!.Apply;
            game.Step(frames);
            if (flying)
            {
                Assert.Equal(SceneNames.Mission, game.Engine.Scenes.ActiveSceneName);
                return;
            }
            Assert.Equal(SceneNames.Base, game.Engine.Scenes.ActiveSceneName);
            // The scene alone doesn't prove the briefing is open, so its window must be active and
            // no message box may be open.
            var briefing = BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == "BriefingWindow")!;
            Assert.True(briefing.GetComponent<MenuBriefing>()!.windowShow!.ActiveInHierarchy);
            Assert.False(MessageBox.IsOpen());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
