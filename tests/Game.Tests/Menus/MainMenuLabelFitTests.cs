/*
 * Measures the main menu's buttons and labels in screen pixels for each pairing of language and
 * screen size. The test brings the menu to rest, checks each label against its own rectangle and
 * its button's, then checks the buttons against each other. Faults are collected in one list and
 * reported together, so a failing run names all misfits of that case.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.UI;

namespace Skyrift.Tests.Menus;

/// <summary>Once the canvas main menu has slid in, every label of its panels and buttons is drawn inside its own button and the buttons keep clear of one another, in every language and at every test screen.</summary>
public class MainMenuLabelFitTests
{
    /// <summary>
    /// Crosses the three languages with the sizes in ScreenFit.Sizes, so a size added there is
    /// tested in each language without a change here.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in new[] { "EN", "DE", "RU" })
            foreach (var size in ScreenFit.Sizes) cases.Add(language, (int)size[0], (int)size[1]);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryLabelStaysWithinItsButton(string language, int width, int height)
    {
        using var game = ScreenFit.At(width, height);
        Trl.SetLanguage(language, false, true);
        Missions.MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step();
        // The menu slides in once the lessons are closed.
        game.Step(CanvasPointer.Frames(game, 2f));
        // The boxes have to go before the longer wait, because the slide-in does not run its
        // course while they are open.
        new CanvasPointer(game).CloseBoxes();
        game.Step(CanvasPointer.Frames(game, 3f));
        var screen = MainMenuUIManager.Instance!.mainMenuScreen!;
        float scale = screen.GetComponentInParent<Canvas>()!.ScaleFactor(width, height);
        var faults = new List<string>();
        var buttons = screen.GetComponentsInChildren<Button>();
        // Guards the loops below: if buttons were missing, there would be less to check and the
        // test could pass for the wrong reason.
        Assert.Equal(5, buttons.Count);
        foreach (var button in buttons)
        {
            var plate = button.GetComponent<RectTransform>()!.ScreenRect;
            foreach (var label in button.GameObject.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0))
            {
                var box = label.rectTransform.ScreenRect;
                // The scale brings the text to screen pixels, the unit of both rectangles. With a
                // box at 100 that is 80 wide, 100 pixels of text run from 90 to 190, ten past the
                // box on each side. Half a pixel is allowed for rounding.
                var ink = label.PreferredSize(label.drawnText) * label.drawnFontSize / label.fontSize * scale;
                // Centred lines spread evenly either side of their rectangle's middle.
                float left = box.X + (box.Z - ink.X) / 2f, right = left + ink.X;
                if (left < plate.X - 0.5f || right > plate.X + plate.Z + 0.5f || ink.X > box.Z + 0.5f || ink.Y > box.W + 0.5f)
                    faults.Add($"{button.Name}: '{label.drawnText}' takes {ink.X:0} x {ink.Y:0} px of its {box.Z:0} x {box.W:0} on a {plate.Z:0} px button");
                // Checks the label's rectangle and not its text, since the test above looks at the
                // plate only from side to side.
                if (box.Y < plate.Y - 0.5f || box.Y + box.W > plate.Y + plate.W + 0.5f) faults.Add($"{button.Name}: '{label.text}' has its place outside the button");
            }
        }
        var plates = buttons.Select(b => (b.Name, Box: b.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // Starting j after i takes each pair once and never a button with itself. The comparisons
        // are strict, so buttons that only touch, one ending at 200 and the next starting there,
        // do not count as overlapping.
        for (int i = 0; i < plates.Count; i++)
            for (int j = i + 1; j < plates.Count; j++)
            {
                var (a, b) = (plates[i].Box, plates[j].Box);
                if (a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W) faults.Add($"{plates[i].Name} runs into {plates[j].Name}");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
