/*
 * Opens the airbase for one language and screen size, clicks through to the skills window and
 * measures the text as it is rendered. The name on each active skill button is measured first,
 * then the texts of the buy window that a click on one of those buttons fills. Faults go into one
 * list that is asserted at the end, so a single run names each label that is too small or out of
 * place.
 */
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The commander's window keeps the skills' names and the chosen skill's texts large enough to read and in their places, in every language.</summary>
public class SkillsFitTests
{
    [Theory]
    [MemberData(nameof(ReadingSizes), MemberType = typeof(AirbaseWindows))]
    public void TheSkillsNamesAndTheChosenSkillRead(string language, int width, int height)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(width, height, false);
        game.Step(5);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuSkills");
        game.Step(10);
        Assert.True(Window("Skills").ActiveSelf);
        // An orthographic camera shows twice its orthographicSize in height, so 600 pixels and a
        // size of 5 would give 60 pixels a unit; Em multiplies this by a text's character size and
        // world scale.
        float pixelsPerUnit = height / (2f * MUI_Input.pCamera!.orthographicSize);
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var faults = new List<string>();
        var buttons = GameObject.FindObjectsOfType<SkillButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // The enum's num member serves as the count, so a missing or hidden button fails here
        // instead of going unmeasured.
        Assert.Equal((int)Skyrift.Core.eSkills.num, buttons.Count);
        foreach (var b in buttons)
        {
            var name = b.tm!;
            if (Em(name) < 11f) faults.Add($"'{name.text}' at {Em(name):0.0}px");
            if (Box(name).Max.X > Box(b).Max.X || Box(name).Min.X < b.icon!.bounds.Max.X) faults.Add($"'{name.text}' leaves its place right of the icon");
        }
        pointer.Click(buttons.MinBy(b => b.skill)!.GameObject);
        game.Step(10);
        var buy = GameObject.FindObjectOfType<SkillBuyWindow>()!;
        var sheet = Box(buy.Transform.Find("Sheet")!.GameObject.GetComponent<Renderer>()!);
        foreach (var t in buy.GameObject.GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0))
        {
            if (Em(t) < 10.5f) faults.Add($"'{t.text}' at {Em(t):0.0}px");
            if (Box(t).Min.X < sheet.Min.X || Box(t).Max.X > sheet.Max.X) faults.Add($"'{t.text}' leaves the skill's sheet");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
