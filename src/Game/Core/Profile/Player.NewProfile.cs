/*
 * Builds a fresh profile for the nation and mode already set, so both must be chosen before
 * ResetValues runs. It fills currencies, buildings and skills, then has MakeStarterSet recruit the
 * crew and create one fighter and one bomber. MakeStarterSet also serves the first tutorial
 * mission, where only planes, pilots and area type are replaced.
 */
namespace Skyrift.Core;

public sealed partial class Player
{
    static readonly int[] advancedStructures = [1, 1, 2, 1, 0, 0];
    static readonly int[] basicStructures = [3, 2, 2, 3, 0, 3];

    /// <summary>The new profile of the current nation and mode.</summary>
    public static void ResetValues()
    {
        cash = advancedMode ? [10, 200, 500, 0] : [10, 0, 0, 0];
        repairsDone = 0;
        // Copied because UpgradeStructure raises levels in place and would otherwise change the
        // shared template.
        structures = (advancedMode ? advancedStructures : basicStructures).ToArray();
        skills = new int[(int)eSkills.num];
        finishedMissions = 0;
        TutorialLink.Current.SetStep(0);
        Generator.Init();
        DropKeptAside();
        MakeStarterSet();
        Airbase.Premium.ResetValues();
        AchievementRecords.Current.ResetValues();
        initialized = true;
    }

    /// <summary>Replaces pilots and planes by the nation's starting pair with new crews.</summary>
    static void MakeStarterSet()
    {
        // Clearing both arrays makes new pilots count from index 0, which the seating below relies
        // on: pilot 0 flies the fighter, and a bomber crew of 3 takes pilots 1, 2 and 3.
        var set = StarterSet.For(nation);
        pilots = null;
        planes = null;
        Generator.areaType = set.AreaType;
        foreach (var role in set.PilotRoles) CreateAndAddPilot(role);

        var fighter = NewStarterPlane(set.Fighter, flies: true);
        fighter.SetPilot(0, 0);
        var bomber = NewStarterPlane(set.Bomber, flies: false);
        for (int seat = 0; seat < set.BomberCrew; seat++) bomber.SetPilot(seat, seat + 1);
    }

    static PlayerPlane NewStarterPlane(string prefabID, bool flies)
    {
        var plane = new PlayerPlane { prefabID = prefabID, colorID = PlanePaint.Catalog.GetNationColor(nation) };
        AddPlayerPlane(plane);
        plane.InitUpgrades();
        plane.InitHP();
        // State 1 marks a plane whose fuel GetFuelAmountForPlanes counts.
        plane.state = flies ? 1 : 0;
        return plane;
    }
}
