using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Showcase;

namespace Skyrift.Scenes;

/// <summary>The builders of every scene, by the names the game loads.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Has to run before the first load by name. A new scene needs a name in SceneNames, a builder
    /// that takes the Runtime, and a line here.
    /// </summary>
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneNames.Launcher, LauncherScene.Build);
        scenes.Register(SceneNames.Login, LoginScene.Build);
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        scenes.Register(SceneNames.CloudSave, CloudSaveScene.Build);
        scenes.Register(SceneNames.ChooseNation, ChooseNationScene.Build);
        scenes.Register(SceneNames.Intro, IntroScene.Build);
        scenes.Register(SceneNames.FlightTest, FlightTestScene.Build);
        scenes.Register(SceneNames.FlightDemo, FlightDemoScene.Build);
        scenes.Register(SceneNames.NetTest, Showcase.NetTestScene.Build);
        scenes.Register(SceneNames.InputTest, InputTestScene.Build);
        scenes.Register(SceneNames.MessageBoxTest, MessageBoxTestScene.Build);
        scenes.Register(SceneNames.TestRange, TestRangeScene.Build);
        scenes.Register(SceneNames.FxTest, FxTestScene.Build);
        scenes.Register(SceneNames.RenderBench, Showcase.RenderBenchScene.Build);
        scenes.Register(SceneNames.UITest, UITestScene.Build);
        scenes.Register(SceneNames.UITestSecond, UITestSecondScene.Build);
        scenes.Register(SceneNames.UIForms, UIFormsScene.Build);
        scenes.Register(SceneNames.SettingsTest, SettingsTestScene.Build);
        scenes.Register(SceneNames.ControlsSetup, ControlsSetupScene.Build);
        scenes.Register(SceneNames.Base, BaseScene.Build);
        // The name says main menu, but the builder is the online lobby's; the match it leads to
        // has its own entry below.
        scenes.Register(SceneNames.MultiplayerMainMenu, MultiplayerLobbyScene.Build);
        scenes.Register(SceneNames.MultiplayerBattle, MultiplayerBattleScene.Build);
        scenes.Register(SceneNames.WorldTest, WorldTestScene.Build);
        scenes.Register(SceneNames.TownTest, TownTestScene.Build);
        // Shares a class with the town test but has its own builder, so a change to TownTestScene
        // can touch both scenes.
        scenes.Register(SceneNames.AirfieldTest, TownTestScene.BuildAirfield);
        scenes.Register(SceneNames.PaintTest, PaintTestScene.Build);
        scenes.Register(SceneNames.HangarTest, HangarTestScene.Build);
        scenes.Register(SceneNames.WorkshopTest, WorkshopTestScene.Build);
        scenes.Register(SceneNames.PilotGallery, PilotGalleryScene.Build);
        scenes.Register(SceneNames.RosterTest, RosterTestScene.Build);
        scenes.Register(SceneNames.Mission, MissionScene.Build);
        scenes.Register(SceneNames.ForcesTest, ForcesTestScene.Build);
        // Again a second builder of one class, here ForcesTestScene.
        scenes.Register(SceneNames.ForcesBaseTest, ForcesTestScene.BuildBase);
        scenes.Register(SceneNames.OrdersTest, OrdersTestScene.Build);
        // The loader comes from MissionScene too, through BuildLoader; swapping it with Build
        // would put the wrong scene under both names.
        scenes.Register(SceneNames.BaseLoader, MissionScene.BuildLoader);
        scenes.Register(SceneNames.PromoTest, PromoTestScene.Build);
        scenes.Register(SceneNames.AdsTest, AdsTestScene.Build);
    }
}
