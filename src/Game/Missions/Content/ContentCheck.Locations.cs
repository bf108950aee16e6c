/*
 * Checks the numbered location templates, the own-base location of each nation, and that missions
 * have somewhere to be flown. CheckLocations fills the locations array first, and
 * CheckMissionHasPlace then searches it. That search also reads missions and nationCampaigns, so
 * the campaign and world checks must run earlier.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    public const int locationCount = 10;
    /// <summary>
    /// An entry stays null when its template fails to load or has no Location; the search for a
    /// place passes over it.
    /// </summary>
    readonly Location?[] locations = new Location?[locationCount];

    void CheckLocations()
    {
        for (int n = 0; n < locationCount; n++)
        {
            var (t, copy) = Load(MissionGenerator.LocationPath + n);
            if (t == null || copy == null) continue;
            locations[n] = copy.GetComponent<Location>();
            if (locations[n] is not { } l)
            {
                Report(t, P(), "a location template without a Location");
                continue;
            }
            var areas = copy.GetComponentsInChildren<SpawnArea>(true);
            if (areas.Count > SpawnArea.slots) Report(t, P(), $"{areas.Count} spawn areas; at most {SpawnArea.slots} are used");
            // A need flag set on the location promises a place to spawn, so each flag is matched
            // with its area type; water needs both sides' areas.
            bool Has(eSpawnArea a) => areas.Any(x => x.type == a);
            if (l.tanks && !Has(eSpawnArea.ground)) Report(t, P(), "offers ground units but has no ground spawn area");
            if (l.road && !Has(eSpawnArea.road)) Report(t, P(), "offers a road but has no road spawn area");
            if ((l.boats || l.ships) && (!Has(eSpawnArea.water) || !Has(eSpawnArea.waterEnemy)))
                Report(t, P(), "offers water but lacks a water or enemy-water spawn area");
            CheckLoops(t, copy, l);
        }
        CheckFormationSlots();
        CheckBaseLocations();
        foreach (var e in missions) CheckMissionHasPlace(e);
    }

    void CheckBaseLocations()
    {
        var (t, copy) = Load(BaseLocation.TemplateId);
        if (t == null || copy?.GetComponent<BaseLocation>() is not { } b) return;
        for (int n = 0; n < (int)eNation.num; n++)
        {
            // Either array may be shorter than the nation count; a missing entry is treated like
            // an empty one.
            var loc = n < b.locationPrefab.Length ? b.locationPrefab[n] : null;
            if (loc == null || TemplateShelf.Get(loc.Id)?.GetComponent<Location>() == null)
                Report(t, P(), $"no own-base location for {(eNation)n}");
            if (n >= b.forestPrefab.Length || b.forestPrefab[n] == null) Report(t, P(), $"no own-base forest for {(eNation)n}");
        }
    }

    /// <summary>For every nation and every country the mission can be flown in, some location fits.</summary>
    void CheckMissionHasPlace(MissionEntry e)
    {
        var tasks = e.Mission.Tasks().ToList();
        // Own-base missions, the fallback and campaign 6 are not matched against the numbered
        // locations.
        if (tasks.Count == 0 || tasks.Any(t => t.eType == eqType.ourBase) || e.Campaign is -1 or 6) return;
        // Collects the needs of all tasks together. A mission with kinds 35 and 101 needs road and
        // bridge in one location; two locations with one each do not satisfy it.
        var needs = new CampaignTemplate();
        foreach (var t in tasks) needs.Require(t.eType);
        for (int p = 0; p < nationCampaigns.Length; p++)
        {
            if (nationCampaigns[p] is not { } nc) continue;
            // The first task alone decides whether the attack or the protect countries are used.
            foreach (var country in CountriesFor(nc, tasks[0].IsOffensive()))
                if (!locations.Any(l => l != null && needs.IsLocationOK(l) && country.HasTerrain(l.terrainType)))
                    Report(e.Template, e.Path, $"no location fits this mission for {(eNation)p} in {country.countryName}");
        }
    }
}
