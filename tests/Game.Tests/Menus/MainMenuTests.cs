/*
 * Starts the menu scene with chosen settings, saves and login state, and checks whether it goes on
 * to the nation choice by itself or stops at a screen. The Menu helper runs a test's preparation
 * before the scene loads, as the menu decides its road from what is stored by then. A milestone
 * screen, a running cloud login or an open mode choice holds it, and the tests then go on through
 * clicks or direct calls. The rest covers the language chooser's layout, the question box with its
 * callback, and the filtering of the version text.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The start menu: the road it takes by itself, what holds it, its milestones, its chooser rows and its question box.</summary>
public class MainMenuTests
{
    /// <summary>
    /// A cloud save whose login never ends. Tests use it to keep the menu from moving on while they
    /// look at it; its other methods do nothing.
    /// </summary>
    sealed class LoggingIn : ICloudSave
    {
        public uint logged_account_id => 0;
        public bool IsLoggingIn => true;
        public void ResetLastSendTime() { }
        public void TrySendChangedLocalSave() { }
        public void TrySendDeletedSave() { }
    }

    /// <summary>
    /// The preparation runs after the game exists, so it can write preferences and saves, but
    /// before the menu loads and reads them. No step is taken, so the caller decides how far the
    /// menu gets.
    /// </summary>
    static TestGame Menu(Action? before = null)
    {
        var game = new TestGame();
        before?.Invoke();
        game.Engine.Scenes.LoadNow(SceneNames.Menu);
        return game;
    }

    /// <summary>
    /// A stored value of -1 means no mode was saved. The one pairing left out, choice off with a
    /// mode stored, starts by itself and has its own test below.
    /// </summary>
    [Theory]
    [InlineData(true, -1)]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void TheModeChoiceWaitsForThePlayersButtonUnlessSwitchedOffWithAStoredMode(bool choice, int stored)
    {
        using var game = Menu(() =>
        {
            MUI_data.Set((int)eCheck.showSelectMode, choice);
            MUI_data.Save();
            if (stored >= 0) Prefs.SetInt(MainMenu.LastSelectedModeKey, stored);
        });
        // Many steps, so that a delayed automatic start would also show up.
        game.Step(120);
        var menu = MainMenu.instance!;
        Assert.Equal(SceneNames.Menu, game.Engine.Scenes.ActiveSceneName);
        Assert.True(menu.selectModeScreen!.ActiveSelf);
        Assert.False(menu.mainScreen!.ActiveSelf);
        Assert.False(menu.loading);
        // Waiting alone may not write a mode. The preference changes only once the player picks
        // one below.
        Assert.Equal(stored, Prefs.GetInt(MainMenu.LastSelectedModeKey, -1));
        // No saves were made, so both counters are hidden and do not show a zero.
        Assert.False(menu.selectModeBasicSavesCount!.GameObject.ActiveSelf);
        Assert.False(menu.selectModeAdvancedSavesCount!.GameObject.ActiveSelf);
        // Mode 0 is the basic mode and starts without a further confirmation, unlike mode 1 in the
        // cloud login test.
        menu.OnStartGameMode(0);
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
        Assert.Equal(0, Prefs.GetInt(MainMenu.LastSelectedModeKey, -1));
        Assert.True(Player.basicMode);
    }

    [Fact]
    public void TheSaveCountersShowTheNationsSavedInEachMode()
    {
        using var game = Menu(() =>
        {
            // Each profile is saved before the next one is made. One nation is advanced and two
            // are basic, which gives the counts 1 and 2 below.
            foreach (var (nation, advanced) in new[] { (eNation.us, true), (eNation.ger, false), (eNation.rus, false) })
            {
                Missions.MissionKit.Profile(nation, 1, advanced);
                Player.Save();
            }
        });
        game.Step(2);
        var menu = MainMenu.instance!;
        Assert.Equal("1", menu.selectModeAdvancedSavesCount!.text);
        Assert.Equal("2", menu.selectModeBasicSavesCount!.text);
        Assert.True(menu.selectModeAdvancedSavesCount.GameObject.ActiveSelf);
        Assert.True(menu.selectModeBasicSavesCount.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMilestoneScreenStaysUpUntilThePlayerLeavesItForTheStartButton(bool storedMode)
    {
        using var game = Menu(() =>
        {
            Missions.MissionKit.Profile(eNation.ger, 10);
            Player.Save();
            // With a stored mode the choice is switched off, so the menu would leave by itself.
            // This shows that the milestone screen holds it even then.
            MUI_data.Set((int)eCheck.showSelectMode, !storedMode);
            MUI_data.Save();
            if (storedMode) Prefs.SetInt(MainMenu.LastSelectedModeKey, 1);
        });
        game.Step(30);
        var menu = MainMenu.instance!;
        Assert.Equal(SceneNames.Menu, game.Engine.Scenes.ActiveSceneName);
        Assert.True(menu.communityScreen!.ActiveSelf);
        Assert.False(menu.selectModeScreen!.ActiveSelf);
        var pointer = new MenuPointer(game);
        pointer.Click("Back");
        Assert.True(menu.mainScreen!.ActiveSelf);
        pointer.Click("Start");
        // The start button takes the road that the milestone held up: straight on with stored mode
        // 1, or to the mode choice when none is stored.
        if (storedMode)
        {
            game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
            Assert.True(Player.advancedMode);
            return;
        }
        Assert.True(menu.selectModeScreen.ActiveSelf);
        Assert.Equal(SceneNames.Menu, game.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AStoredAdvancedModeStartsWithTheModeChoiceOff()
    {
        using var game = Menu(() =>
        {
            MUI_data.Set((int)eCheck.showSelectMode, false);
            MUI_data.Save();
            Prefs.SetInt(MainMenu.LastSelectedModeKey, 1);
        });
        // Nothing is clicked or called here: the stored mode alone carries the menu on, and it
        // stays stored afterwards.
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
        Assert.True(Player.advancedMode);
        Assert.Equal(1, Prefs.GetInt(MainMenu.LastSelectedModeKey, -1));
    }

    [Fact]
    public void ABackgroundCloudLoginHoldsTheMenuUntilThePlayerActs()
    {
        using var game = Menu(() => CloudSaveLink.Current = new LoggingIn());
        game.Step(30);
        Assert.Equal(SceneNames.Menu, game.Engine.Scenes.ActiveSceneName);
        var menu = MainMenu.instance!;
        Assert.True(menu.mainScreen!.ActiveSelf);
        menu.OnStartGame();
        // Mode 1 only selects here; loading stays false until the confirmation call, which then
        // leads on even though the login is still running.
        menu.OnStartGameMode(1);
        Assert.False(menu.loading);
        menu.OnStartGameModeConfirm();
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
    }

    /// <summary>
    /// The stored number is the last milestone shown. Ten finished with 0 stored shows the screen
    /// and stores 10, and twenty after 10 shows it again. Fifteen after 10 lies between milestones,
    /// so nothing shows and 10 stays.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true, 10)]
    [InlineData(10, 10, false, 10)]
    [InlineData(20, 10, true, 20)]
    [InlineData(15, 10, false, 10)]
    public void TheCommunityScreenShowsAtEachMilestoneOnce(int finished, int stored, bool shown, int after)
    {
        using var game = Menu(() =>
        {
            // The pending login keeps the menu in its scene, so the cases that show no community
            // screen can be checked as well.
            CloudSaveLink.Current = new LoggingIn();
            Prefs.SetInt(MainMenu.ShowCommunityScreenKey, stored);
            Missions.MissionKit.Profile(eNation.ger, finished);
            Player.Save();
        });
        game.Step(2);
        Assert.Equal(shown, MainMenu.instance!.communityScreen!.ActiveSelf);
        Assert.Equal(after, Prefs.GetInt(MainMenu.ShowCommunityScreenKey, 0));
    }

    [Fact]
    public void EveryChooserRowHoldsItsLanguagesAndTheBackButton()
    {
        var rows = LanguagePositions.langPositions;
        Assert.Equal(18, rows.Length);
        // The table is indexed by the number of languages less one, so row n must hold n + 1
        // places.
        for (int n = 0; n < rows.Length; n++) Assert.Equal(n + 1, rows[n].Length);
        Assert.Equal(new Vector2(0f, 2f), rows[0][0]);
        // Five languages make two rows of two with the fifth centred below, as the odd one out has
        // no partner.
        Assert.Equal(new[] { new Vector2(-1.1f, 2f), new Vector2(1.1f, 2f), new Vector2(-1.1f, 0.75f), new Vector2(1.1f, 0.75f), new Vector2(0f, -0.6f) }, rows[4]);
        Assert.Equal(new Vector2(0f, -0.5f), rows[7][6]);
        Assert.Equal(new Vector2(2.1f, -1.25f), rows[12][11]);
        Assert.Equal(new Vector2(0f, -3.85f), rows[13][13]);
        Assert.Equal(new[] { new Vector2(-2.1f, -3.75f), new Vector2(0f, -3.75f), new Vector2(2.1f, -3.75f) }, rows[17][15..]);
    }

    [Fact]
    public void TheChooserLaysOutTheConfiguredLanguages()
    {
        using var game = Menu(() => CloudSaveLink.Current = new LoggingIn());
        game.Step(2);
        int n = GameConfig.GetLocalizationsInfo().Count;
        // Finds the language buttons by the function they call. The count must match the
        // configured languages, so none is left out or doubled.
        var buttons = GameObject.FindObjectsOfType<MUI_click_CallFunction_String>(true).Where(c => c.functionToCall == nameof(MainMenu.SetLanguage)).ToList();
        Assert.Equal(n, buttons.Count);
        Assert.Contains(buttons, b => b.param == "DE");
    }

    [Fact]
    public void AnAnsweredQuestionIsDroppedSoTheNextAnswerReachesTheDeleteQuestions()
    {
        using var game = Menu(() => CloudSaveLink.Current = new LoggingIn());
        game.Step(2);
        var answers = new List<bool>();
        Assert.True(MainMenu.ShowMessageBox("Restart?", answers.Add));
        var menu = MainMenu.instance!;
        menu.OnMessageBoxYes();
        Assert.Equal(new[] { true }, answers);
        // Asks a second question through the same box. The answer list staying at one entry proves
        // that the first callback was dropped, while deleteSaveStep at 2 proves that this Yes
        // reached the delete question.
        menu.OnDeleteSave();
        menu.OnMessageBoxYes();
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(2, menu.deleteSaveStep);
        // The second warning does not come at once, so the test gives it time before reading the
        // box.
        game.Step(90);
        Assert.True(menu.messageBoxWindow!.ActiveSelf);
        Assert.Equal(Trl.Get("tDeleteAllNationsSaveWarningInfo2"), menu.messageBoxText!.text);
        menu.OnMessageBoxNo();
        Assert.Equal(2, menu.deleteSaveStep);
        Assert.True(menu.mainScreen!.ActiveSelf);
    }

    [Fact]
    public void WithoutAStartMenuNoQuestionIsAsked()
    {
        using var game = new TestGame();
        // With no menu scene loaded there is no box to show, and the false result tells the caller
        // that the question was not asked.
        Assert.False(MainMenu.ShowMessageBox("Restart?", _ => { }));
    }

    /// <summary>
    /// A tag at the start of a line decides its fate: the kbd and net lines stay without their
    /// tags, the android line goes entirely, and untagged lines are kept. Line ends are turned from
    /// \r\n into \n on the way.
    /// </summary>
    [Theory]
    [InlineData("Skyrift\r\n<kbd>Keys\r\n<android>Touch\r\n<net>Online", "Skyrift\nKeys\nOnline")]
    [InlineData("Ver. 1.0", "Ver. 1.0")]
    public void TheVersionInfoKeepsTheLinesOfThisBuild(string text, string shown)
    {
        using var game = new TestGame();
        Assert.Equal(shown, MainMenu.VersionInfoText(text));
    }
}
