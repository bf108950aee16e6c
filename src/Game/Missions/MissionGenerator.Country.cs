using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>
    /// Keeps the current country unless a tester override, a seventh-mission turn (finished mod 7 = 1) or a
    /// country bound to the mission kind asks for a new one; a new one is the home country early and at the
    /// own base, else a random country of the mission's kind.
    /// </summary>
    void InitCountry()
    {
        countryChanged = false;
        int f = Player.finishedMissions;
        if (testCountry == null && country != null && f % 7 != 1)
        {
            if (!country.requiredValidMissionType || missionT == null || CountriesOfMissionKind().Contains(country)) return;
            countryChanged = true;
        }
        if (testCountry != null) country = testCountry;
        else if (IsOurBaseMission() || f < 3) country = nationCampaign?.GetOurCountry();
        else
        {
            bool offensive = missionT?.GetTaskTemplate(0)?.IsOffensive() ?? false;
            country = offensive ? nationCampaign?.GetAttackCountry() : nationCampaign?.GetProtectCountry();
            if (country == null)
            {
                log.Warn("No " + (offensive ? "attack" : "defence") + " country for " + Player.nation + "; the home country is used.");
                country = nationCampaign?.GetOurCountry();
            }
        }
        if (country == null) return;
        countryID = country.countryID;
        log.Info("Country = " + countryID + " " + country.GameObject.Name);
    }

    List<Country?> CountriesOfMissionKind() =>
        missionT?.GetTaskTemplate(0)?.IsOffensive() == true
            ? nationCampaign?.GetAttackCountries() ?? new()
            : nationCampaign?.GetProtectCountries() ?? new();

    /// <summary>The countries the current mission may take place in, for tester tools.</summary>
    public List<Country?> TestGetCurrentTargetCountries()
    {
        nationCampaign ??= RegionOf(Player.nation);
        return !IsOurBaseMission() && Player.finishedMissions > 2
            ? CountriesOfMissionKind()
            : new List<Country?> { nationCampaign?.GetOurCountry() };
    }

    /// <summary>The two enemies of each nation; a drawn enemy absent from the country gives way to the other.</summary>
    static readonly eNation[,] enemies =
    {
        { eNation.jap, eNation.ger }, { eNation.ger, eNation.ger }, { eNation.ger, eNation.ger },
        { eNation.en, eNation.rus }, { eNation.us, eNation.en },
    };

    public static eNation GetRandomEnemyNation(Country? c)
    {
        var n = Player.nation;
        if ((int)n < 0 || (int)n > 4) return eNation.us;
        if (n is eNation.en or eNation.rus) return enemies[(int)n, 0];
        int d = Rng.Range(0, 2);
        var drawn = enemies[(int)n, d];
        if (c != null && !c.HasNation(drawn)) drawn = enemies[(int)n, 1 - d];
        return drawn;
    }
}
