using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// The canvas menu's campaign screen: training, offensive, defensive and naval, opened one after the other by
/// the finished missions (6, 12, 18). A mode's button tells its story on the mode's first mission, has the
/// mission generated and offers it; play loads the flight 1 s later.
/// </summary>
public sealed partial class CampaignModeScreenScript : Component, IHandOver
{
    const float SlideSeconds = 1f, UnlockDelay = 1f;

    public Button? offensiveBtn, deffensiveBtn, navalBtn;
    /// <summary>Training, offensive, defensive, naval; each on a badge with an image.</summary>
    public Text[] levelIndexTxts = Array.Empty<Text>();
    /// <summary>What unlocks offensive, defensive and naval; each on a badge with an image.</summary>
    public Text[] completeLevelTxts = Array.Empty<Text>();
    public GameObject? offensiveLockedObject, deffensiveLockedObject, navalLockedObject;
    public GameObject? missionBriefPnl, storyPnl;
    public Text? storyText;
    public GameObject[] generalImageObjects = Array.Empty<GameObject>();
    /// <summary>The steering choice, offered beside a training mission's panel.</summary>
    public GameModeScreenScript? gameModeScreen;
    public RectTransform? trainingBtnRect, trainingBtnRectTarget, trainingBtnRectInitial;
    public RectTransform? offensiveBtnRect, offensiveBtnRectTarget, offensiveBtnRectInitial;
    public RectTransform? deffensiveBtnRect, deffensiveBtnRectTarget, deffensiveBtnRectInitial;
    public RectTransform? navalBtnRect, navalBtnRectTarget, navalBtnRectInitial;
    public RectTransform? campaignModeImgRect, campaignModeImgRectTarget, campaignModeImgRectInitial;
    public RectTransform? storyPnlRectInitial, storyPnlRectTarget;

    Routine? unlocking;

    static MainMenuUIManager? Menu => MainMenuUIManager.Instance;

    protected override void Awake()
    {
        foreach (var label in levelIndexTxts) Badge(label, "", on: false);
    }

    protected override void OnEnable()
    {
        CallAfterEnable();
        unlocking = StartRoutine(UnlockLater());
    }

    System.Collections.IEnumerator UnlockLater()
    {
        yield return Wait.Seconds(UnlockDelay);
        ShowUnlocks(Player.finishedMissions);
    }

    /// <summary>Slides the buttons and the image in.</summary>
    public void CallAfterEnable() => SlideButtons(toTarget: true);

    public void HomeBtnClicked()
    {
        MissionNotFlown();
        if (Menu is not { } menu) return;
        menu.CampaignModeScreenStatus(false);
        menu.MainmenuScreenStatus(true);
    }

    /// <summary>Opens the modes by the finished missions: 6 offensive, 12 defensive, 18 naval.</summary>
    public void ShowUnlocks(int finished)
    {
        var run = GameManager.instance;
        int level = finished switch { < 6 => 0, < 12 => 1, < 18 => 2, _ => 3 };
        int[] indices = { run?.tutorialMissionIndex ?? 0, run?.offensiveMissionIndex ?? 0, run?.deffensiveMissionIndex ?? 0, run?.navalMissionIndex ?? 0 };
        if (level < levelIndexTxts.Length)
        {
            var label = levelIndexTxts[level];
            if (level > 0) label.Transform.Parent?.GameObject.SetActive(true);
            Badge(label, "LEVEL " + (indices[level] + 1), on: true);
        }
        SetInteractable(offensiveBtn, level >= 1);
        SetInteractable(deffensiveBtn, level >= 2);
        SetInteractable(navalBtn, level >= 3);
        offensiveLockedObject?.SetActive(level < 1);
        deffensiveLockedObject?.SetActive(level < 2);
        navalLockedObject?.SetActive(level < 3);
        SetRemainingLevelText(level, indices);
    }

    // Entry 0 tells what opens offensive, 1 defensive, 2 naval; those already open are cleared.
    void SetRemainingLevelText(int unlocked, int[] indices)
    {
        string[] texts =
        {
            "COMPLETE TRAINING LEVELS: " + (3 - indices[0]),
            "COMPLETE OFFENSIVE LEVELS: " + (6 - indices[1]),
            "COMPLETE DEFFENSIVE LEVELS: " + (6 - indices[2]),
        };
        for (int i = 0; i < completeLevelTxts.Length && i < texts.Length; i++)
        {
            bool filled = i >= unlocked;
            Badge(completeLevelTxts[i], filled ? texts[i] : "", filled);
        }
    }

    static void Badge(Text label, string text, bool on)
    {
        label.text = text;
        if (label.Transform.Parent?.GameObject.GetComponent<Image>() is { } badge) badge.Enabled = on;
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }
}
