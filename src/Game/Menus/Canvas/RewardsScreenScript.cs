/*
 * Runs the timed reward from a claim record kept in Prefs. Start, a claim and a drained progress
 * bar all lead to CheckTime, which asks the world clock and lets TimedReward decide. Update only
 * drains the bar on game time between checks and never enables the button itself.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's rewards popup: timed gold that can be claimed again once its span of world time has
/// passed since the last claim (or on a new day), and two rewarded videos of 500 and 700 gold.
/// </summary>
public sealed partial class RewardsScreenScript : Component
{
    static readonly Logger log = Log.For("Menus");
    /// <summary>
    /// The Timer entry is empty before the first claim, StandBy once claimed but not yet stamped,
    /// and afterwards the clock's time of the claim.
    /// </summary>
    public const string TimerKey = "Timer", DateKey = "Date", StandBy = "StandBy";

    public Text? timeLabel, rewardedCoinsText;
    public Button? timerButton;
    public Image? progress, BgImageRect;
    public int hours = 4, minutes, seconds;
    public int rewardToEarn = 300;
    public RectTransform? PopUpPnlRect, PopUpPnlInitial, PopUpPnlTarget;
    public RectTransform? coinRewardedPnl, coinRewardedPnlInitial, coinRewardedPnlTarget;
    public float value = 1f;
    /// <summary>
    /// _timerIsReady means a check has found the reward still waiting, so Update may count down;
    /// _timerComplete stops that count.
    /// </summary>
    bool _timerComplete, _timerIsReady;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    TimeSpan Span => new(hours, minutes, seconds);

    protected override void Start()
    {
        StartAds();
        if (Prefs.GetString(TimerKey) == "") EnableButton();
        else ValidateTime();
    }

    protected override void OnEnable()
    {
        Listen();
        AniamtionSequenceDelay(true);
    }

    protected override void Update()
    {
        if (!_timerIsReady || _timerComplete || Prefs.GetString(TimerKey) == "") return;
        double span = Span.TotalSeconds;
        // With a span of 4 h, each second takes 1/14400 off the bar. A zero span takes off a whole
        // 1, which avoids the division.
        value -= span > 0 ? (float)(Time.deltaTime / span) : 1f;
        if (progress != null) progress.fillAmount = value;
        if (value > 0f) return;
        // Set before the check so that Update does not start another one each frame.
        _timerComplete = true;
        ValidateTime();
    }

    public void RewardClicked()
    {
        ClaimReward(rewardToEarn);
        // StandBy is saved before the clock is asked; if it is still there at a later Start, that
        // check stamps it.
        Prefs.SetString(TimerKey, StandBy);
        ValidateTime();
    }

    /// <summary>
    /// The gold is added directly and does not wait for the panel's animation.
    /// </summary>
    public void ClaimReward(int amount)
    {
        ShowCoinsRewardedPnl(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Player.AddGold(amount);
    }

    public void ValidateTime() => StartRoutine(CheckTime());

    IEnumerator CheckTime()
    {
        // The button stays off while the clock is asked, and also if there is no clock or the date
        // is in error.
        DisableButton();
        if (timeLabel != null) timeLabel.text = "Checking The Time";
        if (WorldTimeAPI.Instance is not { } clock) yield break;
        yield return clock.GetRealDateTimeFromAPI();
        var now = clock.GetCurrentDateTime();
        if (Prefs.GetString(TimerKey) == StandBy)
        {
            Prefs.SetString(TimerKey, clock.GetCurrentTimeNow());
            Prefs.SetInt(DateKey, clock.GetCurrentDateNow());
        }
        var (verdict, fill) = TimedReward.Check(Prefs.GetString(TimerKey), Prefs.GetInt(DateKey, 0), now, Span);
        if (verdict == TimedReward.Verdict.DateError)
        {
            log.Warn("error with date");
            yield break;
        }
        value = fill;
        if (progress != null) progress.fillAmount = fill;
        // A waiting verdict clears the flag, so Update resumes from the fresh fill.
        _timerComplete = verdict == TimedReward.Verdict.Ready;
        if (_timerComplete) EnableButton();
        else
        {
            DisableButton();
            _timerIsReady = true;
        }
    }

    public void EnableButton() => SetTimerButton(true, "Claim Reward");

    public void DisableButton() => SetTimerButton(false, "Not Ready");

    void SetTimerButton(bool on, string label)
    {
        if (timerButton != null) timerButton.interactable = on;
        if (timeLabel != null) timeLabel.text = label;
    }
}
