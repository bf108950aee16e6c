using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>The first mission, sent by the first-mission loader: the tutorial's first mission at the own base.</summary>
    public void InitFirstMission()
    {
        log.Info("InitFirstMission");
        campaignID = 0;
        missionID[0] = 0;
        FirstMissionSteps();
    }

    /// <summary>A tutorial mission by the run state's tutorial index; the later ones are generated normally.</summary>
    public static void InitTutorialMission()
    {
        RunStateLink.Current.campaignMode = CampaignMode.Tutorial;
        log.Info("InitTutorialFirstMission");
        campaignID = 0;
        missionID[0] = RunStateLink.Current.tutorialMissionIndex;
        if (missionID[0] > 0) instance?.InitCurrentMission();
        else instance?.FirstMissionSteps();
    }

    void FirstMissionSteps()
    {
        LoadCampaign(campName[0]);
        country = RegionOf(Player.nation)?.GetOurCountry();
        areaType = country?.condition ?? eCondition.england;
        UseBaseLocation();
        enemyNation = GetRandomEnemyNation(country);
        int count = campaignT?.MissionsNum() ?? 0;
        missionT = count > 0 ? campaignT!.GetMission(Math.Min(missionID[0], count - 1)) : null;
        forestPrefab = Templates.Get("MISSIONS/" + forestP[(int)areaType]);
        ReGenerateReward();
        Print();
        GenerateSquadrons();
    }

    /// <summary>The nation of <c>regions[0]</c>, whose base every match flies over.</summary>
    public const eNation MatchNation = eNation.us;

    /// <summary>
    /// Multiplayer start, sent by its loader: the first nation's home country and its home base, whatever the
    /// player's own nation, so that every member of the room flies over the same location; no objectives.
    /// </summary>
    public void InitMultiplayer()
    {
        log.Info("Multiplayer");
        log.Info("initialising Multiplayer");
        campaignID = 6;
        missionID[0] = 0;
        LoadCampaign(campName[6]);
        country = (regions.Count > 0 ? regions[0] : null)?.GetOurCountry();
        areaType = country?.condition ?? eCondition.england;
        UseBaseLocation(MatchNation);
        enemyNation = GetRandomEnemyNation(country);
        forestPrefab = Templates.Get("MISSIONS/" + forestP[(int)areaType]);
        GenerateSquadrons();
    }
}
