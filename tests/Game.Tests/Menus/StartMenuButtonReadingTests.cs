/*
 * Loads the start menu's scene directly, shows its main screen and its mode choice together, and
 * measures the labels of four buttons in pixels. Cloud and ModeInfo are measured beside Exit and
 * ToMainMenu under the same limits. Faults are gathered over the four and asserted once at the
 * end.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.Menus;

/// <summary>The start menu's small buttons keep their labels at their neighbours' size (15 px and more at 800x600) instead of shrinking them into the pill.</summary>
public class StartMenuButtonReadingTests
{
    public static TheoryData<string, int, int> Sizes => new()
    {
        { "EN", 800, 600 }, { "DE", 800, 600 }, { "RU", 800, 600 }, { "DE", 1280, 720 }, { "RU", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheCloudAndModeInfoLabelsRead(string language, int width, int height)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.Menu);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(2);
        // Single fails when the scene holds no menu or more than one, and inactive objects are
        // searched too.
        var menu = GameObject.FindObjectsOfType<MainMenu>(includeInactive: true).Single();
        // Both screens are switched on by hand, without a click, and the ten steps after it run
        // before the labels are measured.
        foreach (var screen in new[] { menu.mainScreen!, menu.selectModeScreen! }) screen.SetActive(true);
        game.Step(10);
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        var faults = new List<string>();
        foreach (var (screen, button) in new[] { (menu.mainScreen!, "Cloud"), (menu.mainScreen!, "Exit"), (menu.selectModeScreen!, "ModeInfo"), (menu.selectModeScreen!, "ToMainMenu") })
        {
            var face = screen.Transform.Find(button)!;
            var label = face.GameObject.GetComponentInChildren<TextMesh>()!;
            float em = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < 15f) faults.Add($"'{label.text}' at {em:0.0}px");
            // Only the left and right edges are compared, so a label may be taller than its button
            // without a fault.
            var (b, f) = (label.GetComponent<Renderer>()!.bounds, face.GameObject.GetComponent<Renderer>()!.bounds);
            if (b.Min.X < f.Min.X || b.Max.X > f.Max.X) faults.Add($"'{label.text}' leaves its button");
        }
        Assert.Empty(faults);
    }
}
