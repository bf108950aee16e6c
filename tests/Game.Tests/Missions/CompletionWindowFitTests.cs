using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using static Skyrift.Tests.Missions.MissionEndTests;

namespace Skyrift.Tests.Missions;

/// <summary>The completion window lists only what the mission pays, its lines closed up from the top and its foot under the claim, each label clear of
/// its amount and inside the window, on a narrow and a wide screen in every language.</summary>
public class CompletionWindowFitTests
{
    public static TheoryData<string, int, int, bool> Cases => new()
    {
        { "EN", 800, 600, false }, { "DE", 800, 600, false }, { "RU", 800, 600, false },
        { "EN", 1280, 720, false }, { "DE", 1280, 720, true }, { "RU", 1280, 720, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCompletionShowsThePaidLinesStackedAndInsideTheWindow(string language, int width, int height, bool advanced)
    {
        using var game = new TestGame(SceneNames.Base);
        Player.SetAdvancedMode(advanced);
        Trl.SetLanguage(language, false, true);
        game.Backend.Display.SetResolution(width, height, false);
        FlyFromTheBase(game, () => MissionGenerator.tasks!.Clear());
        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 900);
        Press(game, Key.Backspace);
        game.StepUntil("the completion", () => Window("CompleteWindow").ActiveSelf, 10);
        game.Step();

        Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var window = Window("CompleteWindow").Transform;
        var panel = Box(window.Find("Panel")!.GameObject.GetComponent<Renderer>()!);
        var shown = Mission.instance!.reward.Select((amount, line) => (amount: amount!, line))
            .Where(r => r.amount.GameObject.ActiveInHierarchy && r.amount.GetComponent<Renderer>()!.Enabled).ToList();
        var faults = new List<string>();
        // Basic mode pays gold alone; advanced also silver, fuel and experience, less the upkeep.
        var expected = advanced
            ? new[] { Mission.SilverLine, Mission.FuelLine, Mission.ExpLine, Mission.BaseCostLine }
            : new[] { Mission.GoldLine };
        foreach (var line in expected)
            if (!shown.Any(r => r.line == line)) faults.Add($"line {line} is missing");
        float? above = null;
        foreach (var (amount, line) in shown)
        {
            if (amount.text == "0") faults.Add($"line {line} shows a zero");
            var label = amount.Transform.Parent!.Find("Label")!.GameObject.GetComponent<TextMesh>()!;
            var (a, l) = (Box(amount), Box(label));
            if (l.Max.X >= a.Min.X) faults.Add($"'{label.text}' runs into its amount");
            foreach (var box in new[] { a, l })
                if (box.Min.X < panel.Min.X || box.Max.X > panel.Max.X || box.Min.Y < panel.Min.Y || box.Max.Y > panel.Max.Y)
                    faults.Add($"'{label.text}' leaves the window");
            if (above is { } y && l.Max.Y > y) faults.Add($"'{label.text}' runs into the line above");
            above = MathF.Min(l.Min.Y, a.Min.Y);
        }
        var claim = Box(window.Find("Claim")!.GameObject.GetComponent<Renderer>()!);
        if (above is { } last && claim.Max.Y > last) faults.Add("the claim button runs into the last line");
        // The window closes up under its claim instead of keeping the room of lines it does not show.
        if (claim.Min.Y < panel.Min.Y || claim.Min.Y - panel.Min.Y > claim.Max.Y - claim.Min.Y) faults.Add("the window's foot is not just under the claim");
        Assert.Empty(faults);
    }
}
