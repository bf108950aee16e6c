using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Showcase;

namespace Skyrift.Scenes;

/// <summary>The builders of every scene, by the names the game loads.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SceneNames.Launcher, LauncherScene.Build);
        scenes.Register(SceneNames.Login, PlaceholderLoginScene.Build);
        scenes.Register(SceneNames.FlightTest, FlightTestScene.Build);
        scenes.Register(SceneNames.FlightDemo, FlightDemoScene.Build);
        scenes.Register(SceneNames.InputTest, InputTestScene.Build);
        scenes.Register(SceneNames.MessageBoxTest, MessageBoxTestScene.Build);
        scenes.Register(SceneNames.TestRange, TestRangeScene.Build);
        scenes.Register(SceneNames.FxTest, FxTestScene.Build);
        scenes.Register(SceneNames.RenderBench, Showcase.RenderBenchScene.Build);
        scenes.Register(SceneNames.UITest, UITestScene.Build);
        scenes.Register(SceneNames.UITestSecond, UITestSecondScene.Build);
        scenes.Register(SceneNames.UIForms, UIFormsScene.Build);
        scenes.Register(SceneNames.Base, BaseStandInScene.Build);
        scenes.Register(SceneNames.WorldTest, WorldTestScene.Build);
        scenes.Register(SceneNames.PaintTest, PaintTestScene.Build);
        scenes.Register(SceneNames.HangarTest, HangarTestScene.Build);
        scenes.Register(SceneNames.Mission, MissionScene.Build);
        scenes.Register(SceneNames.BaseLoader, MissionScene.BuildLoader);
    }
}
