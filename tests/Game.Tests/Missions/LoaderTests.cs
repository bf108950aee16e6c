/*
 * Runs whole scene changes on a player profile and checks which scene follows and that the first
 * mission really gets going. The loader test sets the profile and then loads the scene; the flight
 * tests work on a temporary folder from NewUsFolder and wait in stages for the mission scene, the
 * player's plane and the objective list. Each stage has its own frame limit, so a stall is
 * reported under the name of the stage it happened in.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The way back from a mission and a new player's first flight from the new-player fixture.</summary>
public class LoaderTests
{
    [Theory]
    [InlineData(0, SceneNames.ChooseNation)]
    [InlineData(2, SceneNames.Base)]
    public void TheAirbaseLoaderSendsAPlayerWithoutAFinishedMissionToTheNationChoice(int finished, string next)
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, finished);
        game.Engine.Scenes.LoadNow(SceneNames.BaseLoader);
        // Waits for any scene other than the loader, so a wrong turn fails in the comparison below
        // with its name and not as a timeout.
        game.StepUntil("the next scene", () => game.Engine.Scenes.ActiveSceneName != SceneNames.BaseLoader, 5);
        Assert.Equal(next, game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ANewPlayerIsToldTheStoryAndFliesTheFirstMissionAtTheOwnBase()
    {
        var dir = NewUsFolder();
        try
        {
            // The game is declared inside the try block, so it is disposed before finally deletes
            // the folder it uses.
            using var game = new TestGame(SceneNames.Intro, dataDir: dir);
            game.StepUntil("the first mission", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 400);
            Assert.Equal(BaseLocation.GetBaseLocationPrefab(), MissionGenerator.locationPrefab);
            // While Mission.instance is null the comparison gives false, so the wait simply goes
            // on until the scene has set it.
            game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.GetPlane() != null, 120);
            game.StepUntil("the objective list", () => Mission.instance!.goalText!.text.Length > 0, 400);
            Assert.Contains(Mission.instance!.goalSymbol, s => s!.Enabled);
            // The list has a dark plate behind it, round its letters and symbols, so it reads over bright clouds.
            game.Step();
            var list = Mission.instance.goalText!;
            var plate = list.GetComponentInChildren<TextBacking>()!.GetComponent<Renderer>()!;
            Assert.True(plate.Enabled);
            var letters = list.GetComponent<Renderer>()!.bounds;
            Assert.True(plate.bounds.Min.X < letters.Min.X && plate.bounds.Max.X > letters.Max.X, "plate across the letters");
            Assert.True(plate.bounds.Min.Y < letters.Min.Y && plate.bounds.Max.Y > letters.Max.Y, "plate over every line");
            // Hidden symbols are skipped, and for the visible ones the left edge is the one that
            // could stick out, as they must start within the plate.
            Assert.All(Mission.instance.goalSymbol.Where(s => s!.Enabled), s => Assert.True(s!.bounds.Min.X >= plate.bounds.Min.X));
            Assert.Equal(SceneNames.Mission, game.Engine.Scenes.ActiveSceneName);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Each call makes a folder of its own under a fresh name, so tests do not share saved state
    /// and the fixture is only read. The caller has to delete it.
    /// </summary>
    static string NewUsFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-new-us-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.NewUs, "preferences.json"), Path.Combine(dir, "preferences.json"));
        return dir;
    }

    [Fact]
    public void ANewPlayerOnAKnownDeviceFliesTheFirstMission()
    {
        var dir = NewUsFolder();
        try
        {
            using var game = new TestGame(dataDir: dir);
            // This run skips the intro, so the nation is set by hand before the mission scene is
            // loaded.
            Player.SetNation(eNation.us);
            Assert.Equal(0, Player.finishedMissions);
            game.Engine.Scenes.LoadNow(SceneNames.Mission);
            game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.GetPlane() != null, 120);
            game.StepUntil("the objective list", () => Mission.instance!.goalText!.text.Length > 0, 300);
            Assert.Equal(SceneNames.Mission, game.Engine.Scenes.ActiveSceneName);
            // The mission starts even though the tutorial is not finished, so an unfinished
            // tutorial must not send this player elsewhere.
            Assert.False(Tutorial.IsFinished());
            Assert.Contains(Mission.instance!.goalSymbol, s => s!.Enabled);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
