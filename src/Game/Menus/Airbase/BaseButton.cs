/*
 * Writes a menu button's text and progress bar from the player's data, and switches the button off
 * when the tutorial step or an inactive daily challenge rules it out. Start calls UpdateLabel at
 * once if the profile is ready, else a routine checks each frame until it is. The first call that
 * gets past both checks sets updated, and from then on OnEnable writes the label again.
 */
using System.Collections;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A menu button's progress label (achievements, daily challenge, bank, premium status), written when it shows.</summary>
public sealed class BaseButton : Component
{
    public enum eButtonType { achievements = 0, dailyChallange = 1, bank = 2, premiumMode = 3 }

    /// <summary>The tutorial step from which the button exists.</summary>
    public int requiredTutorial;
    public eButtonType buttonType;
    public TextMesh? label;
    public Renderer? progressBar;
    public bool updated;

    protected override void Start()
    {
        if (Player.initialized) UpdateLabel();
        else StartRoutine(WaitForProfile());
    }

    IEnumerator WaitForProfile()
    {
        while (!Player.initialized) yield return null;
        UpdateLabel();
    }

    protected override void OnEnable()
    {
        // Before the first full update the profile may not be ready, so that one is left to Start
        // or its routine.
        if (updated) UpdateLabel();
    }

    public void UpdateLabel()
    {
        if (TutorialLink.Current.step < requiredTutorial)
        {
            GameObject.SetActive(false);
            return;
        }
        float p = 0f;
        if (buttonType == eButtonType.dailyChallange)
        {
            if (!Premium.IsActiveDC())
            {
                GameObject.SetActive(false);
                return;
            }
            p = Premium.GetDCProgress();
        }
        updated = true;
        if (label != null && label.GameObject.ActiveSelf)
        {
            label.text = LabelText(buttonType, p);
            if (label.GameObject.ActiveInHierarchy) label.SendMessage("TextChanged");
        }
        // The progress becomes the bar's alpha; p is set for the daily challenge alone, so with
        // the other kinds the alpha goes to 0.
        if (progressBar?.sharedMaterial is { } m) m.color = m.color with { a = p };
    }

    /// <summary>The label of a kind of button; fractions of a percent are dropped, so 99.9 % reads 99.</summary>
    public static string LabelText(eButtonType type, float p) => type switch
    {
        eButtonType.achievements => Trl.Get("tAchievements") + "\n" + Percent(AchievementRecords.Current.GetTotalProgressF()),
        eButtonType.dailyChallange => Trl.Get("tDailyChallenge") + "\n" + Percent(p),
        eButtonType.bank => Trl.Get("tBank") + "\n" + Trl.GetFormat("tBankButtonValue", Premium.bank.ToString()),
        _ => Trl.Get("tPremiumModeButtonLabel") + "\n" + Premium.GetPremiumModeLeftTimeText(false),
    };

    /// <summary>
    /// Not clamped: 0.5 gives 50% and 1.5 gives 150%.
    /// </summary>
    public static string Percent(float fraction) => ((int)(fraction * 100f)) + "%";
}
