using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The settings' switch labels and the hard mode's gold note end before the next column's boxes, in every language.</summary>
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
        Assert.False(string.IsNullOrEmpty(settings.hardcoreModeText!.text), "basic mode shows the hard mode's gold");
        var rows = settings.Transform.Children.Where(c => c.GameObject.Name.StartsWith("Switch ") && c.GameObject.ActiveInHierarchy).ToList();
        var boxes = rows.Select(r => r.Find("Box")!.GameObject.GetComponent<Renderer>()!.bounds).ToList();
        var faults = new List<string>();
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
}
