/*
 * Measures the laid-out text of the remapping screen in real scenes and sizes. The page and
 * question tests load the controls scene, wait for the screen to open, bring up each page or
 * question, and collect faults as strings from PageFaults, QuestionFaults and ScreenFit.Outside.
 * Faults are asserted together at the end, so one run lists every overflow it found and not just
 * the first. The cell test needs no scene: it puts each control's name through ControlMapperLook
 * on a loose TextMesh.
 */
using Skyrift.Core;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>
/// The controls set-up's names and bindings read at 11 pixels or more on every page, each inside its row and its
/// cell, the rows clear of one another and of the buttons, and the window on the screen, from 800 x 600 to 21:9.
/// </summary>
public class ControlsSetupFitTests
{
    /// <summary>
    /// The least height of a text's em in screen pixels, compared with character size times world
    /// scale times pixels per unit.
    /// </summary>
    const float ReadablePixels = 11f;

    [Theory]
    [MemberData(nameof(AirbaseWindows.ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void EveryPageReadsInsideItsRowsAndOnTheScreen(string language, int width, int height)
    {
        using var game = ScreenFit.At(width, height);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.ControlsSetup);
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 60);
        var screen = GameObject.FindObjectOfType<ControlMapperScreen>()!;
        var faults = new List<string>();
        // Each page is stepped for two frames after it is shown and before it is measured, and its
        // name goes into the fault text so that a failure can be traced to it.
        foreach (var page in screen.Pages)
        {
            screen.ShowPage(page);
            game.Step(2);
            faults.AddRange(PageFaults($"{language} {width}x{height} {page}", height));
            faults.AddRange(ScreenFit.Outside($"{language} {width}x{height} {page}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Any control a player may bind, not only the defaults, fits a cell at the least size, on two lines at most.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void EveryControlsNameTakesACellAtTheLeastSize(string language)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        var text = new GameObject("Cell text").AddComponent<TextMesh>();
        text.fontSize = 10;
        // The None members are left out because they stand for no control. The names are
        // translated in the loop below, so the measuring is done on what the player would read in
        // the chosen language.
        var names = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => ControllerElements.DisplayName(ControllerKind.Keyboard, (int)k))
            .Concat(Enum.GetValues<MouseElement>().Select(m => ControllerElements.DisplayName(ControllerKind.Mouse, (int)m)))
            .Concat(Enum.GetValues<GamepadElement>().Where(g => g != GamepadElement.None).Select(g => ControllerElements.DisplayName(ControllerKind.Gamepad, (int)g)));
        var faults = new List<string>();
        foreach (var name in names.Select(ControllerInput.TranslateControlKeyName))
        {
            ControlMapperLook.SetCellText(text, name);
            // Three limits are checked: the size SetCellText chose, the width with 0.001 of slack
            // for float rounding, and the line breaks, where one break means two lines and more
            // than one is a fault.
            if (text.characterSize < ControlMapperLook.MinTextSize || text.MeasureWidth(text.text) > ControlMapperLook.CellRoom + 0.001f || text.text.Count(c => c == '\n') > 1)
                faults.Add($"'{Flat(text)}' at {text.characterSize:0.000} in {text.text.Count(c => c == '\n') + 1} lines, {text.MeasureWidth(text.text):0.00} wide");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Pins the exact result for one long name. English stays on one line, while German and
        // Russian break into two at a sensible place.
        ControlMapperLook.SetCellText(text, ControllerInput.TranslateControlKeyName("Keypad Enter"));
        Assert.Equal(language == "RU" ? "Ввод\n(цифр. клав.)" : language == "DE" ? "Ziffernblock\nEingabe" : "Keypad Enter", text.text);
    }

    // The question's line, in its three forms, reads inside its plate and above its buttons: asking for a key for the
    // longest name, a key another action has, and a key the game keeps for itself.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheQuestionReadsInsideItsPlateAt800x600(string language)
    {
        // The height of 600 must agree with the figure QuestionFaults uses to turn units into
        // pixels.
        using var game = ScreenFit.At(800, 600);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.ControlsSetup);
        game.StepUntil("the remapping screen opens", () => GameObject.FindObjectOfType<ControlMapperScreen>() is { IsOpen: true }, 60);
        var screen = GameObject.FindObjectOfType<ControlMapperScreen>()!;
        var faults = new List<string>();
        // Tuples compare by length first and then by index, so among names of equal length the
        // last row is taken.
        var longest = screen.Rows.Select((r, i) => (r.Label.Length, i)).Max().i;
        screen.BeginAssign(longest, 0);
        game.Step(2);
        faults.AddRange(QuestionFaults(language + " prompt"));
        int fire = screen.Rows.ToList().FindIndex(r => r.Action.name == "ShootPrimary");
        // D is expected to be bound to another action and H to be one the game keeps, so the same
        // row leads to a conflict and then to a refusal.
        foreach (var (key, what) in new[] { (Key.D, " conflict"), (Key.H, " refusal") })
        {
            // Ends the question left from the previous round, so that each key is tried in a newly
            // begun capture.
            screen.AbortAssign();
            screen.BeginAssign(fire, 0);
            // The key goes down one frame after the current one, and the five steps run past the
            // end of the hold so that the question is on show when it is measured.
            game.Script = new InputScript().Hold(key, game.Frame + 1, game.Frame + 3).Apply;
            game.Step(5);
            Assert.True(screen.Conflict != null || screen.Refusal != null, what);
            faults.AddRange(QuestionFaults(language + what));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Needs an open question, because the panel, its plate and exactly one TextMesh directly under
    /// it are looked up without a fallback. Single throws if a second text is added at that level.
    /// </summary>
    static List<string> QuestionFaults(string where)
    {
        var panel = GameObject.Find("Question")!.Transform;
        // The orthographic size is half the view's height, so the screen height is divided by
        // twice that. At size 5, 600 pixels give 60 per unit, and a text with an em of 0.2 units
        // reads at 12 pixels.
        float pixelsPerUnit = 600 / (2f * MUI_Input.pCamera!.orthographicSize);
        var plate = Box(panel.Find("Plate")!);
        var text = panel.Children.Select(c => c.GameObject.GetComponent<TextMesh>()).OfType<TextMesh>().Single();
        var ink = Box(text.Transform);
        var faults = new List<string>();
        float em = text.characterSize * text.Transform.LossyScale.Y * pixelsPerUnit;
        if (em < ReadablePixels) faults.Add($"{where}: '{Flat(text)}' at {em:0.0}px");
        if (!Inside(ink, plate)) faults.Add($"{where}: '{Flat(text)}' leaves its plate");
        // Only active buttons are compared, since the forms of the question do not all show the
        // same ones and a hidden button cannot collide with the text.
        foreach (var button in new[] { "Replace", "Swap", "CancelQuestion" }.Select(n => panel.Find(n)!).Where(b => b.GameObject.ActiveInHierarchy))
            if (Overlap(ink, Box(button))) faults.Add($"{where}: '{Flat(text)}' runs into {button.GameObject.Name}");
        return faults;
    }

    /// <summary>
    /// Finds the parts of the page by hierarchy and name: row labels are left-anchored texts
    /// directly under the root, cells are children named "Cell ...", and those ending in " 0" begin
    /// a row. Renaming or reparenting them in the screen breaks this lookup.
    /// </summary>
    static List<string> PageFaults(string where, int height)
    {
        var root = GameObject.Find("ControlsSetup")!.Transform;
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        var faults = new List<string>();
        foreach (var text in root.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Trim().Length > 0))
        {
            float em = text.characterSize * text.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < ReadablePixels) faults.Add($"{where}: '{Flat(text)}' at {em:0.0}px");
        }
        var labels = root.Children.Select(c => c.GameObject.GetComponent<TextMesh>()).OfType<TextMesh>().Where(t => t.anchor == TextAnchor.MiddleLeft).ToList();
        var cells = root.Children.Where(c => c.GameObject.Name.StartsWith("Cell ")).ToList();
        // The top edge of Done stands for the whole bottom row of buttons, so a cell reaching
        // below it counts as running into them.
        float buttonsTop = root.Find("Done")!.GameObject.GetComponent<Renderer>()!.bounds.Max.Y;
        foreach (var first in cells.Where(c => c.GameObject.Name.EndsWith(" 0")))
        {
            var firstBox = Box(first);
            // The row's name: the nearest line left of its first cell.
            var label = labels.Where(l => l.Transform.Position.X < firstBox.Min.X && l.Transform.Position.X > firstBox.Min.X - 4f * root.LossyScale.X)
                .MinBy(l => Math.Abs(l.Transform.Position.Y - firstBox.Center.Y))!;
            // The label must end before the first cell begins and stay within that cell's top and
            // bottom, which keeps names of neighbouring rows apart too.
            var ink = Box(label.Transform);
            if (ink.Max.X > firstBox.Min.X || ink.Min.Y < firstBox.Min.Y || ink.Max.Y > firstBox.Max.Y) faults.Add($"{where}: '{Flat(label)}' leaves its row");
            if (firstBox.Min.Y < buttonsTop) faults.Add($"{where}: the row of '{Flat(label)}' runs into the bottom buttons");
        }
        foreach (var cell in cells)
        {
            var box = Box(cell);
            var text = cell.GameObject.GetComponentInChildren<TextMesh>()!;
            if (text.text.Length > 0 && !Inside(Box(text.Transform), box)) faults.Add($"{where}: '{Flat(text)}' leaves its cell");
            // The ordinal comparison lets each pair through in one order only, so an overlap is
            // reported once and a cell is not compared with itself.
            foreach (var other in cells.Where(o => o != cell && string.CompareOrdinal(o.GameObject.Name, cell.GameObject.Name) < 0))
                if (Overlap(box, Box(other))) faults.Add($"{where}: {cell.GameObject.Name} runs into {other.GameObject.Name}");
        }
        return faults;
    }

    static Bounds Box(Transform t) => t.GameObject.GetComponent<Renderer>()!.bounds;

    static string Flat(TextMesh t) => t.text.Replace("\n", " ");

    /// <summary>
    /// Touching edges count as inside here, while Overlap uses strict comparisons, so boxes that
    /// share just an edge do not overlap. Depth is ignored in both.
    /// </summary>
    static bool Inside(Bounds a, Bounds b) => a.Min.X >= b.Min.X && a.Max.X <= b.Max.X && a.Min.Y >= b.Min.Y && a.Max.Y <= b.Max.Y;

    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
