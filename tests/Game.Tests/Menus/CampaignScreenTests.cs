/*
 * Takes a player with a chosen number of finished missions to the canvas campaign screen and
 * checks what is unlocked, what each mode starts and which panels follow. Campaign does the walk
 * and hands back the running game with the screen's script; the tests then click by object name
 * and step long enough for each slide to end. Waits are given in seconds and turned into frames by
 * CanvasPointer.Frames. GameManager's mission indexes decide the level shown and whether a story
 * comes first, so they are set before the click that reads them.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The canvas campaign screen: the unlocks by finished missions, the mode mapping and the road to the flight.</summary>
public class CampaignScreenTests
{
    /// <summary>
    /// The caller must dispose the returned game, which the tests do through a discard-named using
    /// variable. The training index is set right after the scene loads, before the screen is opened
    /// and reads it.
    /// </summary>
    static (TestGame Game, CampaignModeScreenScript Screen) Campaign(int finished, int trainingIndex = 0)
    {
        var game = new TestGame();
        MissionKit.Profile(eNation.us, finished);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        GameManager.instance!.tutorialMissionIndex = trainingIndex;
        game.Step(2);
        game.Step(CanvasPointer.Frames(game, 2.5f));
        var menu = MainMenuUIManager.Instance!;
        // A veteran's arrival opens the achievements' claim window, which the canvas steps aside for; below
        // that the campaign button is clicked through the pointer.
        if (BaseMenu.IsOpenedAnyBaseWindow()) menu.mainMenuScreen!.GetComponent<MainMenuScreenScript>()!.CampaignModeBtnClicked();
        else new CanvasPointer(game).Click(CanvasPointer.Find("CampaignPanel"));
        game.Step(CanvasPointer.Frames(game, 1.5f + 1.2f));
        return (game, menu.campaignModeScreen!.GetComponent<CampaignModeScreenScript>()!);
    }

    /// <summary>
    /// Modes open six missions apart: offensive at 6, defensive at 12, naval at 18. The locks
    /// string joins the three lock texts with bars, an open mode giving an empty part, so 12
    /// finished reads "||" and then the naval text. levelShown is the position of the level text
    /// that must read LEVEL 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, false, false, "COMPLETE TRAINING LEVELS: 3|COMPLETE OFFENSIVE LEVELS: 6|COMPLETE DEFFENSIVE LEVELS: 6")]
    [InlineData(6, 1, true, false, false, "|COMPLETE OFFENSIVE LEVELS: 6|COMPLETE DEFFENSIVE LEVELS: 6")]
    [InlineData(12, 2, true, true, false, "||COMPLETE DEFFENSIVE LEVELS: 6")]
    [InlineData(18, 3, true, true, true, "||")]
    public void TheModesOpenByFinishedMissions(int finished, int levelShown, bool offensive, bool defensive, bool naval, string locks)
    {
        var (game, s) = Campaign(finished);
        using var _ = game;
        Assert.Equal("LEVEL 1", s.levelIndexTxts[levelShown].text);
        Assert.Equal(new[] { offensive, defensive, naval }, new[] { s.offensiveBtn!.interactable, s.deffensiveBtn!.interactable, s.navalBtn!.interactable });
        Assert.Equal(new[] { !offensive, !defensive, !naval }, new[] { s.offensiveLockedObject!.ActiveSelf, s.deffensiveLockedObject!.ActiveSelf, s.navalLockedObject!.ActiveSelf });
        Assert.Equal(locks, string.Join("|", s.completeLevelTxts.Select(t => t.text)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TrainingIsOpenWhateverItsIndex(int index)
    {
        var (game, s) = Campaign(3, index);
        using var _ = game;
        Assert.True(s.trainingBtnRect!.GetComponent<Button>()!.interactable);
        // The index counts from zero and the label from one, so index 3 shows LEVEL 4.
        Assert.Equal("LEVEL " + (index + 1), s.levelIndexTxts[0].text);
    }

    /// <summary>
    /// The two numberings differ: 0 and 1 change places, while 2 and 3 stay as they are. A screen
    /// number passed on unmapped would ask for the wrong kind in the first two cases.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void EachModeAsksTheGeneratorForItsKind(int missionType, int generatorType) =>
        Assert.Equal(generatorType, CampaignModeScreenScript.GeneratorType(missionType));

    [Fact]
    public void OffensiveTellsItsStoryThenPlayLoadsAnAttackMissionOneSecondLater()
    {
        var (game, s) = Campaign(6);
        using var _ = game;
        var pointer = new CanvasPointer(game);
        pointer.Click(CanvasPointer.Find("tMissionAttack"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.True(s.storyPnl!.ActiveSelf);
        Assert.Equal("Offensive Story", s.storyText!.text);
        // Exactly one general's picture may be active beside the story.
        Assert.Single(s.generalImageObjects, g => g.ActiveSelf);
        Assert.Equal(CampaignMode.Offensive, GameManager.instance!.campaignMode);
        Assert.Equal(3, MissionGenerator.campaignID);
        pointer.Click(CanvasPointer.Find("StoryCloseButton"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.True(s.missionBriefPnl!.ActiveSelf);
        Assert.False(s.storyPnl.ActiveSelf);
        // -1 means not loaded yet. The handler is attached before Play is clicked, so the load
        // can't slip by unseen.
        int loadedAt = -1;
        game.Engine.Scenes.SceneLoaded += name => { if (name == SceneNames.Mission) loadedAt = game.Frame; };
        pointer.Click(CanvasPointer.Find("PlayButton"));
        // The click has already stepped the game by the time it returns, so two frames are taken
        // off to count from the press itself.
        int pressed = game.Frame - 2;
        game.StepUntil("the flight", () => loadedAt >= 0, 200);
        // The load must come no sooner than one second after the press and at most three frames
        // later than that.
        Assert.InRange(loadedAt - pressed, CanvasPointer.Frames(game, 1f), CanvasPointer.Frames(game, 1f) + 3);
        Assert.Equal(CampaignMode.Offensive, GameManager.instance!.campaignMode);
        Assert.Equal(3, MissionGenerator.campaignID);
    }

    [Fact]
    public void TrainingOffersTheSteeringChoiceBesideItsMissionPanel()
    {
        var (game, s) = Campaign(7, 1);
        using var _ = game;
        var pointer = new CanvasPointer(game);
        // The starting choice is fixed so the later clicks have a known effect. The button of the
        // current choice is the one that can't be pressed, so with the stick off the joystick
        // button is the live one.
        SteeringChoice.Choose(stick: false);
        var choice = s.gameModeScreen!;
        var popUp = choice.myPopUp!.GetComponent<RectTransform>()!;
        pointer.Click(CanvasPointer.Find("tMissionTutorial"));
        game.Step(CanvasPointer.Frames(game, 1f + 2.1f));
        Assert.True(s.missionBriefPnl!.ActiveSelf);
        Assert.True(choice.GameObject.ActiveSelf);
        // The pop-up has arrived when its X matches the target marker; after Start it must be back
        // at the initial marker while the mission panel stays.
        Assert.Equal(choice.myPopUpTargetRef!.anchoredPosition.X, popUp.anchoredPosition.X, 2);
        Assert.Equal((true, false), (choice.joyStickModeBtn!.interactable, choice.accelerometerModeBtn!.interactable));

        pointer.Click(choice.joyStickModeBtn);
        Assert.Equal((false, true), (choice.joyStickModeBtn.interactable, choice.accelerometerModeBtn.interactable));
        Assert.Equal(0, GameManager.instance!.gameModeIndex);
        pointer.Click(CanvasPointer.Find("ChoiceStartButton"));
        game.Step(CanvasPointer.Frames(game, 2.1f));
        Assert.Equal(choice.myPopUpInitialRef!.anchoredPosition.X, popUp.anchoredPosition.X, 2);
        Assert.True(s.missionBriefPnl.ActiveSelf);

        pointer.Click(CanvasPointer.Find("MissionCloseButton"));
        Assert.False(choice.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnOffensiveOffersNoSteeringChoice()
    {
        var (game, s) = Campaign(6);
        using var _ = game;
        // With the index at 1 the click leads to the mission panel without a story to close first,
        // unlike the first offensive above.
        GameManager.instance!.offensiveMissionIndex = 1;
        new CanvasPointer(game).Click(CanvasPointer.Find("tMissionAttack"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.True(s.missionBriefPnl!.ActiveSelf);
        Assert.False(s.gameModeScreen!.GameObject.ActiveSelf);
    }
}
