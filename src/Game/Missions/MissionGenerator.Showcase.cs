using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>
    /// A given mission template on a given location (the own base for a base-defence mission) in the player's
    /// home country, at noon: showcases and tests fly a fixed mission through the same squadrons, objectives and
    /// mission start as a generated one.
    /// </summary>
    public void GenerateFixed(string missionTemplate, int locationNumber)
    {
        var template = TemplateShelf.Get(missionTemplate)?.GetComponent<MissionTemplate>();
        if (template == null) log.Error("No mission template " + missionTemplate + "; the mission has no objectives.");
        GenerateFixed(template, locationNumber);
    }

    /// <summary>A mission of a campaign (or none: no objectives) on a given location, as above.</summary>
    public void GenerateFixed(MissionTemplate? template, int locationNumber)
    {
        missionT = template;
        nationCampaign = RegionOf(Player.nation);
        country = nationCampaign?.GetOurCountry();
        enemyNation = GetRandomEnemyNation(country);
        GenerateSquadrons();
        weather = eWeather.noon;
        areaType = country?.condition ?? eCondition.england;
        if (IsOurBaseMission()) UseBaseLocation();
        else
        {
            locationID = locationNumber;
            locationPrefab = Templates.Exists(LocationPath + locationNumber) ? Templates.Get(LocationPath + locationNumber) : null;
            location = LocationOf(locationNumber);
        }
        FinishGeneration();
    }
}
