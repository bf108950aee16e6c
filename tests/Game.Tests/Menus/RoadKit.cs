using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The steps the road tests share: waiting for a scene while noting the road taken, and winning a mission.</summary>
internal static class RoadKit
{
    public static string FreshDir() => Path.Combine(Path.GetTempPath(), "skyrift-road-" + Guid.NewGuid().ToString("N"));

    /// <summary>A guest who played before: the login scene signs in again by itself.</summary>
    public static void ReturningGuest()
    {
        Prefs.SetInt(Skyrift.Online.FacebookScript.SocialKey, 1);
        Prefs.SetString(Skyrift.Online.LoginScreenScript.GuestUserKey, "Guest_4711");
    }

    /// <summary>The mode choice switched off with advanced mode chosen before: the menu starts in it.</summary>
    public static void StoredAdvancedMode()
    {
        MUI_data.Set((int)eCheck.showSelectMode, false);
        MUI_data.Save();
        Prefs.SetInt(Skyrift.Menus.MainMenu.LastSelectedModeKey, 1);
    }

    /// <summary>The script's guns hit every enemy through the registry; the claim is clicked; the loader leads home.</summary>
    public static void WinAndClaim(TestGame game, List<string> road, MenuPointer pointer)
    {
        game.StepUntil("the flight", () => PlaneSteering.planes?.Any(p => p) == true && Mission.instance?.playerPlanesCount > 0, 300);
        game.StepUntil("the mission is won", () => DestroyTheEnemies() && Mission.instance?.outcome == eMissionOutcome.completed, 1500);
        pointer.ClickWhenShown("Claim", 400);
        Until(game, road, SceneNames.Base, 300);
    }

    /// <summary>Every enemy unit is hit through the registry and no more waves come; always true.</summary>
    public static bool DestroyTheEnemies()
    {
        foreach (var s in GameObject.FindObjectsOfType<Squadron>())
            if (s.party == eParty.enemy) s.waves = 0;
        foreach (var hull in (HullManager.data ?? Array.Empty<Hull?>()).Take(HullManager.num).ToList())
            if (hull && hull!.party == eParty.enemy && hull.HP > 0) hull.HitNoArmor(hull.HP + 1000);
        return true;
    }

    public static void Until(TestGame game, List<string> road, string scene, int frames) =>
        game.StepUntil("scene " + scene, () => Visit(game, road) == scene, frames);

    static string Visit(TestGame game, List<string> road)
    {
        var name = game.Engine.Scenes.ActiveSceneName;
        if (road.Count == 0 || road[^1] != name) road.Add(name);
        return name;
    }
}
