/*
 * Wraps a real MissionGeneratorState: properties read and write it directly, and most methods log
 * their name and then run the state's own version. The own-base question and the tutorial and
 * mission-type calls are exceptions that never reach the state, so tests control or observe them
 * here alone.
 */
using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>The generator's state with recorded calls; <see cref="OurBase"/> decides the own-base question.</summary>
public sealed class RecordingMissionGenerator : IMissionGenerator
{
    readonly MissionGeneratorState state = new();
    public readonly List<string> Calls = new();
    public bool OurBase;

    public int areaType { get => state.areaType; set => state.areaType = value; }
    public int campaignID { get => state.campaignID; set => state.campaignID = value; }
    public int countryID { get => state.countryID; set => state.countryID = value; }
    /// <summary>
    /// Fetched from the state on each read and without a setter, as is reward below.
    /// </summary>
    public int[] missionID => state.missionID;
    public int[] reward => state.reward;
    public bool bombersAssist { get => state.bombersAssist; set => state.bombersAssist = value; }
    public bool fightersAssist { get => state.fightersAssist; set => state.fightersAssist = value; }
    public bool usePlane1 { get => state.usePlane1; set => state.usePlane1 = value; }
    public bool usePlane2 { get => state.usePlane2; set => state.usePlane2 = value; }
    public bool usePlane3 { get => state.usePlane3; set => state.usePlane3 = value; }
    public bool usePlane4 { get => state.usePlane4; set => state.usePlane4 = value; }
    public bool useKamikaze { get => state.useKamikaze; set => state.useKamikaze = value; }

    public void Init()
    {
        // Logged before the state runs, here and in the methods below, so the entry is there even
        // if the state's version throws.
        Calls.Add("Init");
        state.Init();
    }

    /// <summary>
    /// Answers from the field alone, whatever mission the state holds, and leaves no entry in
    /// Calls.
    /// </summary>
    public bool IsOurBaseMission() => OurBase;

    public void MissionFinished()
    {
        Calls.Add("MissionFinished");
        state.MissionFinished();
    }

    public void SpawnLateBomberAssist()
    {
        Calls.Add("SpawnLateBomberAssist");
        state.SpawnLateBomberAssist();
    }

    public void ResetTokens()
    {
        Calls.Add("ResetTokens");
        state.ResetTokens();
    }

    /// <summary>
    /// Logged only: the state keeps its values, so a test that needs a tutorial mission's figures
    /// has to set them itself.
    /// </summary>
    public void InitTutorialMission() => Calls.Add("InitTutorialMission");

    /// <summary>
    /// The type goes into the entry, so 3 gives "SetMissionType 3"; no property changes.
    /// </summary>
    public void SetMissionType(int type) => Calls.Add("SetMissionType " + type);
}
