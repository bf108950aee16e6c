using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>The campaign by progress: tutorial for the first three missions, the own base every seventh, else defence.</summary>
    public static int CampaignFor(int finished) => finished <= 2 ? 0 : finished % 7 == 0 ? 1 : 2;

    public void InitCampaignID() => campaignID = CampaignFor(Player.finishedMissions);

    /// <summary>
    /// Generates a mission of the current campaign. Failed attempts move on to the next mission; after one pass
    /// over the campaign without success the fallback mission is generated instead.
    /// </summary>
    public void InitCurrentMission()
    {
        usedFallback = false;
        if (campaignID < 0 || campaignID >= campName.Length)
        {
            log.Warn("Campaign " + campaignID + " does not exist; the tutorial is generated.");
            campaignID = 0;
        }
        for (int attempt = 0; ; attempt++)
        {
            LoadCampaign(campName[campaignID]);
            int count = campaignT?.MissionsNum() ?? 0;
            if (count == 0 || attempt >= count)
            {
                log.Error(count == 0 ? "No campaign template " + campName[campaignID] + " was ever loaded; the fallback mission is generated."
                    : "No mission of campaign " + campName[campaignID] + " could be generated; the fallback mission is generated.");
                GenerateFallback();
                break;
            }
            int slot = MissionSlot();
            if (missionID[slot] < 0 || missionID[slot] > count - 1) missionID[slot] = 0;
            missionT = campaignT!.GetMission(missionID[slot]);
            nationCampaign = RegionOf(Player.nation);
            if (nationCampaign == null) log.Warn("No nation campaign for " + Player.nation + "; the mission has no country.");
            country = nationCampaign?.GetCountryByID(countryID);
            InitCountry();
            enemyNation = GetRandomEnemyNation(country);
            GenerateSquadrons();
            if (missingEquipment)
            {
                log.Info("Missing equipment for mission! Generating other mission");
                missionID[slot]++;
                continue;
            }
            weather = (eWeather)Rng.Range(0, 6);
            areaType = country?.condition ?? eCondition.england;
            if (IsOurBaseMission()) UseBaseLocation();
            else LoadRandomLocationPrefab();
            if (location == null)
            {
                log.Info("Location for mission not found! Generating other mission");
                missionID[slot]++;
                continue;
            }
            break;
        }
        FinishGeneration();
    }

    /// <summary>The mission index slot of the current campaign; the multiplayer campaign shares slot 0.</summary>
    static int MissionSlot() => campaignID is >= 0 and < 6 ? campaignID : 0;

    static void LoadCampaign(string name)
    {
        if (TemplateShelf.Get(CampaignPath + name)?.GetComponent<CampaignTemplate>() is { } c) campaignT = c;
    }

    NationCampaign? RegionOf(eNation n) => (int)n >= 0 && (int)n < regions.Count ? regions[(int)n] : null;

    /// <summary>One destroy-fighters mission in the home country at the own base, when nothing else can be made.</summary>
    void GenerateFallback()
    {
        usedFallback = true;
        missionT = TemplateShelf.Get(FallbackMission)?.GetComponent<MissionTemplate>();
        nationCampaign = RegionOf(Player.nation);
        country = nationCampaign?.GetOurCountry();
        if (country != null) countryID = country.countryID;
        countryChanged = false;
        enemyNation = GetRandomEnemyNation(country);
        GenerateSquadrons();
        weather = (eWeather)Rng.Range(0, 6);
        areaType = country?.condition ?? eCondition.england;
        UseBaseLocation();
    }

    static void UseBaseLocation() => UseBaseLocation(Player.nation);

    static void UseBaseLocation(eNation nation)
    {
        locationPrefab = BaseLocation.GetBaseLocationPrefab(nation);
        location = locationPrefab != null ? TemplateShelf.Get(locationPrefab.Id)?.GetComponent<Location>() : null;
    }

    void FinishGeneration()
    {
        if (areaType == eCondition.desert && location?.terrainType == eTerrainType.sea) areaType = eCondition.tropical;
        forestPrefab = Templates.Get("MISSIONS/" + forestP[(int)areaType]);
        ReGenerateReward();
        Print();
    }

    /// <summary>Sets the campaign and generates on the current generator.</summary>
    public static void SetCampaign(int i)
    {
        campaignID = i;
        instance?.InitCurrentMission();
    }

    /// <summary>The mission-type choice: 3 is the tutorial, else defence, attack or naval.</summary>
    public static void SetMissionType(int i)
    {
        if (i == 3)
        {
            Player.PlayTutorialMission();
            return;
        }
        testCountry = null;
        testLocationID = -1;
        SetCampaign(i + 2);
    }

    public void SetMissionTypeWithTestCountry(int i, Country test) => SetMissionTypeWithTestCountryAndLocation(i, test, -1);

    public void SetMissionTypeWithTestCountryAndLocation(int i, Country test, int testLocation)
    {
        testCountry = test;
        testLocationID = testLocation;
        SetCampaign(i + 2);
    }
}
