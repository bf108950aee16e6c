using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// The progression store of the current nation profile: tokens, timed boosters, the daily challenge,
/// the premium status and mission, the gold bank and the colour-editor level. It writes and reads its
/// own blocks of the nation and common saves. The premium status is always on.
/// </summary>
public static partial class Premium
{
    static readonly Logger log = Log.For("Airbase");

    /// <summary>Gold added to the bank per claimed mission.</summary>
    public const int bankRewardFromMission = 15;
    /// <summary>Commission in percent of moving gold through the nations bank.</summary>
    public const int bankNationsExchangeCommisionPercent = 10;
    /// <summary>Planes spawned for one kamikaze token.</summary>
    public const int kamikazePlanesCnt = 4;
    /// <summary>Booster minutes of the free reward, and of the reward button otherwise.</summary>
    public const int rewardWithoutAdsRandomBoosterTimeMin = 30;
    public const int videoRewardRandomBoosterTimeMin = 15;

    /// <summary>Day of the year (local date) on which a premium mission was last finished; -1 never.</summary>
    public static int lastPremiumMissionDay { get => State.lastPremiumMissionDay; private set => State.lastPremiumMissionDay = value; }
    public static int premiumDay { get => State.premiumDay; private set => State.premiumDay = value; }
    public static int premiumMonth { get => State.premiumMonth; private set => State.premiumMonth = value; }
    public static int premiumYear { get => State.premiumYear; private set => State.premiumYear = value; }
    public static int bank { get => State.bank; private set => State.bank = value; }
    public static int colorEditorLevel { get => State.colorEditorLevel; private set => State.colorEditorLevel = value; }

    static int Today => LocalClock.Now.DayOfYear;

    /// <summary>A new or deleted profile: everything of the nation part cleared, then today's challenge starts.</summary>
    public static void ResetValues()
    {
        ClearNationPart();
        StartRandomDCIfNone();
    }

    static void ClearNationPart()
    {
        lastPremiumMissionDay = -1;
        boosters = null;
        colorEditorLevel = 0;
        dailyChallengeType = dailyChallengeGoal = dailyChallengeProgress = dailyChallengeDay = 0;
        finishedDailyChallenges = dailyChallengeReward = 0;
        tokens = null;
        bank = 0;
    }

    public static void ResetCommonValues() => premiumDay = premiumMonth = premiumYear = 0;

    public static bool IsPremiumMode() => true;

    public static DateTime GetPremiumModeEndDate() => LocalClock.Now.AddDays(365);

    public static string GetPremiumModeText() =>
        Trl.GetFormat("tPremiumModeOn", GetPremiumModeEndDate().ToString("d", System.Globalization.CultureInfo.CurrentCulture));

    /// <summary>Time until 23:59:59 of the premium end day.</summary>
    public static string GetPremiumModeLeftTimeText(bool longFormat)
    {
        var end = GetPremiumModeEndDate().Date.AddDays(1).AddSeconds(-1);
        double minutes = Math.Floor((end - LocalClock.Now).TotalMinutes);
        return GetTimeLeftText((int)Math.Clamp(minutes, 0, int.MaxValue), longFormat);
    }

    public static bool IsPremiumMissionAvailable() => Today != lastPremiumMissionDay;

    public static void FinishedPremiumMission() => lastPremiumMissionDay = Today;

    /// <summary>Once per claimed mission, after the profile's settlement: the bank fills, the challenge counts.</summary>
    public static void EndMission(bool solo)
    {
        AddGoldToBank(bankRewardFromMission);
        CountMission(solo);
    }

    public static void AddGoldToBank(int amount) => bank = CashMath.AddFloored(bank, amount);

    public static int GetBankValue() => bank;

    /// <summary>The full editor (paints and decals) is always unlocked.</summary>
    public static int GetColorEditorLevel() => 2;

    public static void SetColorEditorLevel(int level) => colorEditorLevel = level;
}
