/*
 * Measures the texts of the settings window in the base scene through their renderers' bounds. One
 * test looks only sideways, from the switch rows' texts to the boxes on their right; the others
 * share one routine that checks size, sheet, neighbouring texts and checkboxes, with or without
 * the tester strip. The profile, the language and the tester preference are set before the scene
 * loads, and frames are stepped before anything is measured. Faults collect in a list that must be
 * empty at the end.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The settings' switch labels and the hard mode's gold note end before the next column's boxes, in every language,
/// and every text reads on a narrow and a wide screen without running into another.</summary>
public class SettingsTextFitTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void NoSwitchTextRunsIntoTheNextColumn(string language)
    {
        using var game = new TestGame();
        Missions.MissionKit.Profile(eNation.us, 3, advanced: false);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        var settings = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        settings.GameObject.SetActive(true);
        game.Step(10);
        // An empty note would be filtered out below and the test would pass without measuring it.
        Assert.False(string.IsNullOrEmpty(settings.hardcoreModeText!.text), "basic mode shows the hard mode's gold");
        var rows = settings.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Switch ") && c.GameObject.ActiveInHierarchy).ToList();
        var boxes = rows.Select(r => r.Find("Box")!.GameObject.GetComponent<Renderer>()!.bounds).ToList();
        var faults = new List<string>();
        // A box matters to a text only if it starts further right and its centre lies within 0.36
        // units in height. A text ending at x 2.1 beside a box starting at 2.0 is then reported as
        // running 0.10 into it.
        foreach (var row in rows)
            foreach (var text in row.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.text.Length > 0))
            {
                var b = text.GameObject.GetComponent<Renderer>()!.bounds;
                // Half a row's step either way: a note under its label must not run beneath the next box either.
                foreach (var box in boxes.Where(x => x.Min.X > b.Min.X && MathF.Abs(x.Center.Y - b.Center.Y) < 0.36f))
                    if (b.Max.X > box.Min.X) faults.Add($"'{text.text}' runs {b.Max.X - box.Min.X:0.00} into a box");
            }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(AirbaseWindows.ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void EveryTextReadsAndKeepsToItsPlace(string language, int width, int height) => TextsReadAndKeepToTheirPlaces(language, width, height, tester: false);

    // The tester strip shows on a tester's machine only; it too fits the sheet and runs into nothing.
    [Theory]
    [MemberData(nameof(AirbaseWindows.ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheTesterStripReadsAndKeepsToItsPlace(string language, int width, int height) => TextsReadAndKeepToTheirPlaces(language, width, height, tester: true);

    static void TextsReadAndKeepToTheirPlaces(string language, int width, int height, bool tester)
    {
        using var game = new TestGame();
        // Must come before the scene loads; the check on TesterRows further down proves that the
        // strip follows this setting.
        if (tester) Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        Missions.MissionKit.Profile(eNation.us, 3, advanced: false);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        var settings = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        settings.GameObject.SetActive(true);
        game.Step(30);
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        // The letter size in screen pixels: the character size times all scaling up the hierarchy,
        // times the pixels per unit. A size of 0.2 at scale 1 and 72 pixels per unit gives 14.4.
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Transform c) => c.GameObject.GetComponent<Renderer>()!.bounds;
        // These three secondary notes may be slightly smaller than the rest, 10 pixels instead of
        // 11.
        var notes = new[] { settings.hardcoreModeText!, settings.newsletterDisabled!.GetComponent<TextMesh>()!, settings.newsletterInfo!.GetComponent<TextMesh>()! };
        var texts = settings.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0).ToList();
        // Guards the filter above: were the note hidden or empty, the loop would skip it silently.
        Assert.Contains(settings.hardcoreModeText, texts);
        var sheet = Box(settings.Transform.Find("Sheet")!);
        var boxes = settings.GameObject.GetComponentsInChildren<MUI_Checkbox>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.Transform).ToList();
        var faults = new List<string>();
        var strip = settings.Transform.Find("TesterRows")!;
        // Checked both ways, so the ordinary run also proves that the strip stays hidden without
        // the preference.
        Assert.Equal(tester, strip.GameObject.ActiveInHierarchy);
        // The strip's background is no text, so the loop over the texts would not notice it
        // leaving the sheet.
        if (tester && !Inside(Box(strip.Find("Strip")!), sheet)) faults.Add("the tester strip leaves the sheet");
        foreach (var t in texts)
        {
            // A button's label shrinks into its button by design; the button's own size is what reads.
            bool label = t.GetComponent<MUI_setup_TextArea>() == null;
            // The size limit holds only where label is true, that is for texts without an
            // MUI_setup_TextArea of their own; the position checks below hold for all texts.
            float least = notes.Contains(t) ? 10f : 11f;
            if (label && Em(t) < least) faults.Add($"'{t.text}' at {Em(t):0.0}px");
            var b = Box(t.Transform);
            if (!Inside(b, sheet)) faults.Add($"'{t.text}' leaves the sheet");
            // Each clashing pair turns up twice; only the text that sorts first by ordinal order
            // reports it.
            foreach (var other in texts.Where(o => o != t && Overlap(b, Box(o.Transform))))
                if (string.CompareOrdinal(t.text, other.text) < 0) faults.Add($"'{t.text}' runs into '{other.text}'");
            // Texts below the box's own parent belong to the same switch and are not held against
            // it.
            foreach (var box in boxes.Where(x => !t.Transform.IsChildOf(x.Parent!) && Overlap(b, Box(x))))
                faults.Add($"'{t.text}' runs into the box of {box.Parent!.GameObject.Name}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Edges may coincide, and depth is ignored.
    /// </summary>
    static bool Inside(Bounds a, Bounds b) => a.Min.X >= b.Min.X && a.Max.X <= b.Max.X && a.Min.Y >= b.Min.Y && a.Max.Y <= b.Max.Y;

    /// <summary>
    /// Touching edges are no overlap, since the comparisons are strict.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
