using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// "ForcesTest": the mission scene flying a fixed mission on the all-purpose location (a train and an enemy
/// destroyer formation to destroy, a friendly town with counted structures to protect, free boats), with a
/// watch camera that holds on the train, the ships and the town in turn. "ForcesBaseTest": a night defence of
/// the player's own base, watched on its parked planes, the town's searchlight and the base's loop truck.
/// </summary>
public static class ForcesTestScene
{
    public const string MissionTemplate = "MISSIONS/SHOWCASE/ForcesTestMission";
    public const string BaseMissionTemplate = "MISSIONS/SHOWCASE/ForcesBaseMission";
    public const int Location = 0;

    public static void Build(Runtime engine) =>
        Build(engine, MissionTemplate, Templates.Get(MissionGenerator.LocationPath + Location), false, ForcesWatch.MissionForces);

    public static void BuildBase(Runtime engine)
    {
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        Build(engine, BaseMissionTemplate, BaseLocation.GetBaseLocationPrefab(), true, ForcesWatch.BaseForces);
    }

    static void Build(Runtime engine, string missionTemplate, Template? location, bool night, ForcesWatch.Subject[] subjects)
    {
        // A device that never entered a mission would skip this one to the airbase; the showcase counts as the entry.
        if (Prefs.GetInt(Mission.TutorialIndexKey, 0) == 0) Prefs.SetInt(Mission.TutorialIndexKey, 1);
        // A location in place tells the mission scene that its mission comes from here; the generator's
        // arrival clears it again until the fixed mission is generated.
        MissionGenerator.locationPrefab = location;
        MissionScene.Build(engine);
        // The showcase watches the forces, not the guided first flight.
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        var go = new GameObject("MissionGenerator");
        go.AddComponent<CampaignTemplate>();
        var generator = go.AddComponent<MissionGenerator>();
        generator.initOnStart = false;
        go.AddComponent<FixedMissionStart>().Use(missionTemplate, Location, night);
        new GameObject("ForcesWatch").AddComponent<ForcesWatch>().subjects = subjects;
    }
}

/// <summary>Generates the fixed mission on its first frame, before the mission start looks for a location.</summary>
public sealed class FixedMissionStart : Component
{
    string template = "";
    int location;
    bool night;

    public void Use(string missionTemplate, int locationNumber, bool nightMission = false) =>
        (template, location, night) = (missionTemplate, locationNumber, nightMission);

    protected override void Start()
    {
        GetComponent<MissionGenerator>()?.GenerateFixed(template, location);
        MissionGenerator.nightMission = night;
    }
}
