namespace Skyrift.Core;

/// <summary>
/// The mission generator's class-level state and the operations the profile calls. The missions
/// subsystem owns the real generator.
/// </summary>
public interface IMissionGenerator
{
    /// <summary>Area of the generated mission (england 0, europe 1, tropical 2, winter 3, desert 4).</summary>
    int areaType { get; set; }
    /// <summary>Current campaign id (0 tutorial, 1 base, 2 defence, 3 attack, 4 naval, 5 premium, 6 multiplayer).</summary>
    int campaignID { get; set; }
    /// <summary>Country of the generated mission.</summary>
    int countryID { get; set; }
    /// <summary>Mission index per campaign (six entries).</summary>
    int[] missionID { get; }
    /// <summary>The four rewards of the current mission by <see cref="eCash"/>.</summary>
    int[] reward { get; }

    bool bombersAssist { get; set; }
    bool fightersAssist { get; set; }
    bool usePlane1 { get; set; }
    bool usePlane2 { get; set; }
    bool usePlane3 { get; set; }
    bool usePlane4 { get; set; }
    bool useKamikaze { get; set; }

    /// <summary>Campaign 0 and six zero mission indexes.</summary>
    void Init();
    /// <summary>True when the current mission defends the player's own base.</summary>
    bool IsOurBaseMission();
    /// <summary>The current campaign moves to its next mission.</summary>
    void MissionFinished();
    /// <summary>Clears the seven assist flags.</summary>
    void ResetTokens();
    /// <summary>Sets up the guided tutorial mission of the run state's tutorial index.</summary>
    void InitTutorialMission();
    /// <summary>Generates a mission of a briefing type (3 is the tutorial).</summary>
    void SetMissionType(int type);
    /// <summary>Brings the called-in bombers into the running mission (sets <see cref="bombersAssist"/>).</summary>
    void SpawnLateBomberAssist();
}

/// <summary>The mission generator in use; the missions subsystem installs the real one.</summary>
public static partial class MissionGeneratorLink
{
    static IMissionGenerator? current { get => State.current; set => State.current = value; }

    public static IMissionGenerator Current
    {
        get => current ??= new MissionGeneratorState();
        set => current = value;
    }

}
