/*
 * Defines the airbase goals as fixed data, which Achievements reads by row index. A row pairs a
 * counter kind with a threshold and a gold reward; Achievements looks up the live count for the
 * kind, divides it by the goal and pays the reward once the ratio reaches 1. Nothing here changes
 * at run time: counts and claimed flags live in the engine's state. The row index also ties a goal
 * to its saved flag, its name key and its medal.
 */
namespace Skyrift.Airbase;

/// <summary>The counter an achievement reads.</summary>
public enum eAchievementType
{
    /// <summary>
    /// destroyPlanes has no counter of its own: its progress is fighters plus bombers, so 10
    /// fighters and 5 bombers give 15 of 25. A row index out of range yields none, which reads as
    /// zero progress.
    /// </summary>
    none = 0, destroyPlanes = 1, destroyFighters = 2, destroyBombers = 3, destroyVechicles = 4, destroyShips = 5,
    destroyStructures = 6, finishMissions = 7, finishSoloMissions = 8, skills = 9, planes = 10, baloons = 11, AA = 12, num = 13,
}

/// <summary>The fixed goals: the counter, its threshold and the gold paid; four tiers per kill kind, the short ones last.</summary>
static class AchievementTable
{
    /// <summary>
    /// Goal must be above 0, since a row with a goal of 0 or less reports no progress and can't be
    /// claimed.
    /// </summary>
    public readonly record struct Row(eAchievementType Kind, int Goal, int Reward);

    static Row R(eAchievementType kind, int goal, int reward) => new(kind, goal, reward);

    /// <summary>
    /// Keep the order, because claimed flags are saved by position. Changing the number of rows
    /// makes flag strings of the old length read as damaged, and reached rows then count as
    /// claimed. The lowest ready row is offered first, so at 20 finished missions row 24 (goal 20)
    /// comes before row 40 (goal 8).
    /// </summary>
    public static readonly Row[] Rows =
    [
        R(eAchievementType.destroyPlanes, 25, 30), R(eAchievementType.destroyPlanes, 90, 60),
        R(eAchievementType.destroyPlanes, 250, 80), R(eAchievementType.destroyPlanes, 500, 100),
        R(eAchievementType.destroyFighters, 50, 30), R(eAchievementType.destroyFighters, 100, 60),
        R(eAchievementType.destroyFighters, 200, 80), R(eAchievementType.destroyFighters, 500, 100),
        R(eAchievementType.destroyBombers, 20, 30), R(eAchievementType.destroyBombers, 75, 60),
        R(eAchievementType.destroyBombers, 150, 80), R(eAchievementType.destroyBombers, 300, 100),
        R(eAchievementType.destroyVechicles, 15, 30), R(eAchievementType.destroyVechicles, 60, 60),
        R(eAchievementType.destroyVechicles, 110, 80), R(eAchievementType.destroyVechicles, 200, 100),
        R(eAchievementType.destroyShips, 15, 30), R(eAchievementType.destroyShips, 40, 60),
        R(eAchievementType.destroyShips, 80, 80), R(eAchievementType.destroyShips, 150, 100),
        R(eAchievementType.destroyStructures, 10, 30), R(eAchievementType.destroyStructures, 25, 60),
        R(eAchievementType.destroyStructures, 65, 80), R(eAchievementType.destroyStructures, 100, 100),
        R(eAchievementType.finishMissions, 20, 60), R(eAchievementType.finishMissions, 50, 80),
        R(eAchievementType.finishMissions, 100, 100),
        R(eAchievementType.finishSoloMissions, 10, 60), R(eAchievementType.finishSoloMissions, 30, 80),
        R(eAchievementType.finishSoloMissions, 60, 100),
        R(eAchievementType.skills, 5, 50), R(eAchievementType.skills, 15, 70), R(eAchievementType.skills, 40, 100),
        R(eAchievementType.planes, 4, 50), R(eAchievementType.planes, 7, 70), R(eAchievementType.planes, 10, 100),
        R(eAchievementType.baloons, 3, 30), R(eAchievementType.baloons, 6, 60),
        R(eAchievementType.AA, 3, 30), R(eAchievementType.AA, 6, 60),
        R(eAchievementType.finishMissions, 8, 30), R(eAchievementType.finishSoloMissions, 5, 30),
    ];

    /// <summary>Kinds that need the advanced mode; in basic mode they show no progress.</summary>
    public static bool IsAdvancedOnly(eAchievementType kind) =>
        kind is eAchievementType.skills or eAchievementType.baloons or eAchievementType.AA;

    /// <summary>
    /// The caller formats the text under this key with the row's goal. A kind without an arm here
    /// gets an empty key.
    /// </summary>
    public static string DescriptionKey(eAchievementType kind) => kind switch
    {
        eAchievementType.destroyPlanes => "tAchievementDestroyPlanes",
        eAchievementType.destroyFighters => "tAchievementDestroyFighters",
        eAchievementType.destroyBombers => "tAchievementDestroyBombers",
        eAchievementType.destroyVechicles => "tAchievementDestroyVechicles",
        eAchievementType.destroyShips => "tAchievementDestroyShips",
        eAchievementType.destroyStructures => "tAchievementDestroyStructures",
        eAchievementType.finishMissions => "tAchievementFinishMissions",
        eAchievementType.finishSoloMissions => "tAchievementFinishSoloMissions",
        eAchievementType.skills => "tAchievementSkills",
        eAchievementType.planes => "tAchievementPlanes",
        eAchievementType.baloons => "tAchievementBaloons",
        eAchievementType.AA => "tAchievementAA",
        _ => "",
    };
}
