/*
 * Opens the settings from the menu scene with the tutorial unfinished, so that the skip button is
 * there too, and measures the five buttons and their labels through renderer bounds. Problems are
 * gathered as text in one list and asserted at the end, so a failing case names every clash of its
 * language and screen size at once.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Tests.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>A new player's settings window shows all five buttons; their labels read at a comfortable size inside their
/// buttons, and no button runs into another, into a text or off the sheet, on a narrow and a wide screen in every language.</summary>
public class SettingsButtonsFitTests
{
    const float ComfortablePixels = 13f;
    static readonly string[] names = { "Controls", "SkipTutorial", "Privacy", "Cloud", "Back" };

    [Theory]
    [MemberData(nameof(AirbaseWindows.ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void AllFiveButtonsReadAndKeepToThemselves(string language, int width, int height)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.Menu);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        Assert.False(Skyrift.Missions.Tutorial.IsFinished());
        var settings = GameObject.FindObjectsOfType<WindowSettings>(includeInactive: true).Single();
        settings.GameObject.SetActive(true);
        game.Step(30);

        // An orthographic camera's size is half the height it sees, so a size of 5 on a 720 pixel
        // screen gives 720 / 10 = 72 pixels per unit.
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        static Bounds Box(Transform t) => t.GameObject.GetComponent<Renderer>()!.bounds;
        var sheet = Box(settings.Transform.Find("Sheet")!);
        var buttons = names.Select(n => settings.Transform.Find(n)!).ToList();
        Assert.All(buttons, b => Assert.True(b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<Renderer>()!.Enabled, b.GameObject.Name + " is hidden"));
        var texts = settings.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0).ToList();
        var faults = new List<string>();
        foreach (var button in buttons)
        {
            var box = Box(button);
            var label = button.GameObject.GetComponentInChildren<TextMesh>()!;
            // LossyScale takes in the parents' scaling, so a label shrunk to fit its button is
            // judged at the size it really has on screen.
            float em = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            if (em < ComfortablePixels) faults.Add($"'{label.text}' at {em:0.0}px");
            if (!Inside(Box(label.Transform), box)) faults.Add($"'{label.text}' leaves its button");
            if (!Inside(box, sheet)) faults.Add($"{button.GameObject.Name} leaves the sheet");
            // The loop meets a clashing pair from both sides; the ordinal name order lets only one
            // of them report it, Cloud before Privacy for example.
            foreach (var other in buttons.Where(o => o != button && Overlap(box, Box(o))))
                if (string.CompareOrdinal(button.GameObject.Name, other.GameObject.Name) < 0) faults.Add($"{button.GameObject.Name} runs into {other.GameObject.Name}");
            // A button's own label lies over it by design, so texts below the button are left out.
            foreach (var text in texts.Where(t => !t.Transform.IsChildOf(button) && Overlap(box, Box(t.Transform))))
                faults.Add($"'{text.text}' runs into {button.GameObject.Name}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Compares x and y only, as depth does not matter on screen; shared edges still count as
    /// inside.
    /// </summary>
    static bool Inside(Bounds a, Bounds b) => a.Min.X >= b.Min.X && a.Max.X <= b.Max.X && a.Min.Y >= b.Min.Y && a.Max.Y <= b.Max.Y;

    /// <summary>
    /// Strict comparisons: boxes that merely touch do not overlap.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
