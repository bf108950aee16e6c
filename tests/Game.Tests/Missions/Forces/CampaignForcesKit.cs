using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>Flies one mission of a campaign through the real mission scene and scripts the hits.</summary>
internal static class CampaignForcesKit
{
    /// <summary>The all-purpose location, which offers every kind of force.</summary>
    public const int AllPurpose = 0;

    public static void Fly(TestGame game, string campaign, int index, eNation nation)
    {
        MissionKit.Profile(nation, 3);
        MissionKit.DeviceFlewBefore();
        var generator = MissionKit.Generator();
        game.Step(1);
        var template = TemplateShelf.Get(MissionGenerator.CampaignPath + campaign)!.GetComponent<CampaignTemplate>()!.GetMission(index);
        generator.GenerateFixed(template, AllPurpose);
        game.Engine.Scenes.LoadNow(SceneNames.Mission);
        game.StepUntil("the flight", () => PlaneSteering.planes?.Any(p => p) == true, 400);
        // Every squadron has sent its first wave and the trains and convoys have taken to the road.
        game.StepUntil("the forces", () => (MissionGenerator.squadrons ?? Array.Empty<Squadron?>())
            .Where(s => s != null && s.unitTemplate != null).All(s => s!.planes != null && s.planes.All(u => u != null)), 900);
        game.Step(60);
    }

    public static List<Hull> Objectives(eParty party) =>
        GameObject.FindObjectsOfType<Hull>().Where(h => h.isObjective && h.party == party && h.HP > 0 && !h.isPlayerTeam).ToList();

    /// <summary>
    /// The counted forces exist, and each task's units come from the right nation: the enemy's for what is
    /// destroyed, the player's for what is protected.
    /// </summary>
    public static void AssertNations()
    {
        foreach (var task in Mission.tasks ?? new List<Skyrift.Missions.Task>())
        {
            if (task.train) Assert.InRange(TrainSetup.maxCars, 5, 7);
            if (task.convoy) Assert.InRange(ConvoySetup.maxCars, 4, 6);
            if (task.factory || task.airfield || task.aa) Assert.True(Factory.max > 0, "structures are counted");
            if (task.squadron?.unitTemplate is not { } unit) continue;
            bool friendly = task.type is eTask.protectFriend or eTask.ignoreFriend;
            var nation = friendly ? Player.nation : MissionGenerator.enemyNation;
            Assert.Equal(ArmyManager.Get(nation, task.eType)?.Id, unit.Id);
            Assert.Equal(friendly ? eParty.friend : eParty.enemy, task.squadron.party);
        }
    }

    /// <summary>Ground and sea objectives that travel (convoys, trains, ships and boats) have moved.</summary>
    public static void AssertTravellersMove(TestGame game)
    {
        var travellers = GameObject.FindObjectsOfType<Hull>()
            .Where(h => h.isObjective && h.plane == null && (h.GetComponent<Ship>()?.track != null || h.GetComponent<RoadVehicle>()?.ready == true
                || h.GetComponent<Train>()?.ready == true || h.GetComponent<TrackVehicleBoat>()?.node != null)).ToList();
        var before = travellers.Select(h => h.Transform.Position).ToList();
        game.Step(120);
        for (int i = 0; i < travellers.Count; i++)
            if (travellers[i]) Assert.True(Vector3.Distance(before[i], travellers[i].Transform.Position) > 3f, travellers[i].GameObject.Name + " moves");
    }

    /// <summary>Scripted hits: every enemy unit and squadron is destroyed until the mission is decided.</summary>
    public static void DestroyTheEnemy(TestGame game, int frames = 4000) =>
        game.StepUntil("the mission is won", () =>
        {
            foreach (var s in GameObject.FindObjectsOfType<Squadron>())
                if (s.party == eParty.enemy) s.waves = 0;
            foreach (var h in GameObject.FindObjectsOfType<Hull>())
                if (h.party == eParty.enemy && h.HP > 0) h.Hit(100000f);
            return Mission.instance!.outcome != eMissionOutcome.none;
        }, frames);

    /// <summary>Scripted hits on what the player protects, until the mission is decided.</summary>
    public static void DestroyTheProtected(TestGame game) =>
        game.StepUntil("the mission is lost", () =>
        {
            foreach (var h in Objectives(eParty.friend)) h.Hit(100000f);
            return Mission.instance!.outcome != eMissionOutcome.none;
        }, 3000);
}
