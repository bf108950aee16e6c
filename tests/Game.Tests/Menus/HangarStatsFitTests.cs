using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The hangar's table of the plane's values, its state lines and the default-plane box's name read at 800 x 600 and stay in their places in every language.</summary>
public class HangarStatsFitTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheValuesTableIsLargeEnoughAndStaysOnItsSheet(string language)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(800, 600, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuHangar");
        game.Step(30);
        Assert.True(Window("Hangar").ActiveSelf);
        var stand = GameObject.FindObjectOfType<PlayerPlanes>()!;
        var cam = MUI_Input.pCamera!;
        float pixelsPerUnit = 600 / (2f * cam.orthographicSize);
        Bounds Box(GameObject o) => o.GetComponent<Renderer>()!.bounds;
        var labels = Box(stand.paramsListTxt!.GameObject);
        var values = Box(stand.paramsTM!.GameObject);
        var sheet = Box(Window("Hangar").Transform.Find("ParamsSheet")!.GameObject);
        float line = labels.Size.Y / stand.paramsListTxt!.text.Split('\n').Length * pixelsPerUnit;
        Assert.True(line >= 10f, $"a line of the table takes {line:0.0}px");
        foreach (var t in new[] { stand.paramsListTxt, stand.paramsTM! })
        {
            float em = t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
            Assert.True(em >= 10.5f, $"the table's letters at {em:0.0}px");
        }
        // A gap of a tenth of a unit (6 px here) keeps a long name from reading as one with its value.
        Assert.True(labels.Max.X + 0.1f < values.Min.X, $"the names end {values.Min.X - labels.Max.X:0.00} before the values");
        foreach (var b in new[] { labels, values })
        {
            Assert.InRange(b.Min.X, sheet.Min.X, sheet.Max.X);
            Assert.InRange(b.Max.X, sheet.Min.X, sheet.Max.X);
            Assert.InRange(b.Min.Y, sheet.Min.Y, sheet.Max.Y);
            Assert.InRange(b.Max.Y, sheet.Min.Y, sheet.Max.Y);
        }
        // The plane's state and what its button does: between the browse buttons, as large as the table.
        var state = Box(stand.tmState!.GameObject);
        float stateLine = state.Size.Y / stand.tmState.text.Split('\n').Length * pixelsPerUnit;
        Assert.True(stateLine >= 10f, $"a state line takes {stateLine:0.0}px");
        var hangar = Window("Hangar").Transform;
        Assert.True(state.Min.X > Box(hangar.Find("Prev")!.GameObject).Max.X && state.Max.X < Box(hangar.Find("Next")!.GameObject).Min.X, "the state lines stand between the browse buttons");
        // The default-plane box's name stands over the plane's paint: on its plate, as large as the table, on the screen
        // (shown as the hangar offers it for a flying plane with its crew after the tutorial).
        stand.defaultBtn!.SetActive(true);
        game.Step(2);
        var name = stand.defaultBtn!.GetComponentsInChildren<TextMesh>().Single();
        float nameSize = name.characterSize * name.Transform.LossyScale.Y * pixelsPerUnit;
        Assert.True(nameSize >= 10f, $"'{name.text}' at {nameSize:0.0}px");
        var ink = Box(name.GameObject);
        var plate = name.GameObject.GetComponentsInChildren<Skyrift.Flight.TextBacking>().Single().GetComponent<Renderer>()!;
        Assert.True(plate.Enabled && plate.bounds.Min.X <= ink.Min.X && plate.bounds.Max.X >= ink.Max.X && plate.bounds.Min.Y <= ink.Min.Y && plate.bounds.Max.Y >= ink.Max.Y, "the name stands on its plate");
        Assert.True(plate.bounds.Max.Y < sheet.Min.Y || plate.bounds.Min.X > sheet.Max.X, "the name stands clear of the table's sheet");
        float halfWidth = cam.orthographicSize * cam.Aspect;
        Assert.True(ink.Min.X > cam.Transform.Position.X - halfWidth, "the name starts on the screen");
    }

    // The crew seats' heading above the seat column, also over the paint: on its plate, at the table's size, on the screen.
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheCrewSeatsHeadingReadsOnItsPlate(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        new MenuPointer(game).Click("MenuHangar");
        game.Step(30);
        var cam = MUI_Input.pCamera!;
        var heading = Window("Hangar").GetComponentsInChildren<Skyrift.Core.Translate>().Single(t => t.oryginalText == "tHangarCrew").GetComponent<TextMesh>()!;
        Assert.True(heading.GameObject.ActiveInHierarchy, "advanced mode shows the crew seats' heading");
        float size = heading.characterSize * heading.Transform.LossyScale.Y * height / (2f * cam.orthographicSize);
        Assert.True(size >= 10f, $"'{heading.text}' at {size:0.0}px");
        var ink = heading.GetComponent<Renderer>()!.bounds;
        var plate = heading.GameObject.GetComponentsInChildren<Skyrift.Flight.TextBacking>().Single().GetComponent<Renderer>()!;
        Assert.True(plate.Enabled && plate.bounds.Min.X <= ink.Min.X && plate.bounds.Max.X >= ink.Max.X && plate.bounds.Min.Y <= ink.Min.Y && plate.bounds.Max.Y >= ink.Max.Y, "the heading stands on its plate");
        float halfWidth = cam.orthographicSize * cam.Aspect;
        Assert.True(ink.Max.X < cam.Transform.Position.X + halfWidth, "the heading ends on the screen");
    }
}
