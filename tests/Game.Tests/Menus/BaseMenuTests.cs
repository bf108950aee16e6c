/*
 * Loads the airbase on a test profile and checks BaseMenu through its static instance, its
 * counters and the objects in the scene. Some tests switch windows on and off directly, which
 * moves the menu's counters and the camera lock; others click through MenuPointer or call the tab
 * step as the bumpers would. The layout tests compare renderer bounds in world units, so they need
 * a few frames after the load before they measure.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The airbase menu frame: start-up, window counters, tab steps, the delete-save questions and the button labels.</summary>
public class BaseMenuTests
{
    static TestGame Base(int finished = 3, bool advanced = false)
    {
        var game = new TestGame();
        Missions.MissionKit.Profile(eNation.us, finished, advanced);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    /// <summary>
    /// Takes the name without its suffix, "Pilots" for PilotsWindow, and searches the menu's own
    /// list, which holds closed windows as well. First throws if the name matches none.
    /// </summary>
    static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    [Fact]
    public void TheAirbaseStartsInTheOverviewAndGivesANewProfileItsFirstMissionAfterFourFrames()
    {
        using var game = Base(finished: 0);
        Assert.Same(BaseMenu.instance, AirbaseMenuLink.Current);
        Assert.False(BaseMenu.hangarView);
        Assert.False(Skyrift.Missions.Mission.on);
        Assert.Equal((int)eNation.us, Prefs.GetInt(SelectNationMenu.LastBaseNationKey, -1));
        // The checks on both sides of the fourth frame pin the timing, so a mission given one
        // frame early or late fails.
        game.Step(3);
        Assert.Equal(0, Player.finishedMissions);
        game.Step();
        Assert.Equal(1, Player.finishedMissions);
    }

    [Fact]
    public void TwoWindowsHideTheBoosterButtonsUntilBothHaveClosed()
    {
        using var game = Base();
        game.Step(2);
        var menu = BaseMenu.instance!;
        // The list's first entry is watched for the whole group. The count goes 2, 1, 0 as the
        // windows close, and the button must stay hidden at 1.
        var tokens = menu.hideBoostersButtons[0]!;
        Window("Upgrades").SetActive(true);
        Window("Pilots").SetActive(true);
        Assert.False(tokens.ActiveSelf);
        Assert.Equal(2, menu.openedBaseWindowsCounter);
        Assert.True(BaseMenu.IsOpenedAnyBaseWindow());
        Window("Upgrades").SetActive(false);
        Assert.False(tokens.ActiveSelf);
        Window("Pilots").SetActive(false);
        Assert.True(tokens.ActiveSelf);
        // The windows lock the camera while open, so a lock left over here would keep the view
        // from turning after both have closed.
        Assert.Equal(0, BaseCamera.instance!.lockCameraCounter);

        // Both counters stand at 0, so another decrease must be reported and must not take them
        // below zero, or the next window opened would be miscounted.
        game.ExpectError("wrong counter");
        BaseMenu.DecreaseHideBoostersButtons();
        BaseMenu.DecreaseOpenedBaseWindows();
        Assert.Equal(0, menu.hideBoostersButtonsCounter);
        Assert.Equal(0, menu.openedBaseWindowsCounter);
    }

    [Fact]
    public void ATabStepPastTheLastButtonWrapsToTheFirstAndOpensItsWindow()
    {
        using var game = Base();
        game.Step(2);
        var menu = BaseMenu.instance!;
        var window = menu.controllerWindowMenuButtons!;
        // Set by hand, since no pad is connected in this test and the tab step is called directly.
        window.haveJoystickUI = true;
        window.SelectObject(GameObject.Find("MenuAchievements"));
        menu.OnMenuButtonSelection(1);
        Assert.Equal("MenuHangar", window.GetSelectedObject()!.Name);
        Assert.True(Window("Hangar").ActiveSelf);
        Assert.True(BaseMenu.hangarView);
        Assert.Equal(1, menu.lastButtonSelectionDirection);
    }

    [Fact]
    public void AtAListedTutorialStepTheFirstTabStepTakesThePreferredButton()
    {
        using var game = Base();
        game.Step(2);
        var menu = BaseMenu.instance!;
        // The preferred button is filed under the same number as the step. With nothing selected,
        // even a step to the left must take that button rather than a neighbour.
        TutorialLink.Current.SetStep(57);
        menu.preferredButtonsInTutorial[57] = GameObject.Find("MenuPilots");
        menu.controllerWindowMenuButtons!.haveJoystickUI = true;
        menu.controllerWindowMenuButtons.SelectObject(null);
        menu.OnMenuButtonSelection(-1);
        Assert.Equal("MenuPilots", menu.controllerWindowMenuButtons!.GetSelectedObject()!.Name);
        Assert.True(Window("Pilots").ActiveSelf);
    }

    [Fact]
    public void WithoutAGamepadTheTabButtonsHideAndTheSelectorIsWhite()
    {
        using var game = Base();
        game.Step(6);
        var menu = BaseMenu.instance!;
        Assert.False(menu.controllerButtonNextWnd!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, menu.menuButtonsSelector1!.GetComponent<Renderer>()!.sharedMaterial!.color);
    }

    [Theory]
    [InlineData("MenuStructures", false)]
    [InlineData("MenuAchievements", false)]
    [InlineData("MenuPilots", true)]
    public void TheUnderlineMarksOnlyAButtonThatStaysInView(string button, bool underlined)
    {
        using var game = Base();
        game.Step(5);
        var selector = BaseMenu.instance!.menuButtonsSelector1!;
        // Looked up before the click, because the click may hide the button.
        var clicked = GameObject.Find(button)!;
        new MenuPointer(game).Click(button);
        // One flag serves both checks: the underline shows exactly when the clicked button is
        // still in view, so it never marks an empty place.
        Assert.Equal(underlined, selector.ActiveSelf);
        Assert.Equal(underlined, clicked.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void EveryMenuLabelFitsInsideItsButton(string language)
    {
        using var game = new TestGame();
        // The language is chosen before the scene loads, so the labels are set in it from the
        // start.
        Trl.SetLanguage(language);
        Missions.MissionKit.Profile(eNation.us, 3, true);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        var buttons = GameObject.FindObjectsOfType<MUI_click_Effect>().Where(b => b.GameObject.ActiveInHierarchy && b.GetComponent<BoxCollider>() != null).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // A button's label is its first child; buttons with no child, no text mesh there or an
            // empty text have nothing to measure.
            if (button.Transform.ChildCount == 0 || button.Transform.GetChild(0).GameObject.GetComponent<TextMesh>() is not { } label || label.text.Length == 0) continue;
            // The collider's size is local, so it is scaled to world units to match the label's
            // bounds: a width of 4 at a scale of 0.5 leaves room for 2.
            float room = button.GetComponent<BoxCollider>()!.size.X * button.Transform.LossyScale.X;
            Assert.True(label.GetComponent<Renderer>()!.bounds.Size.X <= room, button.GameObject.Name + ": " + label.text);
        }
    }

    [Fact]
    public void NoAirbaseWindowCoversTheTopLineButtons()
    {
        using var game = Base();
        game.Step(5);
        var top = GameObject.FindObjectsOfType<BoxCollider>().Where(c => c.GameObject.Name is "Settings" or "Overview" or "DeleteSave" && c.GameObject.ActiveInHierarchy)
            .Select(c => c.GetComponent<Renderer>()!.bounds).ToList();
        // Without this count a missing or renamed button would drop out of the list and the
        // overlap check would pass on fewer buttons.
        Assert.Equal(3, top.Count);
        foreach (var window in BaseMenu.instance!.allWIndowsHide!.objectToHide)
        {
            window!.SetActive(true);
            foreach (var part in new[] { "Sheet", "TitleBar" })
            {
                if (window.Transform.Find(part)?.GameObject.GetComponent<Renderer>() is not { } renderer) continue;
                var face = renderer.bounds;
                // Two faces overlap only if they do so on both axes, and edges that merely touch
                // are allowed: a sheet ending at x 5 is clear of a button starting at x 5.
                Assert.All(top, b => Assert.False(face.Min.X < b.Max.X && face.Max.X > b.Min.X && face.Min.Y < b.Max.Y && face.Max.Y > b.Min.Y, window.Name));
            }
            window.SetActive(false);
        }
    }

    [Fact]
    public void ThePaintPanelsClearTheChoiceStripAndTheStripClearsTheMenuBar()
    {
        using var game = Base();
        game.Step(5);
        var paint = Window("Paint");
        paint.SetActive(true);
        // Three different sheets are measured through this: the window's own, which is the choice
        // strip, and one inside each of the two panels.
        Bounds Face(Transform t) => t.GameObject.GetComponent<Renderer>()!.bounds;
        var strip = Face(paint.Transform.Find("Sheet")!);
        Assert.True(Face(paint.Transform.Find("PaintSlots")!.Find("Sheet")!).Min.Y > strip.Max.Y, "slots");
        Assert.True(Face(paint.Transform.Find("PaintSchemes")!.Find("Sheet")!).Min.Y > strip.Max.Y, "schemes");
        // The strip may touch the menu bar, while the panels above must leave a real gap to the
        // strip.
        Assert.True(strip.Min.Y >= Face(GameObject.Find("MenuBase")!.Transform.Find("Strip")!).Max.Y, "menu bar");
    }

    /// <summary>
    /// There is no case of No followed by Yes, since a No at the first question means the second is
    /// never answered.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheSaveIsDeletedOnlyAfterTwoYes(bool first, bool second)
    {
        using var game = Base();
        game.Step(2);
        BaseMenu.instance!.OnDeleteSave();
        Answer(game, first);
        if (first)
        {
            // The second question does not follow at once: 70 frames pass first, and Answer then
            // allows it 5 more.
            game.Step(70);
            Answer(game, second);
        }
        game.Step(90);
        bool deleted = first && second;
        // After a deletion the Menu scene is accepted as well as ChooseNation, so it is mapped to
        // ChooseNation before the comparison. After a No the active scene must still be Base.
        Assert.Equal(deleted ? SceneNames.ChooseNation : SceneNames.Base, game.Engine.Scenes.ActiveSceneName is SceneNames.Menu ? SceneNames.ChooseNation : game.Engine.Scenes.ActiveSceneName);
        Assert.Equal(deleted ? 0 : 3, Player.finishedMissions);
    }

    static void Answer(TestGame game, bool yes)
    {
        game.StepUntil("the question", MessageBox.IsOpen, 5);
        new MenuPointer(game).Click(yes ? "Yes" : "No");
    }

    /// <summary>
    /// 0.999 would round to 100%, but the label must cut it to 99%, so that nothing unfinished
    /// reads as complete.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0f, "0%")]
    public void ProgressLabelsDropTheFraction(float progress, string shown) => Assert.Equal(shown, BaseButton.Percent(progress));
}
