/*
 * Loads the start menu, nation choice, intro, airbase and flight at each size in ScreenFit.Sizes
 * and collects the interface pieces that reach past the screen. The size is set before the scene
 * loads, so that the layout is made for it. Settle lets the layout finish, ScreenFit.Outside
 * measures what is shown, and EachAlone repeats this for windows that would otherwise hide or
 * overlap one another. Faults are gathered in one list and asserted at the end, so a failing run
 * names them together. Two further tests check distances within the airbase's own layout.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Missions;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Every screen of the road, with each of its windows, lies wholly on the screen at the sizes the settings offer, 4:3 to 21:9.</summary>
public class ScreenFitTests
{
    /// <summary>
    /// MemberData looks the name up in this class, so the shared list is passed on here.
    /// </summary>
    public static TheoryData<int, int> Sizes => ScreenFit.Sizes;

    static TestGame At(int width, int height) => ScreenFit.At(width, height);

    // Long enough for the fitted texts (three frames) and the set-ups that wait for the screen.
    static void Settle(TestGame game) => game.Step(5);

    /// <summary>Shows each window alone in turn, then closes it, collecting what does not fit.</summary>
    static void EachAlone(TestGame game, IReadOnlyList<GameObject> windows, List<string> faults, string where)
    {
        foreach (var w in windows)
        {
            // Windows may be open already or opened by the scene, so the whole list is hidden
            // before one is shown. Afterwards all of them are inactive, whatever their state was
            // before, so callers measure the plain screen first.
            foreach (var other in windows) other.SetActive(false);
            w.SetActive(true);
            // The window's texts are fitted only after it is shown; measuring at once would use
            // their old bounds.
            Settle(game);
            faults.AddRange(ScreenFit.Outside(where + " " + w.Name));
            w.SetActive(false);
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheStartMenusScreensFit(int width, int height)
    {
        using var game = At(width, height);
        game.Engine.Scenes.LoadNow(SceneNames.Menu);
        game.Step();
        // Switched off, the menu leaves its screens to be looked at one by one.
        GameObject.FindObjectOfType<MainMenu>()!.GameObject.SetActive(false);
        Settle(game);
        var root = GameObject.Find("Menu")!.Transform;
        // A screen is taken to be a child of the menu that has box colliders somewhere beneath it
        // but none on itself, which leaves out single buttons and plain decoration. Inactive
        // children count too, since most screens may be closed at this point.
        var screens = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).GameObject)
            .Where(s => s.GetComponentsInChildren<BoxCollider>(true).Count > 0 && s.GetComponent<BoxCollider>() == null).ToList();
        // Guards the filter: if the scene changed and it found few or no screens, the loop below
        // would pass without checking much.
        Assert.True(screens.Count >= 6, "the start menu's screens: " + string.Join(", ", screens.Select(s => s.Name)));
        var faults = new List<string>();
        EachAlone(game, screens, faults, "start menu");
        ScreenFit.AssertNone(faults);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheNationChoiceFits(int width, int height)
    {
        using var game = At(width, height);
        game.Engine.Scenes.LoadNow(SceneNames.ChooseNation);
        Settle(game);
        // Measures the scene as it opens, before EachAlone switches its two screens on and off.
        var faults = ScreenFit.Outside("nation choice");
        var menu = GameObject.FindObjectOfType<SelectNationMenu>()!;
        EachAlone(game, new[] { menu.joysticScreen!, menu.mainScreen! }, faults, "nation choice");
        ScreenFit.AssertNone(faults);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheIntroBeforeTheFirstMissionFits(int width, int height)
    {
        using var game = At(width, height);
        // The profile is set before the scene loads, so the intro finds its nation and progress at
        // the start.
        MissionKit.Profile(eNation.jap, 0);
        game.Engine.Scenes.LoadNow(SceneNames.Intro);
        // Waits for a text of more than 100 characters, which tells the story from short labels;
        // without the wait the check could pass on a screen that has no story yet.
        game.StepUntil("the story", () => GameObject.FindObjectsOfType<TextMesh>().Any(t => t.text.Length > 100), 60);
        Settle(game);
        ScreenFit.AssertNone(ScreenFit.Outside("intro"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheAirbaseAndEachOfItsWindowsFit(int width, int height)
    {
        using var game = At(width, height);
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        Settle(game);
        // Every booster tag down the left edge.
        for (var b = Skyrift.Airbase.eBooster.merchant; b < Skyrift.Airbase.eBooster.num; b++) Skyrift.Airbase.Premium.AddBooster(b, 600);
        Settle(game);
        // Makes sure the boosters added above really brought their tags on screen, because hidden
        // tags would be skipped by the measurement.
        Assert.All(GameObject.FindObjectsOfType<BoosterTag>(), t => Assert.True(t.visible));
        var faults = ScreenFit.Outside("airbase");
        var windows = BaseMenu.instance!.allWIndowsHide!.objectToHide.Select(w => w!).ToList();
        // The settings window is looked up separately and while still inactive, then added to the
        // list taken from allWIndowsHide. Single fails if there is not exactly one.
        windows.Add(GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single().GameObject);
        EachAlone(game, windows, faults, "airbase");
        ScreenFit.AssertNone(faults);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheAirbaseColumnStandsClearOfTheBottomRowAndTheTopLine(int width, int height)
    {
        using var game = At(width, height);
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        Settle(game);
        var column = GameObject.Find("UtilButtons")!.Transform;
        // Sorted from top to bottom by upper edge, so buttons[0] is the highest and buttons[^1]
        // the lowest. The click boxes are measured, not the pictures.
        var buttons = Enumerable.Range(0, column.ChildCount).Select(i => ScreenFit.BoxOf(column.GetChild(i).GameObject.GetComponent<BoxCollider>()!)).OrderByDescending(b => b.Max.Y).ToList();
        // At least as far from the rows as its buttons stand from each other.
        float gap = buttons[0].Min.Y - buttons[1].Max.Y;
        var bar = GameObject.Find("MenuBase")!.Transform;
        float strip = bar.Find("Strip")!.GameObject.GetComponent<Renderer>()!.bounds.Max.Y;
        // Takes the lowest lower edge of the three controls in the top line, the one that comes
        // closest to the column.
        float topLine = new[] { "Overview", "DeleteSave", "MenuButtons/Settings" }.Min(n => ScreenFit.BoxOf(bar.Find(n)!.GameObject.GetComponent<BoxCollider>()!).Min.Y);
        // The 0.001 allows for rounding when the distance equals the gap exactly.
        Assert.True(buttons[^1].Min.Y - strip >= gap - 0.001f, $"the column's last button ends {buttons[^1].Min.Y - strip:0.00} above the bottom row's strip; its buttons stand {gap:0.00} apart");
        Assert.True(topLine - buttons[0].Max.Y >= gap - 0.001f, $"the column's first button starts {topLine - buttons[0].Max.Y:0.00} below the top line");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheAdvancedModesFourCountersEndBeforeTheSettingsButton(int width, int height)
    {
        using var game = At(width, height);
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        Settle(game);
        var bar = GameObject.Find("MenuBase")!.Transform;
        // Takes the right end of the rightmost counter part that is shown; inactive parts are left
        // out because they take no room on the screen.
        var counters = bar.Find("Cash")!.GameObject.GetComponentsInChildren<Renderer>().Where(r => r.GameObject.ActiveInHierarchy).Max(r => r.bounds.Max.X);
        float settings = ScreenFit.BoxOf(bar.Find("MenuButtons/Settings")!.GameObject.GetComponent<BoxCollider>()!).Min.X;
        Assert.True(counters < settings, $"the counters reach {counters - settings:0.00} past the settings button's left end");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheFlightDisplayItsMenuOrdersSettingsAndOutcomeWindowsFit(int width, int height)
    {
        using var game = At(width, height);
        MissionKit.Profile(eNation.us, 3);
        MissionKit.DeviceFlewBefore();
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game);
        game.StepUntil("the mission scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
        // The scene becoming active is not enough: the objectives are filled in later, and an
        // empty text would not be measured.
        game.StepUntil("the objectives", () => Mission.instance?.goalText is { text.Length: > 0 }, 600);
        Settle(game);
        // The flight display is measured before its windows, since EachAlone leaves the listed
        // windows closed.
        var faults = ScreenFit.Outside("flight");
        var root = Mission.instance!.Transform;
        // The outcome windows are opened by hand, so the mission need not be won or lost to see
        // them. A wrong name fails here instead of dropping a window from the check.
        var windows = new[] { "FlightMenu", "LeaveConfirm", "FlightOrders", "FailWindow", "QuestionWindow", "CompleteWindow" }.Select(n => root.Find(n)!.GameObject).ToList();
        windows.Add(GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single().GameObject);
        EachAlone(game, windows, faults, "flight");
        ScreenFit.AssertNone(faults);
    }
}
