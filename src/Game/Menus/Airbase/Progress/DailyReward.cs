using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The daily gold at the airbase: pending from the first visit on a new day, growing with each mission finished
/// meanwhile, paid by its window's claim button. Dates live in the preferences as sortable local times.
/// </summary>
public sealed partial class DailyReward : Component
{
    public const string DateKey = "DailyRewardDate", CurrDateKey = "DailyReward_CurrDate", CurrSumKey = "DailyReward_CurrSum";
    const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    public const int initialReward_paid = 10;
    public const int rewardPerMission = 2;

    /// <summary>The tutorial step from which the reward exists.</summary>
    public int requiredTutorial = TutorialLink.EndTutorialBase;
    public GameObject? buttonActive, buttonClaimReward;
    public readonly List<TextMesh?> currentDayTexts = new();
    public TextMesh? textRewardTitle, textRewardValue, textRewardDescription;
    public bool updateAfterCloseWindow;

    /// <summary>The pending sum; 0 when nothing is pending.</summary>
    public static int currRewardSum { get => State.currRewardSum; private set => State.currRewardSum = value; }
    public static DateTime currRewardDate { get => State.currRewardDate; private set => State.currRewardDate = value; }

    public static int GetInitialReward() => initialReward_paid;
    public static int GetRewardPerMission() => rewardPerMission;
    public static DateTime DateNow() => LocalClock.Now;

    protected override void Start() => UpdateReward();

    public void UpdateReward()
    {
        var now = DateNow();
        foreach (var t in currentDayTexts)
            if (t != null) t.text = now.Day.ToString(CultureInfo.InvariantCulture);
        bool pending = Pending(now);
        buttonActive?.SetActive(pending);
        PrintWindow(pending);
        buttonClaimReward?.SetActive(pending);
    }

    bool Pending(DateTime now)
    {
        if (TutorialLink.Current.step < requiredTutorial)
        {
            (currRewardDate, currRewardSum) = (now, 0);
            return false;
        }
        // A missing or unreadable date starts the count today.
        if (!TryReadDate(DateKey, out var last))
        {
            (currRewardDate, currRewardSum) = (now, 0);
            SaveCurrRewardDate();
            return false;
        }
        bool pending = now >= last.Date.AddDays(1) || currRewardSum > 0;
        if (pending && currRewardSum == 0)
        {
            bool sameDay = TryReadDate(CurrDateKey, out var began) && began.DayOfYear == now.DayOfYear;
            currRewardSum = sameDay && Prefs.GetInt(CurrSumKey) > 0 ? Prefs.GetInt(CurrSumKey) : GetInitialReward();
            currRewardDate = now;
        }
        return pending;
    }

    void PrintWindow(bool pending)
    {
        Write(textRewardTitle, Trl.Get(pending ? "tDailyRewardReceivedText" : "tDailyRewardWindowTitle"));
        Write(textRewardValue, Trl.GetFormat("tBankButtonValue", currRewardSum.ToString(CultureInfo.InvariantCulture)));
        Write(textRewardDescription, pending
            ? Trl.GetFormat("tDailyRewardActiveInfo", Num(GetInitialReward()), Num(GetRewardPerMission()), Num(currRewardSum))
            : Trl.GetFormat("tDailyRewardInactiveInfo", Num(GetInitialReward()), Num(GetRewardPerMission())));
    }

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    static void Write(TextMesh? text, string value)
    {
        if (text == null) return;
        text.text = value;
        if (text.GameObject.ActiveInHierarchy) text.SendMessage("TextChanged");
    }

    /// <summary>Once per claimed mission: a pending sum grows and is kept for a restart the same day.</summary>
    public static void FinishedMission()
    {
        if (currRewardSum <= 0) return;
        currRewardSum += rewardPerMission;
        Prefs.SetString(CurrDateKey, currRewardDate.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(CurrSumKey, currRewardSum);
        Prefs.Save();
    }

    /// <summary>The midnight of the day the pending sum began becomes the last claim; the pending data goes.</summary>
    public static void SaveCurrRewardDate()
    {
        Prefs.SetString(DateKey, currRewardDate.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.DeleteKey(CurrSumKey);
        Prefs.DeleteKey(CurrDateKey);
        Prefs.Save();
    }

    [MessageReceiver]
    public void OnClaimDailyReward()
    {
        int sum = currRewardSum;
        if (sum <= 0) return;
        SaveCurrRewardDate();
        Player.AddGold(sum);
        Player.Save();
        (currRewardSum, currRewardDate) = (0, DateTime.MinValue);
        buttonClaimReward?.SetActive(false);
        Write(textRewardDescription, Trl.GetFormat("tDailyRewardReceivedReward", Num(GetInitialReward()), Num(GetRewardPerMission()), Num(sum)));
        updateAfterCloseWindow = true;
    }

    [MessageReceiver]
    public void OnCloseDailyRewardWindow()
    {
        if (!updateAfterCloseWindow) return;
        updateAfterCloseWindow = false;
        UpdateReward();
    }

    /// <summary>Developer aid: the last claim moves to yesterday.</summary>
    public static void DevTestResetTimer()
    {
        Prefs.SetString(DateKey, DateNow().Date.AddDays(-1).ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    static bool TryReadDate(string key, out DateTime date)
    {
        date = default;
        return Prefs.HasKey(key) && DateTime.TryParseExact(Prefs.GetString(key), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }
}
