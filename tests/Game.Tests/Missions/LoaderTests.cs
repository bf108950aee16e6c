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
        game.StepUntil("the next scene", () => game.Engine.Scenes.ActiveSceneName != SceneNames.BaseLoader, 5);
        Assert.Equal(next, game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ANewPlayerOnAKnownDeviceFliesTheFirstMission()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-new-us-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(MissionFixtures.NewUs, "preferences.json"), Path.Combine(dir, "preferences.json"));
        try
        {
            using var game = new TestGame(dataDir: dir);
            Player.SetNation(eNation.us);
            Assert.Equal(0, Player.finishedMissions);
            game.Engine.Scenes.LoadNow(SceneNames.Mission);
            game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0 && PlaneSteering.GetPlane() != null, 120);
            game.StepUntil("the objective list", () => Mission.instance!.goalText!.text.Length > 0, 300);
            Assert.Equal(SceneNames.Mission, game.Engine.Scenes.ActiveSceneName);
            Assert.False(Tutorial.IsFinished());
            Assert.Contains(Mission.instance!.goalSymbol, s => s!.Enabled);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
