/*
 * Starts a game in the airbase scene at a chosen local time, and finds its windows for the tests.
 */
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Airbase;

/// <summary>The airbase on a fixed local clock with a finished tutorial, and its windows by name.</summary>
internal static class ProgressWindowKit
{
    /// <summary>
    /// The scene loads last, so that it opens with the clock, profile and tutorial step already
    /// set. The caller disposes the game.
    /// </summary>
    public static TestGame Base(DateTime now, bool advanced = true, int tutorial = TutorialLink.EndTutorialBase, string? dataDir = null)
    {
        var game = new TestGame(dataDir: dataDir);
        LocalClock.SetForTest(now);
        Missions.MissionKit.Profile(eNation.us, 3, advanced);
        TutorialLink.Current.SetStep(tutorial);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    /// <summary>
    /// Takes the name without its "Window" ending and throws if none matches.
    /// </summary>
    public static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    public static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-base-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
