/*
 * Moves the campaign screen between its mode buttons, story panel and mission panel. Briefing,
 * CloseStory and Play each start a slide, wait SlideSeconds for it and only then switch panels or
 * load the scene. A mode button leads through Briefing to the story or straight to the mission
 * panel, and closing the story leads to the mission panel too. Leaving without playing goes
 * through MissionNotFlown, which Play does not call. Slides need Menu; without it the waits and
 * panel switches still run.
 */
using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Menus;

public sealed partial class CampaignModeScreenScript
{
    /// <summary>The screen's mission types: 0 offensive, 1 defensive, 2 naval, 3 training.</summary>
    public const int Offensive = 0, Defensive = 1, Naval = 2, Training = 3;

    /// <summary>
    /// Indexed by mission type 0 to 2; training, 3, has no entry, so it must not reach ShowStory.
    /// </summary>
    static readonly string[] stories = { "Offensive Story", "Deffensive Story", "Naval Story" };

    /// <summary>
    /// The generator's type for a mode: it makes campaign type + 2, and its types are defence 0, attack 1 and
    /// naval 2, so the offensive button asks for an attack and the defensive one for a defence.
    /// </summary>
    public static int GeneratorType(int missionType) => missionType switch { Offensive => 1, Defensive => 0, _ => missionType };

    public void ShowMissionBrief(int missionType) => StartRoutine(Briefing(missionType));

    public void CloseStoryPnlClicked() => StartRoutine(CloseStory());

    /// <summary>
    /// The panel goes at once, without a slide, while the mode buttons slide back in.
    /// </summary>
    public void CloseMissionPnlClicked()
    {
        MissionNotFlown();
        missionBriefPnl?.SetActive(false);
        CallAfterEnable();
    }

    public void PlayCampaignMission() => StartRoutine(Play());

    /// <summary>
    /// A hand-over through the interface also gives the planes back; Briefing calls the public
    /// method of the same name, which only clears the screen.
    /// </summary>
    void IHandOver.CallBeforeDisable()
    {
        MissionNotFlown();
        CallBeforeDisable();
    }

    // A training mission left unflown gives the owned planes back at once, and its steering choice goes.
    void MissionNotFlown()
    {
        Player.RestoreKeptAside();
        ShowControlChoice(false);
    }

    /// <summary>Slides everything out; a shown story or mission panel goes too but stays shown.</summary>
    public void CallBeforeDisable()
    {
        // Stops a delayed unlock still waiting, so it cannot change the buttons while they slide
        // out.
        unlocking?.Stop();
        ShowControlChoice(false);
        SlideButtons(toTarget: false);
        if (storyPnl is { ActiveSelf: true }) Menu?.SlideAnimationX(storyPnl.GetComponent<RectTransform>(), storyPnlRectInitial, SlideSeconds);
        if (missionBriefPnl is { ActiveSelf: true }) Menu?.SlideAnimationX(missionBriefPnl.GetComponent<RectTransform>(), storyPnlRectInitial, SlideSeconds);
    }

    IEnumerator Briefing(int missionType)
    {
        CallBeforeDisable();
        yield return Wait.Seconds(SlideSeconds);
        if (GameManager.instance is { } run && missionType is >= Offensive and <= Training)
        {
            // The cast relies on CampaignMode numbering its modes like the constants above.
            run.campaignMode = (CampaignMode)missionType;
            // A training index of 3 wraps to 0 before the mission type is set, so training starts
            // over.
            if (missionType == Training && run.tutorialMissionIndex == 3) run.tutorialMissionIndex = 0;
            // Index 0 means the mode's first mission, the one that tells the story; at 1 or more
            // the mission panel comes directly.
            if (missionType != Training && ModeIndex(run, missionType) == 0) ShowStory(missionType);
        }
        MissionGenerator.SetMissionType(GeneratorType(missionType));
        // With the story showing, the mission panel stays hidden until CloseStory shows it.
        if (storyPnl is { ActiveSelf: true }) missionBriefPnl?.SetActive(false);
        else ShowPanel(missionBriefPnl);
        // Training is where the steering is learnt: the choice of it stands beside the mission panel.
        if (missionType == Training) ShowControlChoice(true);
    }

    void ShowControlChoice(bool show) => gameModeScreen?.GameObject.SetActive(show);

    /// <summary>
    /// Training would fall into the default and read the naval index, so callers rule it out first.
    /// </summary>
    static int ModeIndex(GameManager run, int missionType) => missionType switch
    {
        Offensive => run.offensiveMissionIndex,
        Defensive => run.deffensiveMissionIndex,
        _ => run.navalMissionIndex,
    };

    void ShowStory(int missionType)
    {
        if (generalImageObjects.Length > 0) generalImageObjects[Rng.Range(0, generalImageObjects.Length)].SetActive(true);
        if (storyText != null) storyText.text = stories[missionType];
        ShowPanel(storyPnl);
    }

    IEnumerator CloseStory()
    {
        Menu?.SlideAnimationX(storyPnl?.GetComponent<RectTransform>(), storyPnlRectInitial, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        // The portrait was picked at random and not remembered, so all of them are switched off.
        foreach (var portrait in generalImageObjects) portrait.SetActive(false);
        storyPnl?.SetActive(false);
        ShowPanel(missionBriefPnl);
    }

    IEnumerator Play()
    {
        Menu?.SlideAnimationX(missionBriefPnl?.GetComponent<RectTransform>(), storyPnlRectInitial, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        GameObject.Engine.Scenes.Load(SceneNames.Mission);
    }

    /// <summary>
    /// Story and mission panels share the story's markers, so both slide to the same place.
    /// </summary>
    void ShowPanel(GameObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(true);
        Menu?.SlideAnimationX(panel.GetComponent<RectTransform>(), storyPnlRectTarget, SlideSeconds);
    }

    void SlideButtons(bool toTarget)
    {
        if (Menu is not { } menu) return;
        menu.SlideAnimationX(trainingBtnRect, toTarget ? trainingBtnRectTarget : trainingBtnRectInitial, SlideSeconds);
        menu.SlideAnimationX(offensiveBtnRect, toTarget ? offensiveBtnRectTarget : offensiveBtnRectInitial, SlideSeconds);
        menu.SlideAnimationX(deffensiveBtnRect, toTarget ? deffensiveBtnRectTarget : deffensiveBtnRectInitial, SlideSeconds);
        menu.SlideAnimationX(navalBtnRect, toTarget ? navalBtnRectTarget : navalBtnRectInitial, SlideSeconds);
        menu.SlideAnimationX(campaignModeImgRect, toTarget ? campaignModeImgRectTarget : campaignModeImgRectInitial, SlideSeconds);
    }
}
