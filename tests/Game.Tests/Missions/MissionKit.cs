using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>A generator on its own object that waits for the test to ask, and a profile at a given progress.</summary>
internal static class MissionKit
{
    public static MissionGenerator Generator()
    {
        var go = new GameObject("Generator");
        var g = go.AddComponent<MissionGenerator>();
        g.initOnStart = false;
        return g;
    }

    public static void Profile(eNation nation, int finished, bool advanced = true)
    {
        Player.SetNation(nation);
        Player.SetAdvancedMode(advanced);
        Player.finishedMissions = finished;
    }

    /// <summary>The airbase of a US profile three missions in, in that language, on a screen of that size.</summary>
    public static TestGame BaseAt(string language, int width, int height)
    {
        var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Backend.Display.SetResolution(width, height, false);
        return game;
    }

    /// <summary>This device entered a mission before, so the next entry flies instead of skipping the tutorial.</summary>
    public static void DeviceFlewBefore()
    {
        Prefs.SetInt(Mission.TutorialIndexKey, 1);
        // A run state made before this read the fresh device's value already.
        if (GameManager.instance) GameManager.instance!.tutorialValue = 1;
    }

    /// <summary>A screen of that size in that language, a US profile three missions in, flying a defence mission
    /// until its objectives show.</summary>
    public static TestGame DefenceMissionWithObjectives(string language, int width, int height)
    {
        var game = Tests.UI.ScreenFit.At(width, height);
        try
        {
            Profile(eNation.us, 3);
            DeviceFlewBefore();
            Trl.SetLanguage(language, false, true);
            game.Engine.Scenes.LoadNow(SceneNames.Base);
            Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game);
            game.StepUntil("the mission scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
            game.StepUntil("the objectives", () => Mission.instance?.goalText is { text.Length: > 0 }, 600);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The flight display's fit cases: the three languages on the smallest screen, the longest lines on a
    /// common one and a wide one.</summary>
    public static TheoryData<string, int, int> FlightScreens => new()
    {
        { "EN", 800, 600 }, { "DE", 800, 600 }, { "RU", 800, 600 }, { "RU", 1280, 720 }, { "DE", 2560, 1080 },
    };

    /// <summary>A defence mission in flight with its objectives listed and the first tutorial banner up.</summary>
    public static TestGame DefenceMissionWithBanner(string language, int width, int height)
    {
        var game = DefenceMissionWithObjectives(language, width, height);
        Message.Show(Skyrift.UI.ControllerInput.WithTurnKeys("tTutorial_PC_1"));
        game.Step(5);
        return game;
    }

    /// <summary>Everything a seed decides about the generated mission, as one line.</summary>
    public static string Signature() =>
        $"C{MissionGenerator.campaignID} M{string.Join(",", MissionGenerator.missionID)} K{MissionGenerator.countryID} " +
        $"L{MissionGenerator.locationID} E{MissionGenerator.enemyNation} W{MissionGenerator.weather} H{MissionGenerator.hType} " +
        $"A{MissionGenerator.areaType} R{string.Join(",", MissionGenerator.reward)} " +
        string.Join(";", (MissionGenerator.squadrons ?? Array.Empty<Skyrift.Flight.Squadron?>()).Where(s => s != null)
            .Select(s => s!.unitTemplate?.Id + "@" + s.Transform.Position));
}
