/*
 * Opens the airbase and flight screens in each language and asks the LabelBeside components
 * whether their labels fit. Shown collects the pairs visible at that moment and Check reports the
 * misfits, so a window has to be open and laid out before either is called. The last test is
 * stricter: it looks at the scale as well, and accepts no label that was shrunk to fit.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Every label beside a value or bar ends before it in each language: the airbase's windows and top line, the flight display and the completion window; the supplies window's without shrinking.</summary>
public class LabelFitTests
{
    public static TheoryData<string, string> Screens => new()
    {
        { "EN", "airbase" }, { "DE", "airbase" }, { "RU", "airbase" },
        { "EN", "flight" }, { "DE", "flight" }, { "RU", "flight" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryLabelEndsBeforeItsValue(string language, string screen)
    {
        using var game = new TestGame();
        // Language and mode are set before the scene loads, so its texts are built with them from
        // the start.
        Trl.SetLanguage(language, false, true);
        // Advanced mode shows every row: the upkeep, fuel and silver lines too.
        Player.SetAdvancedMode(true);
        game.Engine.Scenes.Load(SceneNames.Base);
        game.Step(5);
        var pairs = new List<LabelBeside>();
        if (screen == "airbase")
            foreach (var window in new[] { "EconomyWindow", "StructuresWindow" })
            {
                // The windows start closed, so the search has to include inactive objects.
                var w = GameObject.FindObjectsOfType<Skyrift.Menus.BaseWindow>(includeInactive: true).Single(b => b.GameObject.Name == window).GameObject;
                w.SetActive(true);
                // Gives the opened window a few frames to lay out its labels before they are
                // judged.
                game.Step(3);
                pairs.AddRange(Shown());
                Check(Shown(), language + " " + window);
                // Closed again so that its pairs are not counted or blamed under the next window's
                // name.
                w.SetActive(false);
            }
        else
        {
            Missions.MissionKit.DeviceFlewBefore();
            MenuPointer.OpenAndFlyADefenceMission(game, () => MissionGenerator.tasks!.Clear());
            // The scene name alone is not enough: the flight counts as begun once the mission also
            // has a player plane.
            game.StepUntil("the flight", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission && Mission.instance?.playerPlanesCount > 0, 300);
            game.Step(10);
            Check(Shown(), language + " flight display");
            pairs.AddRange(Shown());
            // The completion window is reached through the button that opens it and is switched on
            // directly, without finishing the mission.
            var complete = Mission.instance!.completeButton!.GetComponent<FlightButton>()!.opens!;
            complete.SetActive(true);
            game.Step(3);
            // Narrowed to the window's own children, because Shown also returns pairs of the
            // flight display that are still active.
            Check(Shown().Where(p => p.Transform.IsChildOf(complete.Transform)), language + " completion");
            pairs.AddRange(Shown());
        }
        // Check passes on an empty list, so this total guards against a run that found no labels
        // to judge.
        Assert.True(pairs.Count >= 3, "pairs found: " + pairs.Count);
    }

    /// <summary>
    /// Pairs with an empty label are left out, since they have no text that could run into a value.
    /// </summary>
    static List<LabelBeside> Shown() => GameObject.FindObjectsOfType<LabelBeside>().Where(p => p.GameObject.ActiveInHierarchy && p.label!.text.Length > 0).ToList();

    static void Check(IEnumerable<LabelBeside> pairs, string where)
    {
        // The value may be a bar instead of a text, and then the message gives its object's name.
        var misfits = pairs.Where(p => !p.Fits).Select(p => "'" + p.label!.text + "' runs into '" + ((p.value as TextMesh)?.text ?? p.value!.GameObject.Name) + "'").ToList();
        Assert.True(misfits.Count == 0, where + ": " + string.Join("; ", misfits));
    }

    // The supplies window has room enough for every language's labels at their own size, the long Russian crew line too.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheSuppliesWindowsLabelsKeepTheirOwnSize(string language)
    {
        // The 4:3 screen leaves less width for its height than a wide one, which makes it the
        // harder case for long labels.
        using var game = ScreenFit.At(800, 600);
        Trl.SetLanguage(language, false, true);
        Player.SetAdvancedMode(true);
        game.Engine.Scenes.Load(SceneNames.Base);
        game.Step(5);
        var window = GameObject.FindObjectsOfType<Skyrift.Menus.BaseWindow>(includeInactive: true).Single(b => b.GameObject.Name == "EconomyWindow").GameObject;
        window.SetActive(true);
        game.Step(3);
        var labels = Shown().Where(p => p.Transform.IsChildOf(window.Transform)).ToList();
        Assert.True(labels.Count >= 5, "labels found: " + labels.Count);
        // A label can fit because it was scaled down, so Fits would not be enough here; a scale
        // below 1 is the failure.
        var shrunk = labels.Where(p => p.Scale < 1f).Select(p => "'" + p.label!.text + "' at " + p.Scale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(shrunk.Count == 0, language + ": shrunk to fit: " + string.Join("; ", shrunk));
    }
}
