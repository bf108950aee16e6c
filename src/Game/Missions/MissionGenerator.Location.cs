using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>A random location whose offers meet the mission's needs and whose terrain the country allows.</summary>
    void LoadRandomLocationPrefab()
    {
        hType = (eTerrainH)Rng.Range(0, (int)eTerrainH.num);
        var candidates = FillCurrentMissionLocationsIDs();
        if (candidates.Count == 0)
        {
            locationID = -1;
            location = null;
            return;
        }
        locationID = testLocationID >= 0 ? testLocationID : candidates[Rng.Range(0, candidates.Count)];
        if (!Templates.Exists(LocationPath + locationID))
        {
            log.Error("Not Found: " + LocationPath + locationID);
            locationID = candidates[Rng.Range(0, candidates.Count)];
        }
        locationPrefab = Templates.Exists(LocationPath + locationID) ? Templates.Get(LocationPath + locationID) : null;
        location = locationPrefab != null ? LocationOf(locationID) : null;
    }

    /// <summary>The location numbers that fit the current mission and country, in ascending order.</summary>
    public List<int> FillCurrentMissionLocationsIDs()
    {
        var ids = new List<int>();
        for (int n = 0; n <= maxLocation; n++)
            if (LocationOf(n) is { } l && (campaignTemplate?.IsLocationOK(l) ?? true) && (country?.HasTerrain(l.terrainType) ?? true))
                ids.Add(n);
        return ids;
    }

    /// <summary>The location of a template number; none when it is missing.</summary>
    public static Location? LocationOf(int n) =>
        Templates.Exists(LocationPath + n) ? TemplateShelf.Get(LocationPath + n)?.GetComponent<Location>() : null;
}
