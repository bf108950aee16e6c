using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// The 42 goals of the airbase: thresholds on the kill counters kept here and on the profile's missions,
/// skills, planes and buildings, each paying gold once claimed.
/// </summary>
public static partial class Achievements
{
    public static int destroyedFighters { get => State.destroyedFighters; private set => State.destroyedFighters = value; }
    public static int destroyedBombers { get => State.destroyedBombers; private set => State.destroyedBombers = value; }
    public static int destroyedShips { get => State.destroyedShips; private set => State.destroyedShips = value; }
    public static int destroyedVechicles { get => State.destroyedVechicles; private set => State.destroyedVechicles = value; }
    public static int destroyedStructures { get => State.destroyedStructures; private set => State.destroyedStructures = value; }
    public static int finishedMissionsSolo { get => State.finishedMissionsSolo; private set => State.finishedMissionsSolo = value; }

    public static int Num() => AchievementTable.Rows.Length;

    static bool Valid(int t) => t >= 0 && t < Num();

    public static eAchievementType GetKind(int t) => Valid(t) ? AchievementTable.Rows[t].Kind : eAchievementType.none;

    public static int GetGoal(int t) => Valid(t) ? AchievementTable.Rows[t].Goal : 0;

    public static int GetReward(int t) => Valid(t) ? AchievementTable.Rows[t].Reward : 0;

    public static int GetProgress(int t)
    {
        var kind = GetKind(t);
        if (Player.basicMode && AchievementTable.IsAdvancedOnly(kind)) return 0;
        return kind switch
        {
            eAchievementType.destroyPlanes => destroyedFighters + destroyedBombers,
            eAchievementType.destroyFighters => destroyedFighters,
            eAchievementType.destroyBombers => destroyedBombers,
            eAchievementType.destroyVechicles => destroyedVechicles,
            eAchievementType.destroyShips => destroyedShips,
            eAchievementType.destroyStructures => destroyedStructures,
            eAchievementType.finishMissions => Player.finishedMissions,
            eAchievementType.finishSoloMissions => finishedMissionsSolo,
            eAchievementType.skills => Player.GetAllSkillsCount(),
            eAchievementType.planes => Player.GetPlanesCount(),
            eAchievementType.baloons => Player.GetBuildingsCount(eBuilding.baloon),
            eAchievementType.AA => Player.GetBuildingsCount(eBuilding.aa),
            _ => 0,
        };
    }

    /// <summary>Progress over goal, 1 at or beyond the goal.</summary>
    public static float GetProgressF(int t)
    {
        int goal = GetGoal(t);
        if (goal <= 0) return 0f;
        int progress = GetProgress(t);
        return progress >= goal ? 1f : (float)progress / goal;
    }

    public static float GetTotalProgressF()
    {
        float sum = 0f;
        for (int t = 0; t < Num(); t++) sum += GetProgressF(t);
        return sum / Num();
    }

    public static bool IsClosed(int t) => Valid(t) && State.aClosed[t] > 0;

    public static bool IsReadyToClaim(int t) => Valid(t) && !IsClosed(t) && GetProgressF(t) >= 1f;

    /// <summary>The lowest row ready to claim, -1 when none.</summary>
    public static int FindAchievementToClaim()
    {
        for (int t = 0; t < Num(); t++)
            if (IsReadyToClaim(t)) return t;
        return -1;
    }

    public static void CloseAchievement(int t)
    {
        if (Valid(t)) State.aClosed[t] = 1;
    }

    /// <summary>Pays a row that is ready to claim, closes it and saves; false for any other row.</summary>
    public static bool ClaimReward(int t)
    {
        if (!IsReadyToClaim(t)) return false;
        Player.AddGold(GetReward(t));
        CloseAchievement(t);
        Player.Save();
        return true;
    }

    public static string GetAName(int t) => Trl.Get("tAchievement_" + t);

    /// <summary>The row's packaged medal (shared: copy it before changing it); none when it is missing.</summary>
    public static Engine.Material? GetMaterial(int t) => PackagedIcons.Load("TOKENS/Achievement_" + t);

    public static string GetDescription(int t)
    {
        var kind = GetKind(t);
        if (kind == eAchievementType.none) return "";
        string goal = GetGoal(t).ToString();
        string state = IsClosed(t) || IsReadyToClaim(t)
            ? Trl.Get("tAchievementFullFilled")
            : Trl.GetFormat("tAchievementProgress", GetProgress(t).ToString(), goal);
        return Trl.GetFormat(AchievementTable.DescriptionKey(kind), goal) + "\n" + state;
    }

    /// <summary>An enemy unit lost its last hit points; balloons and bridges count nothing.</summary>
    public static void HullDestroyed(Hull h)
    {
        switch (h.type)
        {
            case eHull.vehicle: destroyedVechicles++; break;
            case eHull.plane when h.radarType == eRadarType.diamond: destroyedBombers++; break;
            case eHull.plane: destroyedFighters++; break;
            case eHull.ship: destroyedShips++; break;
            case eHull.building: destroyedStructures++; break;
        }
    }

    public static void EndMission(bool solo)
    {
        if (solo) finishedMissionsSolo++;
    }

    /// <summary>A new or deleted profile: the counters back to 0, the claimed flags stay.</summary>
    public static void ResetValues() =>
        destroyedFighters = destroyedBombers = destroyedShips = destroyedVechicles = destroyedStructures = finishedMissionsSolo = 0;

    /// <summary>After the nation choice loads a block without claimed flags, every reached row counts as claimed.</summary>
    public static void Init_FromInitNationOnClick()
    {
        if (State.flagsRead) return;
        for (int t = 0; t < Num(); t++) State.aClosed[t] = GetProgressF(t) >= 1f ? 1 : 0;
    }
}
