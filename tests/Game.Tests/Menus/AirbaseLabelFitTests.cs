using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The airbase's bottom row and column keep their labels large enough to read on a 800 x 600 screen in every language.</summary>
public class AirbaseLabelFitTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheMenuButtonsLabelsStayReadableAt800x600(string language)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(800, 600, false);
        game.Step(30);
        var small = new List<string>();
        foreach (var button in new[] { "MenuButtons", "UtilButtons" }.SelectMany(n => GameObject.Find(n)!.Transform.Children))
        {
            if (!button.GameObject.Name.StartsWith("Menu") || button.GetChild(0).GameObject.GetComponent<MUI_setup_TextArea>() is not { } fit) continue;
            // Shrunk to fit its pill, a label keeps at least four fifths of its size; the briefing, the row's
            // centre and the tutorial's first pointer, keeps all of it.
            float kept = fit.Transform.LocalScale.Y / fit.scaleOrg.Y;
            if (kept < (button.GameObject.Name == "MenuMissionType" ? 0.995f : 0.8f)) small.Add($"'{fit.GameObject.GetComponent<TextMesh>()!.text}' at {kept:0.00} of its size");
        }
        // The column's labels, a name over a value, come close to the row's size.
        float pixelsPerUnit = 600 / (2f * MUI_Input.pCamera!.orthographicSize);
        foreach (var button in GameObject.Find("UtilButtons")!.Transform.Children.Where(b => b.GameObject.ActiveInHierarchy))
            if (button.GetChild(0).GameObject.GetComponent<TextMesh>() is { text.Length: > 0 } label)
            {
                float size = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
                if (size < 10f) small.Add($"'{label.text}' at {size:0.0}px");
            }
        Assert.Empty(small);
    }

    // The top line's delete and overview buttons and the column's daily reward keep their labels whole, and the top line's
    // buttons keep clear of one another and of the money line.
    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("EN", 1280, 720)]
    [InlineData("DE", 1280, 720)]
    [InlineData("RU", 1280, 720)]
    public void TheDeleteSaveAndDailyRewardLabelsKeepTheirFullSize(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(30);
        var faults = new List<string>();
        var bar = GameObject.Find("MenuBase")!.Transform;
        foreach (var name in new[] { "DeleteSave", "Overview", "MenuButtons/UtilButtons/MenuDailyReward" })
        {
            var fit = bar.Find(name)!.GetChild(0).GameObject.GetComponent<MUI_setup_TextArea>()!;
            float kept = fit.Transform.LocalScale.Y / fit.scaleOrg.Y;
            if (kept < 0.995f) faults.Add($"'{fit.GameObject.GetComponent<TextMesh>()!.text}' at {kept:0.00} of its size");
        }
        var line = new[] { "Cash/Advanced/Back", "MenuButtons/Settings", "Overview", "DeleteSave" }.Select(n => bar.Find(n)!.GameObject.GetComponent<Renderer>()!.bounds).ToList();
        for (int i = 1; i < line.Count; i++)
            if (line[i].Min.X < line[i - 1].Max.X + 0.05f) faults.Add($"top line piece {i} runs into the one before by {line[i - 1].Max.X - line[i].Min.X:0.00}");
        Assert.Empty(faults);
    }

    // The money line's names read beside their amounts at 800 x 600 in both modes (basic shows gold alone).
    [Theory]
    [InlineData("EN", true)]
    [InlineData("DE", true)]
    [InlineData("RU", true)]
    [InlineData("RU", false)]
    public void TheMoneyLineNamesReadBesideTheirAmountsAt800x600(string language, bool advanced)
    {
        using var game = new TestGame();
        Missions.MissionKit.Profile(Skyrift.Core.eNation.us, 3, advanced);
        Skyrift.Core.Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(Skyrift.Core.SceneNames.Base);
        game.Backend.Display.SetResolution(800, 600, false);
        game.Step(30);
        float pixelsPerUnit = 600 / (2f * MUI_Input.pCamera!.orthographicSize);
        var names = GameObject.Find("MenuBase")!.Transform.Find("Cash")!.GameObject.GetComponentsInChildren<LabelBeside>()
            .Where(l => l.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(advanced ? 4 : 1, names.Count);
        var faults = new List<string>();
        foreach (var beside in names)
        {
            var label = beside.label!;
            float size = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            if (size < 10f) faults.Add($"'{label.text}' at {size:0.0}px");
            if (!beside.Fits) faults.Add($"'{label.text}' runs into its amount");
        }
        Assert.Empty(faults);
    }

    // The free reward's button at the bottom left: what it gives and its label read like the column's, on the button right of the icon.
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheFreeRewardButtonsLinesReadOnTheButton(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(30);
        var button = GameObject.Find("MenuFreeReward")!;
        Assert.True(button.ActiveInHierarchy, "the free reward is offered");
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        var plate = button.GetComponent<Renderer>()!.bounds;
        var icon = button.Transform.Find("RewardIcon")!.GameObject.GetComponent<Renderer>()!.bounds;
        var lines = button.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0).ToList();
        Assert.Equal(2, lines.Count);
        var faults = new List<string>();
        foreach (var label in lines)
        {
            float size = label.characterSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            var ink = label.GetComponent<Renderer>()!.bounds;
            if (size < 10f) faults.Add($"'{label.text}' at {size:0.0}px");
            // Clear of the round right end by a quarter of the button's height.
            if (ink.Min.X < icon.Max.X || ink.Max.X > plate.Max.X - plate.Size.Y / 4f || ink.Min.Y < plate.Min.Y || ink.Max.Y > plate.Max.Y) faults.Add($"'{label.text}' leaves its place right of the icon");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
