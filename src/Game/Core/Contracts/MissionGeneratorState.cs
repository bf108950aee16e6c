namespace Skyrift.Core;

/// <summary>
/// Stand-in generator until the missions subsystem exists: keeps the state the saves carry and moves the
/// counters as the real one does, but generates nothing.
/// </summary>
public sealed class MissionGeneratorState : IMissionGenerator
{
    public int areaType { get; set; }
    public int campaignID { get; set; }
    public int countryID { get; set; }
    public int[] missionID { get; private set; } = new int[6];
    public int[] reward { get; } = new int[(int)eCash.num];
    public bool bombersAssist { get; set; }
    public bool fightersAssist { get; set; }
    public bool usePlane1 { get; set; }
    public bool usePlane2 { get; set; }
    public bool usePlane3 { get; set; }
    public bool usePlane4 { get; set; }
    public bool useKamikaze { get; set; }

    public void Init()
    {
        campaignID = 0;
        missionID = new int[6];
    }

    public bool IsOurBaseMission() => false;

    public void MissionFinished()
    {
        if (campaignID >= 0 && campaignID < missionID.Length) missionID[campaignID]++;
    }

    public void ResetTokens() =>
        bombersAssist = fightersAssist = usePlane1 = usePlane2 = usePlane3 = usePlane4 = useKamikaze = false;

    /// <summary>Without the missions subsystem there are no bombers to bring; the call is still recorded.</summary>
    public void SpawnLateBomberAssist() => bombersAssist = true;

    public void InitTutorialMission()
    {
        RunStateLink.Current.campaignMode = CampaignMode.Tutorial;
        campaignID = 0;
        missionID[0] = RunStateLink.Current.tutorialMissionIndex;
    }

    public void SetMissionType(int type)
    {
        if (type == 3) Player.PlayTutorialMission();
        else campaignID = type + 2;
    }
}
