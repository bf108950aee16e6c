/*
 * Plays the start of the game through its scenes with a scripted mouse, keyboard or gamepad,
 * beginning at the launcher in English as a returning guest. The mouse tests follow the picked
 * mode to the airbase and the picked language to the nation choice. The others pick a mode by pad
 * and step back through the menu's screens by key or by the pad's B. The small helpers below read
 * the texts on show, press one control and check which screen is active afterwards.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Tests.Menus.RoadKit;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>
/// A new player's start on a fresh data folder, through the real scenes with the scripted mouse: the mode the
/// player picks is the mode the airbase opens in, the intro says where the road goes, and the airbase greets the
/// new pilot on the first arrival; the language picked in the chooser carries on to the nation choice.
/// </summary>
public class StartMenuRoadTests
{
    /// <summary>
    /// The culture and the guest are set before the launcher loads, so the road passes the login
    /// without any input. The culture has to be English because the tests compare literal English
    /// texts. The caller disposes the game.
    /// </summary>
    static TestGame FreshStartInEnglish()
    {
        var game = new TestGame();
        Trl.systemCultureName = () => "en-US";
        ReturningGuest();
        game.Engine.Scenes.LoadNow(SceneNames.Launcher);
        return game;
    }

    [Theory]
    [InlineData("Advanced", true)]
    [InlineData("Basic", false)]
    public void ThePickedModeReachesTheAirbaseWhereTheNewPilotIsGreeted(string modeButton, bool advanced)
    {
        // Each Until call adds to this same list, so the comparison at the airbase covers the
        // whole way and not only its last part.
        var road = new List<string>();
        using var game = FreshStartInEnglish();
        var pointer = new MenuPointer(game);
        Until(game, road, SceneNames.Menu, 300);
        pointer.ClickWhenShown(modeButton, 30);
        Until(game, road, SceneNames.ChooseNation, 5);
        pointer.ClickWhenShown("Nation us");
        Until(game, road, SceneNames.Intro, 120);
        // While the loader or its first text is missing the length is null, and null > 0 is false,
        // so the wait goes on until there is a text.
        game.StepUntil("the story", () => GameObject.FindObjectOfType<BaseLoaderFromMenu>()?.tm.FirstOrDefault()?.text.Length > 0, 30);
        // The shown story is wrapped to its width.
        string story = GameObject.FindObjectOfType<BaseLoaderFromMenu>()!.tm[0]!.text.Replace('\n', ' ');
        Assert.Equal(Trl.Get("t_IntroUS"), story);
        Assert.DoesNotContain("training", story, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("airfield", story);

        // The device's first entry into a mission goes on to the airbase with the tutorial done.
        Until(game, road, SceneNames.Base, 600);
        Assert.Equal(new[] { SceneNames.Launcher, SceneNames.Login, SceneNames.Menu, SceneNames.ChooseNation, SceneNames.Intro, SceneNames.Mission, SceneNames.Base }, road);
        Assert.Equal(advanced, Player.advancedMode);
        // The default of -1 keeps an unwritten setting apart from Basic, which is stored as 0.
        Assert.Equal(advanced ? 1 : 0, Prefs.GetInt(MainMenu.LastSelectedModeKey, -1));
        Assert.True(Tutorial.IsFinished());

        game.StepUntil("the greeting", MessageBox.IsOpen, 200);
        // Both sides go through Flat, since the box has its own line breaks and the translation
        // has its '^' marks.
        Assert.Equal(Flat(Trl.Get("t_Tutorial_BA")), BoxText());
        pointer.Click("OK");
        game.StepUntil("where the first orders are", MessageBox.IsOpen, 10);
        Assert.Equal(Flat(Trl.Get("t_Tutorial_FirstOrders")), BoxText());
        pointer.Click("OK");
        game.Step(60);
        Assert.False(MessageBox.IsOpen());
    }

    [Fact]
    public void GermanPickedInTheChooserCarriesOnToTheNationChoice()
    {
        using var game = FreshStartInEnglish();
        var pointer = new MenuPointer(game);
        game.StepUntil("the mode choice", () => MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 300);
        // The English title is checked first, so the German one further down proves a change and
        // not just a German start.
        Assert.Equal("Choose how you fly", Shown("tSelectModeTitle"));
        pointer.Click("ToMainMenu");
        pointer.Click("Languages");
        pointer.Click("DE");
        Assert.Equal("DE", Trl.GetCurrentLanguageCode());
        Assert.Equal("DE", Prefs.GetString("Language", ""));
        Assert.Equal("Sprachen", Shown("tLanguagesTitle"));
        // The same title is read again after the language change without a scene load between, and
        // the nation choice then shows that a newly loaded scene is German too.
        pointer.Click("Back");
        pointer.Click("Start");
        Assert.Equal("Wie willst du fliegen?", Shown("tSelectModeTitle"));
        pointer.Click("Basic");
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
        game.Step(2);
        Assert.Equal("Wähle deine Nation", Shown("tChooseNation"));
        Assert.Equal("Vereinigte Staaten", Shown("tNationUS"));
    }

    // The box wraps its text to its width and breaks its lines at '^'.
    [Fact]
    public void AGamepadPicksAdvancedOnTheModeChoice()
    {
        using var game = FreshStartInEnglish();
        // The set of held pad elements is created once for a test and handed to each Tap on that
        // game.
        var held = HeldPad(game);
        game.StepUntil("the mode choice", () => MainMenu.instance?.selectModeScreen?.ActiveSelf == true, 300);
        var window = MainMenu.instance!.selectModeScreen!.GetComponent<ControllerSelectionWindow>()!;
        // Here the pad's selection comes without a press. The tap to the right waits for Basic, so
        // that it has a place to move from and ends on Advanced.
        game.StepUntil("the pad's first selection", () => window.GetSelectedObject()?.Name == "Basic", 10);
        Tap(game, held, GamepadElement.DpadRight);
        Assert.Equal("Advanced", window.GetSelectedObject()!.Name);
        Tap(game, held, GamepadElement.South);
        game.StepUntil("the nation choice", () => game.Engine.Scenes.ActiveSceneName == SceneNames.ChooseNation, 5);
        Assert.True(Player.advancedMode);
    }

    static string BoxText() => Flat(MessageBox.instance!.tm!.text);

    /// <summary>
    /// Each '^' becomes a space, each run of white space shrinks to one space and the ends are
    /// trimmed, so "Fly^to  base\n" gives "Fly to base" and texts can be compared whatever their
    /// wrapping.
    /// </summary>
    static string Flat(string text) => System.Text.RegularExpressions.Regex.Replace(text.Replace('^', ' '), @"\s+", " ").Trim();

    // The text the scene shows for a translation key.
    static string Shown(string key) =>
        GameObject.FindObjectsOfType<Translate>().First(t => t.oryginalText == key && t.GameObject.ActiveInHierarchy).GetComponent<TextMesh>()!.text;

    /// <summary>
    /// The mode info lies two steps deep: the first press returns to the mode choice and the second
    /// to the main screen. Credits and Languages are one step deep and are opened from there in
    /// turn.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void ABackKeyStepsBackFromEveryStartMenuScreen(Key key)
    {
        var road = new List<string>();
        using var game = FreshStartInEnglish();
        var pointer = new MenuPointer(game);
        Until(game, road, SceneNames.Menu, 300);
        pointer.ClickWhenShown("ModeInfo", 30);
        game.Step(2);
        BackTo(game, key, "SelectMode");
        BackTo(game, key, "MainScreen");
        foreach (var button in new[] { "Credits", "Languages" })
        {
            new MenuPointer(game).Click(button);
            game.Step(2);
            Assert.False(ScreenShown("MainScreen"));
            BackTo(game, key, "MainScreen");
        }
    }

    /// <summary>
    /// Takes the same way as the back keys do, but opens each screen by the pad as well, so no
    /// mouse input comes between the presses.
    /// </summary>
    [Fact]
    public void ThePadsBStepsBackFromEveryStartMenuScreen()
    {
        var road = new List<string>();
        using var game = FreshStartInEnglish();
        var held = HeldPad(game);
        Until(game, road, SceneNames.Menu, 300);
        game.StepUntil("the mode choice", () => ScreenShown("SelectMode"), 300);
        PadPress(game, held, "ModeInfo");
        PadBackTo(game, held, "SelectMode");
        PadBackTo(game, held, "MainScreen");
        foreach (var button in new[] { "Credits", "Languages" })
        {
            PadPress(game, held, button);
            Assert.False(ScreenShown("MainScreen"));
            PadBackTo(game, held, "MainScreen");
        }
    }

    // The pad's selection put on a control of the front screen, and A.
    static void PadPress(TestGame game, HashSet<GamepadElement> held, string control)
    {
        game.Step(3);
        var front = ControllerSelectionWindow.GetFocusWindow()!;
        // The selection is set directly instead of being walked to with the d-pad, so the test
        // does not depend on the layout. First throws when the front screen has no selectable
        // control of that name.
        front.SelectObject(front.GetSelectableControls().First(c => c.Name == control));
        Tap(game, held, GamepadElement.South);
        game.Step(3);
    }

    /// <summary>
    /// East is the button that steps back; the three steps after it give the menu time to change
    /// its screen before the check.
    /// </summary>
    static void PadBackTo(TestGame game, HashSet<GamepadElement> held, string screen)
    {
        Tap(game, held, GamepadElement.East);
        game.Step(3);
        Assert.True(ScreenShown(screen), screen);
    }

    /// <summary>
    /// Inactive windows are searched too, but only one that is active in the hierarchy counts, so a
    /// hidden screen and a missing one both give false.
    /// </summary>
    static bool ScreenShown(string screen) =>
        GameObject.FindObjectsOfType<ControllerSelectionWindow>(true).Any(w => w.GameObject.Name == screen && w.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The key is scripted for the next frame and falls within the three frames stepped here. The
    /// screen's name is the assertion's message, so a failure tells which step back went wrong.
    /// </summary>
    static void BackTo(TestGame game, Key key, string screen)
    {
        game.Script = new InputScript().Press(key, game.Frame + 1).Apply;
        game.Step(3);
        Assert.True(ScreenShown(screen), screen);
    }
}
