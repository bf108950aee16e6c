using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>
    /// A given mission template on a given location in the player's home country, at noon: showcases and tests
    /// fly a fixed mission through the same squadrons, objectives and mission start as a generated one.
    /// </summary>
    public void GenerateFixed(string missionTemplate, int locationNumber)
    {
        missionT = TemplateShelf.Get(missionTemplate)?.GetComponent<MissionTemplate>();
        if (missionT == null) log.Error("No mission template " + missionTemplate + "; the mission has no objectives.");
        nationCampaign = RegionOf(Player.nation);
        country = nationCampaign?.GetOurCountry();
        enemyNation = GetRandomEnemyNation(country);
        GenerateSquadrons();
        weather = eWeather.noon;
        areaType = country?.condition ?? eCondition.england;
        locationID = locationNumber;
        locationPrefab = Templates.Exists(LocationPath + locationNumber) ? Templates.Get(LocationPath + locationNumber) : null;
        location = LocationOf(locationNumber);
        FinishGeneration();
    }
}
