using Skyrift.Core;
using Skyrift.Missions;
using static Skyrift.Tests.Menus.RoadKit;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The whole single-player road on fresh storage, driven by the scripted mouse through the real scenes: the
/// launcher, the guest sign-in, the start menu's mode choice, the nation choice, the intro and the first
/// mission, the airbase with its mission type and briefing, a second mission and back; then a second run of
/// the game on that data folder goes from the nation choice straight to the airbase.
/// </summary>
public class SinglePlayerRoadTests
{
    /// <param name="modeButton">the mode choice's button the player presses; none when the switched-off choice starts the stored advanced mode.</param>
    [Theory]
    [InlineData("Basic", false)]
    [InlineData("Advanced", true)]
    [InlineData(null, true)]
    public void FromTheLauncherThroughTwoMissionsAndBackToTheAirbase(string? modeButton, bool advanced)
    {
        string dir = FreshDir();
        try
        {
            var road = new List<string>();
            using (var game = new TestGame(SceneNames.Launcher, dataDir: dir))
            {
                Missions.MissionKit.DeviceFlewBefore();
                ReturningGuest();
                if (modeButton == null) StoredAdvancedMode();
                var pointer = new MenuPointer(game);
                if (modeButton != null)
                {
                    Until(game, road, SceneNames.Menu, 300);
                    pointer.ClickWhenShown(modeButton, 30);
                }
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
                Assert.Equal(advanced, Player.advancedMode);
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
                if (modeButton != null)
                {
                    // The mode choice counts the nations with a save in each mode.
                    game.StepUntil("the mode choice", () => Skyrift.Menus.MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 300);
                    var menu = Skyrift.Menus.MainMenu.instance!;
                    var (saved, other) = advanced ? (menu.selectModeAdvancedSavesCount!, menu.selectModeBasicSavesCount!) : (menu.selectModeBasicSavesCount!, menu.selectModeAdvancedSavesCount!);
                    Assert.Equal("1", saved.text);
                    Assert.True(saved.GameObject.ActiveSelf);
                    Assert.False(other.GameObject.ActiveSelf);
                    pointer.Click(modeButton);
                    Assert.Equal(advanced ? 1 : 0, Prefs.GetInt(Skyrift.Menus.MainMenu.LastSelectedModeKey, -1));
                }
                Until(game, again, SceneNames.ChooseNation, 300);
                Assert.Equal(advanced, Player.advancedMode);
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
}
