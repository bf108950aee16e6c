using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The whole single-player road on fresh storage, driven by the scripted mouse through the real scenes: the
/// launcher, the guest sign-in, the start menu, the nation choice, the intro and the first mission, the
/// airbase with its mission type and briefing, a second mission and back; then a second run of the game on
/// that data folder goes from the nation choice straight to the airbase.
/// </summary>
public class SinglePlayerRoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromTheLauncherThroughTwoMissionsAndBackToTheAirbase(bool advanced)
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-road-" + Guid.NewGuid().ToString("N"));
        try
        {
            var road = new List<string>();
            using (var game = new TestGame(SceneNames.Launcher, dataDir: dir))
            {
                Missions.MissionKit.DeviceFlewBefore();
                if (advanced) StoredAdvancedMode();
                var pointer = new MenuPointer(game);
                Until(game, road, SceneNames.ChooseNation, 300);
                Assert.Equal(advanced, Player.advancedMode);
                pointer.ClickWhenShown("Nation us");
                Until(game, road, SceneNames.Intro, 120);
                Until(game, road, SceneNames.Mission, 400);
                WinAndClaim(game, road, pointer);
                Assert.True(Player.finishedMissions >= 1);

                int finished = Player.finishedMissions;
                MenuPointer.OpenAndFlyADefenceMission(game);
                Until(game, road, SceneNames.Mission, 200);
                Assert.Equal(2, MissionGenerator.campaignID);
                WinAndClaim(game, road, pointer);
                Assert.Equal(finished + 1, Player.finishedMissions);
            }
            Assert.Equal(new[]
            {
                SceneNames.Launcher, SceneNames.Login, SceneNames.Menu, SceneNames.ChooseNation, SceneNames.Intro, SceneNames.Mission,
                SceneNames.BaseLoader, SceneNames.Base, SceneNames.Mission, SceneNames.BaseLoader, SceneNames.Base,
            }, road);

            var again = new List<string>();
            using (var game = new TestGame(SceneNames.Launcher, dataDir: dir))
            {
                var pointer = new MenuPointer(game);
                Until(game, again, SceneNames.ChooseNation, 300);
                pointer.ClickWhenShown("Nation us");
                Until(game, again, SceneNames.Base, 200);
                Assert.DoesNotContain(SceneNames.Intro, again);
                Assert.Equal((int)eNation.us, Prefs.GetInt(Skyrift.Menus.SelectNationMenu.LastBaseNationKey, -1));
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // The mode choice switched off with advanced mode chosen before: the menu starts in it.
    static void StoredAdvancedMode()
    {
        MUI_data.Set((int)eCheck.showSelectMode, false);
        MUI_data.Save();
        Prefs.SetInt(Skyrift.Menus.MainMenu.LastSelectedModeKey, 1);
    }

    // The script's guns hit every enemy through the registry; the claim is clicked; the loader leads home.
    static void WinAndClaim(TestGame game, List<string> road, MenuPointer pointer)
    {
        game.StepUntil("the flight", () => PlaneSteering.planes?.Any(p => p) == true && Mission.instance?.playerPlanesCount > 0, 300);
        game.StepUntil("the mission is won", () => FlightRoad.DestroyTheEnemies() && Mission.instance?.outcome == eMissionOutcome.completed, 1500);
        pointer.ClickWhenShown("Claim", 400);
        Until(game, road, SceneNames.Base, 300);
    }

    static void Until(TestGame game, List<string> road, string scene, int frames) =>
        game.StepUntil("scene " + scene, () => Visit(game, road) == scene, frames);

    static string Visit(TestGame game, List<string> road)
    {
        var name = game.Engine.Scenes.ActiveSceneName;
        if (road.Count == 0 || road[^1] != name) road.Add(name);
        return name;
    }
}
