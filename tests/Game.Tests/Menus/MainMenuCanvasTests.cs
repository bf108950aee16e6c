/*
 * Loads the airbase with a prepared profile and checks the canvas menu through MainMenuUIManager
 * and the home panel. Switching screens is delayed: a request leaves the old screen up for a
 * hand-over time, so the tests step a counted number of frames and look on both sides of it. Other
 * tests check when the canvas hides behind airbase windows, how rank names and the level bar are
 * worked out, and whether long texts stay readable. Language, server and profile are set before
 * the scene loads, so the menu starts with them.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The airbase's canvas menu: the switch and its hand-over, the home panel and the rank display.</summary>
public class MainMenuCanvasTests
{
    /// <summary>
    /// Returns only two steps after the load, with the pieces still sliding in. A test that needs
    /// the menu at rest steps further by itself.
    /// </summary>
    static TestGame Base(int finished = 3)
    {
        var game = new TestGame();
        MissionKit.Profile(eNation.us, finished);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Takes the first panel found and throws if the scene has none.
    /// </summary>
    static HomePanelScript HomePanel() => GameObject.FindObjectsOfType<HomePanelScript>()[0];

    [Fact]
    public void TheMainMenuIsShownAtOnceWithTheHomeButtonPressedAndItsPiecesSlideIn()
    {
        using var game = Base();
        var menu = MainMenuUIManager.Instance!;
        Assert.True(menu.mainMenuScreen!.ActiveSelf);
        Assert.Same(menu.mainMenuScreen, menu.activeScreen);
        Assert.False(menu.campaignModeScreen!.ActiveSelf);
        // A home button that is not interactable is how the menu shows it as pressed. Leaving for
        // the campaign makes it interactable again.
        Assert.False(HomePanel().homeBtn!.interactable);
        var main = menu.mainMenuScreen.GetComponent<MainMenuScreenScript>()!;
        game.Step(CanvasPointer.Frames(game, 2.2f));
        // The campaign panel must land exactly on its target, while the three buttons are compared
        // in X only, to three decimals.
        Assert.Equal(main.campaignModePnlTranformTarget!.anchoredPosition, main.campaignModePnlTranform!.anchoredPosition);
        for (int i = 0; i < 3; i++) Assert.Equal(main.buttonsRefPositions[i].anchoredPosition.X, main.buttons[i].anchoredPosition.X, 3);
    }

    [Fact]
    public void TheCampaignButtonFreesTheHomeButtonAndTheCampaignFollowsAfterTheHandOver()
    {
        using var game = Base();
        var menu = MainMenuUIManager.Instance!;
        game.Step(CanvasPointer.Frames(game, 2.5f));
        new CanvasPointer(game).Click(CanvasPointer.Find("CampaignPanel"));
        Assert.True(HomePanel().homeBtn!.interactable);
        Assert.True(menu.mainMenuScreen!.ActiveSelf);
        // Brackets the hand-over from both sides. If 1.5 gives 90 frames, the campaign must still
        // be hidden 86 steps after the click and shown at 89.
        game.Step(CanvasPointer.Frames(game, 1.5f) - 4);
        Assert.False(menu.campaignModeScreen!.ActiveSelf);
        game.Step(3);
        Assert.False(menu.mainMenuScreen.ActiveSelf);
        Assert.True(menu.campaignModeScreen.ActiveSelf);
        Assert.Same(menu.campaignModeScreen, menu.activeScreen);
    }

    [Fact]
    public void ASecondSwitchWithinTheHandOverReplacesTheFirst()
    {
        using var game = Base();
        var menu = MainMenuUIManager.Instance!;
        var other = new GameObject("OtherScreen");
        // An empty object stands in the leaderboard's place, so the second switch has a target
        // with no slide or script of its own.
        menu.leaderboardScreen = other;
        other.SetActive(false);
        menu.LastScreenStatus(menu.campaignModeScreen);
        game.Step(CanvasPointer.Frames(game, 1f));
        menu.LastScreenStatus(other);
        // The times show that the wait starts anew. The second request comes at 1.0, and at 2.0
        // the first one's 1.5 has long passed, yet the main menu is still up. At 2.6 the second
        // has had 1.6 and its screen is shown.
        game.Step(CanvasPointer.Frames(game, 1f));
        Assert.True(menu.mainMenuScreen!.ActiveSelf);
        game.Step(CanvasPointer.Frames(game, 0.6f));
        Assert.False(menu.mainMenuScreen.ActiveSelf);
        Assert.False(menu.campaignModeScreen!.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.Same(other, menu.activeScreen);
    }

    [Fact]
    public void TheCanvasMenuStepsAsideWhileAnAirbaseWindowIsOpen()
    {
        using var game = Base();
        var canvas = MainMenuUIManager.Instance!.mainMenuScreen!.GetComponentInParent<Canvas>()!;
        new MenuPointer(game).Click("MenuSkills");
        game.Step(2);
        Assert.True(BaseMenu.IsOpenedAnyBaseWindow());
        // Reads the canvas component and not the screen object: the menu is hidden by disabling
        // its canvas and comes back when the window closes.
        Assert.False(canvas.Enabled);
        new MenuPointer(game).Click("Close");
        game.Step(2);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void TheCanvasMenuStaysAsideWhileTheRemappingScreenReplacesTheSettings()
    {
        using var game = Base();
        var canvas = MainMenuUIManager.Instance!.mainMenuScreen!.GetComponentInParent<Canvas>()!;
        new MenuPointer(game).Click("Settings");
        game.StepUntil("the settings open", () => GameObject.FindObjectOfType<Skyrift.UI.WindowSettings>() is { GameObject.ActiveInHierarchy: true }, 40);
        var window = GameObject.FindObjectOfType<Skyrift.UI.WindowSettings>()!;
        window.OnShowControlsSetup();
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 40);
        game.Step(2);
        Assert.False(window.GameObject.ActiveSelf);
        // The settings window is inactive at this point, so the canvas may not go by that window
        // alone. It would come back on top of the remapping screen.
        Assert.False(canvas.Enabled);
        GameObject.FindObjectOfType<ControlMapperScreen>()!.Close();
        game.Step(2);
        Assert.True(window.GameObject.ActiveSelf);
        // Closing the remapping screen brings the settings back, not the main menu, so the canvas
        // has to stay off.
        Assert.False(canvas.Enabled);
    }

    /// <summary>
    /// The fraction is kills divided by target: 250 of 400 gives 0.625, and 900 of 400 would be
    /// 2.25 but is held at 1. A target of zero or below gives an empty bar, so nothing is divided
    /// by it.
    /// </summary>
    [Theory]
    [InlineData(250, 400, 0.625f)]
    [InlineData(120, 200, 0.6f)]
    [InlineData(900, 400, 1f)]
    [InlineData(50, 0, 0f)]
    [InlineData(50, -10, 0f)]
    public void TheLevelBarIsKillsOverTheTargetWithinZeroAndOne(int kills, int target, float bar) =>
        Assert.Equal(bar, HomePanelScript.LevelFraction(kills, target), 4);

    /// <summary>
    /// The lookup goes from the English name to the player's language. A name without a translation
    /// passes through unchanged, and null becomes an empty text, so a label can take the result
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("EN", "Airman Basic (E-1, pay grade)", "Airman Basic (E-1, pay grade)")]
    [InlineData("DE", "Airman Basic (E-1, pay grade)", "Flieger (E-1)")]
    [InlineData("RU", "General of the Air Force", "Генерал ВВС")]
    [InlineData("DE", "Captain of the Guard", "Captain of the Guard")]
    [InlineData("DE", null, "")]
    public void ARankNameShowsInThePlayersLanguageAndAnUnknownOneAsItCame(string language, string? name, string shown)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        Assert.Equal(shown, GameManager.ShownRank(name));
    }

    [Fact]
    public void TheHomePanelShowsTheGuestsRankInGerman()
    {
        using var game = new TestGame();
        // Set before the scene loads, so the panel's first filling is already in German without
        // any refresh.
        Trl.SetLanguage("DE", false, true);
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        Assert.Equal("Flieger (E-1)", HomePanel().myRanktxt!.text);
    }

    [Fact]
    public void AnEmptyServerRankShowsTheFirstRankNameAndLeavesTheBar()
    {
        using var game = new TestGame();
        var server = new RecordingAccountServer();
        // Has to be in place before the profile and the scene, so that the panel's first reading
        // comes from this server.
        AccountServerLink.Current = server;
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        var home = HomePanel();
        // The server has sent no rank yet, so the panel falls back to the first entry of Ranks and
        // the bar stays at zero.
        Assert.Equal(GameManager.instance!.Ranks[0], home.myRanktxt!.text);
        Assert.Equal(0f, home.levelSlider!.value);
        server.Profile.user.current_rank = "Captain";
        server.Profile.user.rank_complete_target = 400;
        UserDetails.Instance!.totalKills = 250;
        // The new server values reach the panel through this call. The bar then shows 250 / 400 =
        // 0.625.
        home.HomeBtnClicked();
        Assert.Equal("Captain", home.myRanktxt.text);
        Assert.Equal(0.625f, home.levelSlider.value, 4);
    }

    // The longest rank names break onto lines in the home panel instead of shrinking out of reading.
    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("RU", 1280, 720)]
    public void TheLongestRankNameKeepsItsSizeInsideTheHomePanel(string language, int width, int height)
    {
        using var game = MissionKit.BaseAt(language, width, height);
        game.Step(2);
        var label = HomePanel().myRanktxt!;
        // Tries tRank0 to tRank29, skips keys without a text and takes the widest by measured
        // width. The number of letters would mislead, as letters differ in width.
        var longest = Enumerable.Range(0, 30).Select(i => "tRank" + i).Where(Trl.Has).Select(Trl.Get).MaxBy(r => label.PreferredSize(r).X)!;
        label.text = longest;
        game.Step(2);
        // At least 10 screen pixels: the canvas itself shrinks on a small screen.
        float pixels = label.drawnFontSize * label.GetComponentInParent<Canvas>()!.ScaleFactor(width, height);
        Assert.True(pixels >= 10f, $"'{longest}' shrinks to {pixels:0.0}px");
        var box = label.rectTransform.rect;
        // The measured size belongs to the full font size and is brought down to the drawn one, so
        // text that was shrunk to fit is judged as it appears.
        var drawn = label.PreferredSize(label.drawnText) * label.drawnFontSize / label.fontSize;
        Assert.True(drawn.X <= box.Z && drawn.Y <= box.W, $"'{label.drawnText}' takes {drawn} of {box.Z} x {box.W}");
    }

    // The campaign and multiplayer panels' subtitles read at 10.5 screen pixels or more, breaking onto a second line inside their panel.
    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("DE", 1280, 720)]
    public void ThePanelSubtitlesReadOnASmallScreen(string language, int width, int height)
    {
        using var game = MissionKit.BaseAt(language, width, height);
        game.Step();
        game.Step(CanvasPointer.Frames(game, 2.5f));
        // Font sizes are in canvas units, and this factor turns them into screen pixels: size 14
        // at a scale of 0.75 is 10.5 pixels, just enough.
        float scale = MainMenuUIManager.Instance!.mainMenuScreen!.GetComponentInParent<Canvas>()!.ScaleFactor(width, height);
        foreach (var (panel, key) in new[] { ("CampaignPanel", "tCanvasCampaignsInfo"), ("MultiplayerPanel", "tCanvasMultiplayerInfo") })
        {
            // The label is found by its translated text. Single also fails the test if the panel
            // shows that text twice or not at all.
            var label = GameObject.Find(panel)!.GetComponentsInChildren<Text>().Single(t => t.text == Trl.Get(key));
            Assert.True(label.drawnFontSize * scale >= 10.5f, $"'{label.text}' at {label.drawnFontSize * scale:0.0}px");
            var box = label.rectTransform.rect;
            var drawn = label.PreferredSize(label.drawnText) * label.drawnFontSize / label.fontSize;
            // Both sides are in canvas units here, so the screen scale is left out.
            Assert.True(drawn.X <= box.Z && drawn.Y <= box.W, $"'{label.drawnText}' takes {drawn} of {box.Z} x {box.W}");
        }
    }
}
