/*
 * Checks the world template: its nation campaigns, their regions and home climate, and the names
 * and ids of its countries. CheckWorld also leaves behind world and nationCampaigns, which the
 * location and word checks use later. PathOf turns an object of the copy into the child indexes
 * that Line follows through the file, and CountriesFor lists where a mission may take place.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Indexed by eNation, so its order must follow the enum.
    /// </summary>
    static readonly eCondition[] homeClimate = { eCondition.tropical, eCondition.england, eCondition.winter, eCondition.europe, eCondition.tropical };

    /// <summary>The nation campaigns in nation order; an entry is missing where the world lacks it.</summary>
    readonly NationCampaign?[] nationCampaigns = new NationCampaign?[(int)eNation.num];
    /// <summary>
    /// Stays null when the world template did not load; CheckWords then leaves out the country
    /// keys.
    /// </summary>
    Template? world;

    void CheckWorld()
    {
        var (t, copy) = Load(MissionGenerator.WorldTemplate);
        world = t;
        if (t == null || copy == null) return;
        var campaigns = copy.GetComponentsInChildren<NationCampaign>(true);
        if (campaigns.Count != (int)eNation.num) Report(t, P(), $"{campaigns.Count} nation campaigns; one per nation, in nation order");
        // The nation is taken from the position alone. Surplus campaigns are ignored and absent
        // ones leave null, which CheckMissionHasPlace skips.
        for (int n = 0; n < campaigns.Count && n < nationCampaigns.Length; n++)
        {
            nationCampaigns[n] = campaigns[n];
            CheckNationCampaign((eNation)n, campaigns[n], PathOf(copy, campaigns[n].GameObject));
        }
        var ids = new Dictionary<int, string>();
        foreach (var c in copy.GetComponentsInChildren<Country>(true))
        {
            var path = PathOf(copy, c.GameObject);
            if (c.nations.Count == 0) Report(t, path, $"country {c.countryName} lists no nations");
            if (c.countryName.Length == 0) Report(t, path, "a country without a name");
            // The first holder of an id is kept: if A, B and C share id 4, B and C are each
            // reported against A. The id is what the nation save stores, so it has to tell
            // countries apart.
            if (!ids.TryAdd(c.countryID, c.countryName)) Report(t, path, $"country id {c.countryID} is used by {ids[c.countryID]} too");
        }
    }

    void CheckNationCampaign(eNation n, NationCampaign nc, int[] path)
    {
        if (nc.defendRegions.Count == 0) Report(world, path, $"{n} defends no country");
        if (nc.attackRegions.Count < 2) Report(world, path, $"{n} attacks {nc.attackRegions.Count} countries; two or more");
        if (nc.GetAttackCountries().Concat(nc.GetProtectCountries()).Any(c => c == null))
            Report(world, path, $"a region of {n} has no country");
        var home = nc.GetOurCountry();
        if (home != null && home.condition != homeClimate[(int)n])
            Report(world, path, $"the home country of {n} is {home.condition}; it should be {homeClimate[(int)n]}");
    }

    /// <summary>Child indexes from a copy's root down to one of its objects.</summary>
    static int[] PathOf(GameObject root, GameObject go)
    {
        var path = new List<int>();
        // Walks upward and inserts at the front, so the result reads from the root down: child 0
        // of the root's child 2 gives 0, then 2, 0. The root itself gives an empty path.
        for (var tr = go.Transform; tr != root.Transform && tr.Parent != null; tr = tr.Parent) path.Insert(0, tr.GetSiblingIndex());
        return path.ToArray();
    }

    /// <summary>Every country a nation's mission of this kind can be flown in: the kind's list, the home country, and those that may stay.</summary>
    static IEnumerable<Country> CountriesFor(NationCampaign nc, bool offensive)
    {
        var kind = (offensive ? nc.GetAttackCountries() : nc.GetProtectCountries()).OfType<Country>().ToList();
        var all = nc.GetAttackCountries().Concat(nc.GetProtectCountries()).OfType<Country>();
        // A country without requiredValidMissionType may carry over from the mission before, so a
        // protect country also counts for an attack mission. OfType drops regions without a
        // country and a missing home country; Distinct keeps a country from being tested twice.
        return kind.Concat(all.Where(c => !c.requiredValidMissionType)).Append(nc.GetOurCountry()).OfType<Country>().Distinct();
    }
}
