using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Missions;
using Skyrift.Scenes;

namespace Skyrift.Tests.Airbase;

/// <summary>The airbase with a fresh profile and its hangar open, and the stand's first plane shown.</summary>
internal static class HangarTestKit
{
    public static TestGame Base(bool advanced = true, eNation nation = eNation.us, string? dataDir = null)
    {
        var game = new TestGame(dataDir: dataDir);
        Player.SetAdvancedMode(advanced);
        Player.SetNation(nation);
        Player.ResetValues();
        // The hangar's own rules by tutorial step are set by each test: the airbase lessons see a finished
        // tutorial when they start, 15 frames in, and keep out.
        Tutorial.SetStep(eTutorial.endTutorialBase);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(16);
        Stand.GetComponent<HangarModes>()!.Hangar!.SetActive(true);
        game.Step(2);
        return game;
    }

    public static PlayerPlanes Stand => PlayerPlanes.instance!;

    /// <summary>Owns every plane of the nation's shop.</summary>
    public static void OwnAll()
    {
        Player.SetBuildingsCount(eBuilding.hangar, 10);
        foreach (var id in PlayerPlanes.plane!)
            if (Player.GetPlayerPlane(id) == null)
            {
                var p = new PlayerPlane { prefabID = id, colorID = 0 };
                p.InitPilots();
                p.InitUpgrades();
                p.InitHP();
                Player.AddPlayerPlane(p);
            }
    }
}
