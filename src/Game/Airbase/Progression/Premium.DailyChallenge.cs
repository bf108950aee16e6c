using System.Globalization;
using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    public static int dailyChallengeType { get => State.dailyChallengeType; private set => State.dailyChallengeType = value; }
    public static int dailyChallengeGoal { get => State.dailyChallengeGoal; private set => State.dailyChallengeGoal = value; }
    public static int dailyChallengeProgress { get => State.dailyChallengeProgress; private set => State.dailyChallengeProgress = value; }
    /// <summary>Day of the year on which the challenge started.</summary>
    public static int dailyChallengeDay { get => State.dailyChallengeDay; private set => State.dailyChallengeDay = value; }
    public static int finishedDailyChallenges { get => State.finishedDailyChallenges; private set => State.finishedDailyChallenges = value; }
    public static int dailyChallengeReward { get => State.dailyChallengeReward; private set => State.dailyChallengeReward = value; }

    /// <summary>A challenge of today.</summary>
    public static bool IsActiveDC() => dailyChallengeType != 0 && dailyChallengeDay == Today;

    public static bool IsFinishedDC() => IsActiveDC() && dailyChallengeProgress >= dailyChallengeGoal;

    /// <summary>A new challenge may start once the day has changed.</summary>
    public static bool CanStartNewDC() => dailyChallengeDay != Today;

    static void StartRandomDCIfNone()
    {
        if (!IsActiveDC() && CanStartNewDC()) StartRandomDC();
    }

    /// <summary>Draws today's kind; kinds the player cannot make progress in are swapped for kill challenges.</summary>
    public static void StartRandomDC()
    {
        StartDC(SubstituteDC((eDailyChallenge)Engine.Rng.Range(1, 9)));
    }

    internal static eDailyChallenge SubstituteDC(eDailyChallenge type) => type switch
    {
        eDailyChallenge.makeUpgrades when Player.GetPossibleToDoPlanesUpgradesCount() < 8 => eDailyChallenge.destroyFighters,
        eDailyChallenge.learnSkills when Player.basicMode || Player.GetAllSkillsCount() > 15 => eDailyChallenge.destroyBombers,
        eDailyChallenge.buildStructures when Player.basicMode || Player.GetAllStructuresCount() > 10 => eDailyChallenge.destroyFighters,
        _ => type,
    };

    /// <summary>Starts a challenge today; the reward grows by 2 per claimed one, up to a drawn cap of 30..39.</summary>
    public static void StartDC(eDailyChallenge type)
    {
        dailyChallengeDay = Today;
        dailyChallengeProgress = 0;
        dailyChallengeType = (int)type;
        dailyChallengeReward = (int)Math.Min(2L * finishedDailyChallenges + 15, Engine.Rng.Range(30, 40));
        dailyChallengeGoal = type switch
        {
            eDailyChallenge.finishMissions => 5 * Engine.Rng.Range(1, 4),
            eDailyChallenge.finishSoloMissions => Engine.Rng.Range(5, 8),
            eDailyChallenge.destroyEnemyShips => 5 * Engine.Rng.Range(3, 6),
            eDailyChallenge.destroyFighters => 10 * Engine.Rng.Range(8, 15),
            eDailyChallenge.destroyBombers => 10 * Engine.Rng.Range(4, 8),
            eDailyChallenge.makeUpgrades => Engine.Rng.Range(4, 8),
            eDailyChallenge.learnSkills => Engine.Rng.Range(3, 6),
            eDailyChallenge.buildStructures => 4,
            _ => dailyChallengeGoal,
        };
    }

    public static void IncreaseProgress() => dailyChallengeProgress = CashMath.AddFloored(dailyChallengeProgress, 1);

    /// <summary>The reward was claimed.</summary>
    public static void FinishDC()
    {
        dailyChallengeType = 0;
        finishedDailyChallenges = CashMath.AddFloored(finishedDailyChallenges, 1);
    }

    public static void CloseDC() => dailyChallengeType = 0;

    public static float GetDCProgress() => dailyChallengeGoal > 0 ? dailyChallengeProgress / (float)dailyChallengeGoal : 0f;

    public static int GetDCReward() => dailyChallengeReward;

    /// <summary>Claims a finished challenge: its gold, the count of claimed challenges, a save. False when not finished.</summary>
    public static bool ClaimDCReward()
    {
        if (!IsFinishedDC()) return false;
        Player.AddGold(dailyChallengeReward);
        FinishDC();
        Player.Save();
        return true;
    }

    /// <summary>The challenge, its progress and the time left today.</summary>
    public static string GetDCText()
    {
        var (timeKey, hours, minutes) = GetDCTimeLeft();
        return Trl.GetFormat("tDC_" + dailyChallengeType, Num(dailyChallengeGoal))
            + "\n" + Trl.GetFormat("tDailyChallengeProgress", Num(dailyChallengeProgress), Num(dailyChallengeGoal))
            + "\n" + Trl.GetFormat(timeKey, Num(hours), Num(minutes));
    }

    /// <summary>The format key and the hours and minutes left of today.</summary>
    public static (string key, int hours, int minutes) GetDCTimeLeft()
    {
        var now = LocalClock.Now;
        int hours = 23 - now.Hour;
        return (hours == 0 ? "tDailyChallengeTime_minute" : "tDailyChallengeTime_hour_minute", hours, 59 - now.Minute);
    }

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    // Progress hooks: each counts only for an active challenge of its kind.
    static void Count(eDailyChallenge kind)
    {
        if (IsActiveDC() && dailyChallengeType == (int)kind) IncreaseProgress();
    }

    static void CountMission(bool solo)
    {
        Count(eDailyChallenge.finishMissions);
        if (solo) Count(eDailyChallenge.finishSoloMissions);
    }

    /// <summary>
    /// An enemy unit lost its last hit points. <paramref name="hullType"/> is the unit kind (ship 2, plane 1)
    /// and <paramref name="radarType"/> its marker (triangle 1 fighters, diamond 2 bombers).
    /// </summary>
    public static void HullDestroyed(int hullType, int radarType)
    {
        const int plane = 1, ship = 2, triangle = 1, diamond = 2;
        if (hullType == ship) Count(eDailyChallenge.destroyEnemyShips);
        if (hullType == plane && radarType == triangle) Count(eDailyChallenge.destroyFighters);
        if (hullType == plane && radarType == diamond) Count(eDailyChallenge.destroyBombers);
    }

    public static void MakeUpgrade() => Count(eDailyChallenge.makeUpgrades);

    public static void LearnSkill() => Count(eDailyChallenge.learnSkills);

    public static void BuildStructure() => Count(eDailyChallenge.buildStructures);

    /// <summary>Developer reset of today's challenge (the claimed count stays).</summary>
    public static void DevTestResetDailyChallange() =>
        dailyChallengeType = dailyChallengeGoal = dailyChallengeProgress = dailyChallengeDay = dailyChallengeReward = 0;
}
