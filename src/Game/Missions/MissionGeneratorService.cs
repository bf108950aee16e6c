/*
 * Passes calls made through IMissionGenerator on to the static members of MissionGenerator and
 * keeps no state of its own, so separate instances show the same mission within an engine. Install
 * places one in MissionGeneratorLink.Current, which lets the profile work without naming the
 * generator class.
 */
using Skyrift.Core;

namespace Skyrift.Missions;

/// <summary>The generator as the profile, tokens and saves reach it.</summary>
internal sealed class MissionGeneratorService : IMissionGenerator
{
    /// <summary>
    /// The interface carries the condition as a plain number; the cast keeps the value, so
    /// renumbering eCondition changes what a number passed in means.
    /// </summary>
    public int areaType { get => (int)MissionGenerator.areaType; set => MissionGenerator.areaType = (eCondition)value; }
    public int campaignID { get => MissionGenerator.campaignID; set => MissionGenerator.campaignID = value; }
    public int countryID { get => MissionGenerator.countryID; set => MissionGenerator.countryID = value; }
    /// <summary>
    /// Hands out the live array, so writing an entry changes the generator's state directly; the
    /// same goes for reward.
    /// </summary>
    public int[] missionID => MissionGenerator.missionID;
    public int[] reward => MissionGenerator.reward;
    public bool bombersAssist { get => MissionGenerator.bombersAssist; set => MissionGenerator.bombersAssist = value; }
    public bool fightersAssist { get => MissionGenerator.fightersAssist; set => MissionGenerator.fightersAssist = value; }
    public bool usePlane1 { get => MissionGenerator.usePlane1; set => MissionGenerator.usePlane1 = value; }
    public bool usePlane2 { get => MissionGenerator.usePlane2; set => MissionGenerator.usePlane2 = value; }
    public bool usePlane3 { get => MissionGenerator.usePlane3; set => MissionGenerator.usePlane3 = value; }
    public bool usePlane4 { get => MissionGenerator.usePlane4; set => MissionGenerator.usePlane4 = value; }
    public bool useKamikaze { get => MissionGenerator.useKamikaze; set => MissionGenerator.useKamikaze = value; }

    public void Init() => MissionGenerator.Init();
    public bool IsOurBaseMission() => MissionGenerator.IsOurBaseMission();
    public void MissionFinished() => MissionGenerator.MissionFinished();
    public void ResetTokens() => MissionGenerator.ResetTokens();
    public void InitTutorialMission() => MissionGenerator.InitTutorialMission();
    public void SetMissionType(int type) => MissionGenerator.SetMissionType(type);
    public void SpawnLateBomberAssist() => MissionGenerator.SpawnLateBomberAssist();
}
